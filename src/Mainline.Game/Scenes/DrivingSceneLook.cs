using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Scenes;

/// <summary>
/// The driving scenes' light and air: the sun, a bright sky fading into haze, and the crash explosion. Each
/// section of the route screen has its own: a fresh morning over the fields of the first, a clear noon over the
/// towns of the second, the dry haze of the desert's edge on the third and a late-day sun on the last.
/// </summary>
public static class DrivingSceneLook
{
    readonly record struct SectionLight(string SkyTop, string SkyBottom, string Fog, Rgba Ambient, Vector3 SunFrom, string Sun, float Intensity);

    static readonly SectionLight[] Sections =
    [
        new("#9CC8F0", "#E8F2FC", "#E3EEF8", new Rgba(0.5f, 0.53f, 0.58f), new Vector3(-0.35f, -0.8f, 0.5f), "#FFF6E6", 1.05f),
        new("#86BDF2", "#E2F0FD", "#DCEBF7", new Rgba(0.52f, 0.54f, 0.58f), new Vector3(0.25f, -0.92f, 0.3f), "#FFFFF4", 1.08f),
        new("#A9CBE6", "#F4EAD6", "#EFE5D2", new Rgba(0.56f, 0.53f, 0.5f), new Vector3(-0.2f, -0.9f, -0.35f), "#FFF0D6", 1.1f),
        new("#7E9FD0", "#FFD8A6", "#F3D4B0", new Rgba(0.56f, 0.48f, 0.46f), new Vector3(0.8f, -0.38f, 0.45f), "#FFC98A", 1.0f),
    ];

    /// <summary>The light of route section <paramref name="section"/> (1 to 4; others take the first).</summary>
    public static void Build(World world, int section = 1)
    {
        var look = Sections[section >= 1 && section <= Sections.Length ? section - 1 : 0];
        var render = world.Render;
        render.skyTopColor = Rgba.FromHex(look.SkyTop);
        render.skyBottomColor = Rgba.FromHex(look.SkyBottom);
        render.fog = true;
        render.fogColor = Rgba.FromHex(look.Fog);
        render.fogStart = 170f;
        render.fogEnd = 450f;
        render.ambientColor = look.Ambient;
        render.rain = false;
        render.skyRotation = 0f;

        var sun = world.Create("Sun");
        sun.transform.rotation = MathUtil.LookRotation(Vector3.Normalize(look.SunFrom), Vector3.UnitY);
        var light = sun.AddComponent<Light>();
        light.color = Rgba.FromHex(look.Sun);
        light.intensity = look.Intensity;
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
