/*
 * Places the chart's trackside entries on the line being built: each becomes one or more markers,
 * and some also get geometry or a camera. Build walks the chart's lists once; speed signs add
 * faces to the track's mesh builders, while rain zones and route cameras are also recorded on
 * build.Line together with the two markers that bound them. Signs and cameras find their place
 * through poses on build.Main, so their offsets count to the right of travel.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds the markers that stand alone along the line: speed signs with their numbers, minimum-speed
/// triggers, bonus and rain zones, markers placed by name, and the extra route cameras.
/// </summary>
static class TracksideParts
{
    const float SignOffset = 3.4f;

    public static void Build(LineBuild build)
    {
        var chart = build.Plan.Chart;
        foreach (var sign in chart.SpeedSigns)
        {
            build.Marker(MarkerKind.SpeedSign, MarkerNames.SpeedSign(sign.Limit), sign.At, sign.Limit);
            SpeedSign(build, sign);
        }
        foreach (var min in chart.MinSpeeds) build.Marker(MarkerKind.MinSpeed, "MinSpeed", min.At, min.Min);
        foreach (var zone in chart.Bonuses)
        {
            // Only the exact text "horn" makes a horn zone; every other kind becomes a wiper zone.
            bool horn = zone.Kind == "horn";
            build.Marker(horn ? MarkerKind.HornStart : MarkerKind.WiperStart, horn ? MarkerNames.HornStart : MarkerNames.WiperStart, zone.From);
            build.Marker(horn ? MarkerKind.HornStop : MarkerKind.WiperStop, horn ? MarkerNames.HornStop : MarkerNames.WiperStop, zone.To);
        }
        foreach (var rain in chart.Rain)
            build.Line.RainZones.Add(new BuiltStretch(rain.From, rain.To,
                build.Marker(MarkerKind.RainStart, "RainStart", rain.From), build.Marker(MarkerKind.RainStop, "RainStop", rain.To)));
        foreach (var marker in chart.Markers) build.Marker(KindOf(marker.Name!), marker.Name!, marker.At);
        var cameras = build.World.Create("RouteCameras", build.Root).transform;
        foreach (var view in chart.Cameras) build.Line.RouteCameras.Add(RouteCamera(build, view, cameras));
    }

    /// <summary>
    /// Arms are tried in order, so exact names win over the suffix test, and whatever is left
    /// becomes Tutorial. The suffix test is case-sensitive and needs a non-null name.
    /// </summary>
    static MarkerKind KindOf(string name) => name switch
    {
        MarkerNames.StationSoundOn or MarkerNames.StationSoundOff => MarkerKind.StationSound,
        MarkerNames.GameOver => MarkerKind.GameOver,
        _ when name.EndsWith("HandOn", StringComparison.Ordinal) || name.EndsWith("HandOff", StringComparison.Ordinal) => MarkerKind.HandHint,
        _ => MarkerKind.Tutorial,
    };

    static void SpeedSign(LineBuild build, SpeedSignItem sign)
    {
        var pose = build.Main.PoseAt(sign.At);
        var mesh = build.Track.At(pose.Position);
        var foot = pose.Beside(SignOffset);
        Boards.Post(mesh, foot, 2.6f, 0.14f, LineColours.Steel);
        var face = foot + Vector3.UnitY * 3.4f;
        Boards.Plate(mesh, face, pose.Right, -pose.Forward, 2f, 2f, LineColours.SignRing);
        string text = MarkerNames.SpeedSign(sign.Limit);
        // Letter size is capped at 0.12 and shrinks for wide text so that it spans at most 1.5: a
        // width of 10 gives 0.12, a width of 15 gives 0.1.
        float pixel = MathF.Min(0.12f, 1.5f / BlockLetters.Width(text));
        // The text sits 0.13 nearer the oncoming train than the plate's centre, clear of its face.
        // The last argument halves the room left in 1.6: 0.2 for a width of 10.
        Boards.Write(mesh, face - pose.Forward * 0.13f, pose.Right, -pose.Forward, text, pixel, LineColours.SignFace, LineColours.SignText,
            (1.6f - BlockLetters.Width(text) * pixel) / 2f);
    }

    static BuiltRouteCamera RouteCamera(LineBuild build, RouteCameraItem view, Transform parent)
    {
        var point = view.Point!;
        var go = build.World.Create("RouteCamera", parent);
        go.transform.position = build.Main.PoseAt(point.At).Beside(point.Offset, point.Height);
        // Without a look point the camera aims 2 units above the track at its own chainage,
        // clamped to the stretch: for 100 to 300, a camera at 350 looks at 300.
        var look = view.Look ?? new TrackPoint { At = Math.Clamp(point.At, view.From, view.To), Height = 2f };
        // The position must be set first, since the aim depends on where the camera stands.
        go.transform.LookAt(build.Main.PoseAt(look.At).Beside(look.Offset, look.Height));
        go.AddComponent<Camera>();
        go.SetActive(false);
        return new BuiltRouteCamera(go, build.Marker(MarkerKind.CameraStart, "CameraStart", view.From), build.Marker(MarkerKind.CameraStop, "CameraStop", view.To));
    }
}
