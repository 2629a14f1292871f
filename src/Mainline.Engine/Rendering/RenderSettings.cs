using System.Numerics;

namespace Mainline.Engine.Rendering;

/// <summary>
/// World-wide look: ambient light, distance fog, the sky gradient and its turn, the sun's direction when no
/// directional <see cref="Light"/> is live, and the screen rain. Scene builders set what their scene needs.
/// </summary>
public sealed class RenderSettings
{
    float _rainIntensity = 0.6f;

    public Rgba ambientColor { get; set; } = new(0.45f, 0.48f, 0.55f);

    public bool fog { get; set; }
    public Rgba fogColor { get; set; } = Rgba.FromHex("#E8F2FC");
    /// <summary>Distance from the camera where fog begins, in world units.</summary>
    public float fogStart { get; set; } = 120f;
    /// <summary>Distance where fog hides everything; the host draws nothing beyond it.</summary>
    public float fogEnd { get; set; } = 450f;

    public Rgba skyTopColor { get; set; } = Rgba.FromHex("#9CC8F0");
    public Rgba skyBottomColor { get; set; } = Rgba.FromHex("#E8F2FC");
    /// <summary>Turn of the sky (its clouds) about the vertical axis, in degrees.</summary>
    public float skyRotation { get; set; }

    /// <summary>Direction the sunlight travels, used when the scene has no live directional light.</summary>
    public Vector3 sunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    public bool rain { get; set; }
    /// <summary>How heavy the rain is drawn, 0..1.</summary>
    public float rainIntensity
    {
        get => _rainIntensity;
        set => _rainIntensity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Where sunlight comes from this frame: the brightest live directional light, else <see cref="sunDirection"/>.</summary>
    public Vector3 SunDirection(RenderRegistry live) => live.Sun?.transform.forward ?? sunDirection;
}
