using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenes;

/// <summary>The driving scenes' light and air: the sun, a bright sky fading into haze, and the crash explosion.</summary>
public static class DrivingSceneLook
{
    public static void Build(World world)
    {
        var render = world.Render;
        render.skyTopColor = Rgba.FromHex("#9CC8F0");
        render.skyBottomColor = Rgba.FromHex("#E8F2FC");
        render.fog = true;
        render.fogColor = Rgba.FromHex("#E3EEF8");
        render.fogStart = 170f;
        render.fogEnd = 450f;
        render.ambientColor = new Rgba(0.5f, 0.53f, 0.58f);
        render.rain = false;
        render.skyRotation = 0f;

        var sun = world.Create("Sun");
        sun.transform.rotation = MathUtil.LookRotation(Vector3.Normalize(new Vector3(-0.35f, -0.8f, 0.5f)), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.color = Rgba.FromHex("#FFF6E6");
        light.intensity = 1.05f;
    }

    /// <summary>The explosion of a crash: a burst of fire and smoke with a glare (the journey controller clears it away).</summary>
    public static GameObject Blast(World world)
    {
        var go = world.Create("Blast");
        var fire = go.AddComponent<ParticleSystem>();
        fire.looping = false;
        fire.duration = 0.4f;
        fire.emissionRate = 0f;
        fire.burstCount = 120;
        fire.maxParticles = 160;
        fire.startLifetime = 1.3f;
        fire.startSpeed = 11f;
        fire.startSize = 1.6f;
        fire.startColor = Rgba.FromHex("#FFB020");
        fire.endColor = Rgba.FromHex("#3A3530").WithAlpha(0f);
        fire.gravity = new Vector3(0f, 3f, 0f);
        fire.shape = ParticleShape.Sphere;
        fire.shapeRadius = 2f;
        var glare = go.AddComponent<Glow>();
        glare.color = Rgba.FromHex("#FF7A2E");
        glare.size = 9f;
        return go;
    }
}
