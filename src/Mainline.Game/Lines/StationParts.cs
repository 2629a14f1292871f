/*
 * Builds the origin as stop 0 and each planned station as stop index plus one, all through
 * AddStop, which makes the platform, building, name boards, camera and start point and appends to
 * build.Line.Stops. Build then adds what belongs to a station where a journey can end: stop zone,
 * stop sign, stop point and markers, collected in build.Line.Stations. Positions are chainages of
 * the main line, and side, -1 for left or 1 for right, multiplies the sideways offsets. The
 * platform constants are shared by the methods, so the pieces move together when one changes.
 */
using System.Numerics;
using Mainline.Engine.Core;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds the stations: platforms with canopies, benches, lamps and fences, station buildings with name boards, stop zones with their
/// stop signs, the markers around each station, the station cameras and the train's start placements.
/// </summary>
static class StationParts
{
    public const float PlatformGap = 2.4f;
    public const float PlatformWidth = 7f;
    public const float PlatformHeight = 1.1f;
    // The name board sits above the canopy's top (PlatformHeight + 4.4), which hid its lower half from the
    // cameras above the train; the building is tall enough to carry it there.
    const float BuildingHeight = 8f;
    const float NameBoardHeight = 7f;
    /// <summary>How far before a final station's stop zone its "Complet" marker stands.</summary>
    public const float CompleteAhead = 80f;
    /// <summary>
    /// Both sound distances count from the platform's ends. A station at 2000 with a platform of
    /// 180 switches the sound on at 2000 - 90 - 120 = 1790 and off at 2000 + 90 + 40 = 2130.
    /// </summary>
    const float SoundAhead = 120f;
    const float SoundBeyond = 40f;

    public static void Build(LineBuild build)
    {
        var plan = build.Plan;
        var stations = build.World.Create("Stations", build.Root).transform;
        var cameras = build.World.Create("StationCameras", build.Root).transform;
        // The plan must have an origin with a name here: the "!" checks nothing at run time.
        var origin = plan.Chart.Origin!;
        AddStop(build, 0, origin.Name!, origin.At, Side(origin.Side), origin.PlatformLength, stations, cameras);
        // Journeys from the origin begin inside the station, so it gets the marker that ends the
        // station sound but none that starts it.
        build.Marker(MarkerKind.StationSound, MarkerNames.StationSoundOff, origin.At + origin.PlatformLength / 2f + SoundBeyond);
        foreach (var station in plan.Stations)
        {
            var item = station.Item;
            float side = Side(item.Side);
            // The origin holds stop 0, so station 0 is stop 1. AddStop uses this number to index
            // Plan.Stops, which must have the same order.
            var (model, board) = AddStop(build, station.Index + 1, station.Name, station.At, side, item.PlatformLength, stations, cameras);
            var zone = build.Marker(MarkerKind.StopZone, MarkerNames.StopZone, station.At, depth: item.ZoneLength);
            var sign = StopSign(build, station, side, model.transform);
            var point = Point(build, $"StopPoint {station.Index}", station.StopPoint);
            build.Line.Stations.Add(new BuiltStation(station.Index, station.Name, station.At, item.Final, plan.Km.LegKm[station.Index], zone, sign, point, board));
            // Measured from the start of the stop zone, not from the station: a zone that begins
            // at 1970 has its marker at 1890.
            if (item.Final) build.Marker(MarkerKind.Complete, MarkerNames.Complete, station.ZoneFrom - CompleteAhead);
            build.Marker(MarkerKind.StationSound, MarkerNames.StationSoundOn, station.At - item.PlatformLength / 2f - SoundAhead);
            build.Marker(MarkerKind.StationSound, MarkerNames.StationSoundOff, station.At + item.PlatformLength / 2f + SoundBeyond);
        }
    }

    /// <summary>
    /// Anything but "right" counts as left. SignalParts uses this too, so signals follow the same
    /// rule.
    /// </summary>
    public static float Side(string side) => side == "right" ? 1f : -1f;

    /// <summary>
    /// Appends to Line.Stops on each call, so calling it in stop order keeps a stop's place in that
    /// list equal to its number. The returned board and model let Build attach the station's
    /// further parts.
    /// </summary>
    static (GameObject Model, GameObject Board) AddStop(LineBuild build, int stop, string name, float at, float side, float length,
        Transform stations, Transform cameras)
    {
        var main = build.Main;
        var model = build.World.Create($"Station {name}", stations);
        model.isStatic = true;
        var mesh = new MeshBuilder();
        Platform(mesh, main, at, side, length);
        Furniture(mesh, main, at, side, length);
        Building(mesh, main.PoseAt(at), side);
        PlatformBoards(mesh, main, at, side, length, name);
        build.MeshObject("Platform", model.transform, mesh.Build($"Station {name}"), isStatic: true);

        var boardMesh = new MeshBuilder();
        var pose = main.PoseAt(at);
        var facing = -pose.Right * side;
        // The building's front wall is 1 unit behind the platform, since Building centres a
        // 12-wide block 7 units behind it. The board hangs 0.25 before that wall; move the
        // building and this offset must follow.
        var facade = pose.Beside(side * (PlatformGap + PlatformWidth + 1f - 0.25f), NameBoardHeight);
        // Names wider than 150 pixels are shrunk to fit 24 units, within the 28 of the building: a
        // width of 200 gives 0.12 per pixel.
        float pixel = MathF.Min(0.16f, 24f / BlockLetters.Width(name));
        // Text runs against the line's direction on a right-hand platform and with it on a
        // left-hand one, so that it reads from left to right when seen from the track.
        Boards.Write(boardMesh, facade, -pose.Forward * side, facing, name, pixel, LineColours.Board, LineColours.BoardText, 0.4f);
        var board = build.MeshObject(name, model.transform, boardMesh.Build(name), isStatic: true);

        // Reserves 25.4 units from the line, which covers the building's back wall at 22.4, and 10
        // more units of chainage at both ends.
        build.Occupied.Along(main, at - length / 2f - 10f, at + length / 2f + 10f, PlatformGap + PlatformWidth + 16f);
        var camera = StationCamera(build, stop, at, side, cameras);
        var placement = Point(build, $"StartPoint {stop}", at);
        build.Line.Stops.Add(new BuiltStop(stop, name, placement, build.Plan.Stops[stop].MapPathIndex, camera, model));
        return (model, board);
    }

    static void Platform(MeshBuilder mesh, Alignment main, float at, float side, float length)
    {
        float near = side * PlatformGap, far = side * (PlatformGap + PlatformWidth), h = PlatformHeight;
        float from = at - length / 2f, to = at + length / 2f;
        // Ten-unit slices follow the line's curves; the last is cut to end exactly at the
        // platform's end.
        for (float d = from; d < to - 1e-3f; d += 10f)
        {
            var a = main.PoseAt(d);
            var b = main.PoseAt(MathF.Min(d + 10f, to));
            var toTrack = -a.Right * side;
            MeshKit.Face(mesh, a.Beside(near, h), a.Beside(far, h), b.Beside(far, h), b.Beside(near, h), Vector3.UnitY, LineColours.Platform);
            MeshKit.Face(mesh, a.Beside(near, 0f), a.Beside(near, h), b.Beside(near, h), b.Beside(near, 0f), toTrack, LineColours.PlatformSide);
            MeshKit.Face(mesh, a.Beside(far, 0f), a.Beside(far, h), b.Beside(far, h), b.Beside(far, 0f), -toTrack, LineColours.PlatformSide);
            // The painted strip lies 0.3 to 0.7 in from the edge and 0.01 above the surface, so
            // that the two don't flicker.
            float e1 = near + side * 0.3f, e2 = near + side * 0.7f;
            MeshKit.Face(mesh, a.Beside(e1, h + 0.01f), a.Beside(e2, h + 0.01f), b.Beside(e2, h + 0.01f), b.Beside(e1, h + 0.01f), Vector3.UnitY, LineColours.PlatformEdge);
        }
        var start = main.PoseAt(from);
        var end = main.PoseAt(to);
        MeshKit.Face(mesh, start.Beside(near, 0f), start.Beside(far, 0f), start.Beside(far, h), start.Beside(near, h), -start.Forward, LineColours.PlatformSide);
        MeshKit.Face(mesh, end.Beside(near, 0f), end.Beside(far, 0f), end.Beside(far, h), end.Beside(near, h), end.Forward, LineColours.PlatformSide);

        // A canopy on posts over the middle half of the platform.
        float middle = side * (PlatformGap + PlatformWidth / 2f);
        // A platform of 180 gets six canopy sections, centred from -45 to 35 around the stop. At
        // 16.2 long and 16 apart they overlap slightly, which closes the joints on straight track.
        for (float d = at - length / 4f; d <= at + length / 4f; d += 16f)
        {
            var pose = main.PoseAt(d);
            Boards.Post(mesh, pose.Beside(side * (PlatformGap + PlatformWidth * 0.65f), h), 4.2f, 0.3f, LineColours.Steel);
            var frame = pose.Frame(pose.Position);
            MeshKit.Block(mesh, frame, new Vector3(middle, h + 4.3f, 0f), new Vector3(PlatformWidth + 0.6f, 0.25f, 16.2f), LineColours.Roofs[3], LineColours.Steel);
        }
    }

    /// <summary>Benches under the canopy, lamps along the edge and a fence along the back of the platform.</summary>
    static void Furniture(MeshBuilder mesh, Alignment main, float at, float side, float length)
    {
        float h = PlatformHeight;
        float benchAt = side * (PlatformGap + PlatformWidth * 0.8f);
        // Starting 8 units after the first canopy post puts the benches midway between posts, as
        // both advance by 16.
        for (float d = at - length / 4f + 8f; d <= at + length / 4f - 4f; d += 16f)
        {
            var pose = main.PoseAt(d);
            var frame = pose.Frame(pose.Beside(benchAt, h));
            MeshKit.Block(mesh, frame, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.12f, 2.4f), LineColours.Trunk);
            // The backrest is on the side away from the track, so the seat faces the trains.
            MeshKit.Block(mesh, frame, new Vector3(side * 0.3f, 0.95f, 0f), new Vector3(0.1f, 0.7f, 2.4f), LineColours.Trunk);
            MeshKit.Block(mesh, frame, new Vector3(0f, 0.22f, -0.9f), new Vector3(0.5f, 0.44f, 0.12f), LineColours.Steel);
            MeshKit.Block(mesh, frame, new Vector3(0f, 0.22f, 0.9f), new Vector3(0.5f, 0.44f, 0.12f), LineColours.Steel);
        }
        float lampAt = side * (PlatformGap + 1.6f);
        for (float d = at - length / 2f + 6f; d <= at + length / 2f - 6f; d += 24f)
        {
            var pose = main.PoseAt(d);
            // Skips the lamps that would stand under the canopy. With a platform of 180 the places
            // at -84, -60, 60 and 84 remain.
            if (MathF.Abs(d - at) < length / 4f + 2f) continue;
            var foot = pose.Beside(lampAt, h);
            Boards.Post(mesh, foot, 4.4f, 0.14f, LineColours.Steel);
            MeshKit.Block(mesh, pose.Frame(foot), new Vector3(-side * 0.3f, 4.45f, 0f), new Vector3(0.9f, 0.22f, 0.5f), LineColours.LampHead);
        }
        float fenceAt = side * (PlatformGap + PlatformWidth - 0.15f);
        for (float d = at - length / 2f; d < at + length / 2f - 1e-3f; d += 6f)
        {
            var a = main.PoseAt(d);
            var b = main.PoseAt(MathF.Min(d + 6f, at + length / 2f));
            MeshKit.Block(mesh, a.Frame(a.Beside(fenceAt, h)), new Vector3(0f, 0.6f, 0f), new Vector3(0.12f, 1.2f, 0.12f), LineColours.Steel);
            foreach (float up in new[] { 0.55f, 1.1f })
                MeshKit.Face(mesh, a.Beside(fenceAt, h + up), b.Beside(fenceAt, h + up), b.Beside(fenceAt, h + up + 0.1f), a.Beside(fenceAt, h + up + 0.1f),
                    -a.Right * side, LineColours.Steel);
        }
    }

    static void Building(MeshBuilder mesh, TrackPose pose, float side)
    {
        // Uses the single pose at the stop, so the building stays straight even where the platform
        // bends.
        float across = side * (PlatformGap + PlatformWidth + 7f);
        var frame = pose.Frame(pose.Position);
        MeshKit.Block(mesh, frame, new Vector3(across, BuildingHeight / 2f, 0f), new Vector3(12f, BuildingHeight, 28f), LineColours.Walls[0], LineColours.Walls[1]);
        MeshKit.Roof(mesh, frame, new Vector3(across, BuildingHeight, 0f), new Vector3(13f, 0f, 29f), 3f, LineColours.Roofs[0]);
        // Door and windows on the side that faces the track.
        var facing = -pose.Right * side;
        // The wall is 6 units from the building's centre; the extra 0.02 brings the door and
        // windows just in front of it.
        float front = across - side * 6.02f;
        Vector3 At(float along, float up) => Vector3.Transform(new Vector3(front, up, along), frame);
        void Pane(float along, float up, float w, float hgt, Rgba color) =>
            MeshKit.Face(mesh, At(along - w / 2f, up), At(along + w / 2f, up), At(along + w / 2f, up + hgt), At(along - w / 2f, up + hgt), facing, color);
        Pane(0f, 0f, 2.6f, 3.2f, LineColours.Dark);
        foreach (float along in new[] { -10f, -5.5f, 5.5f, 10f }) Pane(along, 1.4f, 2.4f, 2f, Rgba.FromHex("#9CC8F0"));
    }

    static void PlatformBoards(MeshBuilder mesh, Alignment main, float at, float side, float length, string name)
    {
        float h = PlatformHeight;
        // At a third of the length from the middle the boards stand clear of the canopy: 60 units
        // out for a platform of 180, where the canopy ends at about 53.
        foreach (float d in new[] { at - length / 3f, at + length / 3f })
        {
            var pose = main.PoseAt(d);
            float back = side * (PlatformGap + PlatformWidth - 0.5f);
            float pixel = MathF.Min(0.12f, 9f / BlockLetters.Width(name));
            // The posts stand behind the board, away from the track, so none crosses its letters.
            var behind = pose.Right * side * 0.3f;
            Boards.Post(mesh, pose.Beside(back, h) - pose.Forward * 2.5f + behind, 3.2f, 0.18f, LineColours.Steel);
            Boards.Post(mesh, pose.Beside(back, h) + pose.Forward * 2.5f + behind, 3.2f, 0.18f, LineColours.Steel);
            Boards.Write(mesh, pose.Beside(back, h + 2.8f), -pose.Forward * side, -pose.Right * side, name, pixel, LineColours.Board, LineColours.BoardText, 0.25f);
        }
        // One board across the platform where the train comes in, facing the driver.
        var entry = main.PoseAt(at - length / 2f + 8f);
        // With text at most 6 wide, centred 6.4 from the line, the letters span 3.4 to 9.4: a unit
        // back from the platform's edge at 2.4, so they stay out of the train's way.
        float center = side * (PlatformGap + PlatformWidth / 2f + 0.5f);
        float across = MathF.Min(0.09f, 6f / BlockLetters.Width(name));
        Boards.Post(mesh, entry.Beside(center, h) + entry.Forward * 0.3f, 4.6f, 0.2f, LineColours.Steel);
        Boards.Write(mesh, entry.Beside(center, h + 4.2f), entry.Right, -entry.Forward, name, across, LineColours.Board, LineColours.BoardText, 0.2f);
    }

    static GameObject StopSign(LineBuild build, PlannedStation station, float side, Transform parent)
    {
        // Stands at the far end of the stop zone, facing the incoming train, so the driver has the
        // whole zone before it.
        var pose = build.Main.PoseAt(station.ZoneTo);
        var mesh = new MeshBuilder();
        var foot = pose.Beside(side * (PlatformGap + 0.6f), PlatformHeight);
        Boards.Post(mesh, foot, 2.4f, 0.15f, LineColours.Steel);
        Boards.Write(mesh, foot + Vector3.UnitY * 2.6f, pose.Right, -pose.Forward, "STOP", 0.07f, LineColours.Stop, Rgba.White, 0.2f);
        return build.MeshObject("StopSign", parent, mesh.Build("StopSign"), isStatic: false);
    }

    static GameObject StationCamera(LineBuild build, int stop, float at, float side, Transform parent)
    {
        var go = build.World.Create($"StationCamera {stop}", parent);
        // The eye is 55 units past the stop, 11 off on the side opposite the platform, and looks
        // back to a point 15 before the stop. The train and the platform behind it are thus both
        // in view. The position must be set first, because LookAt turns the camera from where it
        // stands.
        var eye = build.Main.PoseAt(at + 55f).Beside(-side * 11f, 6.5f);
        go.transform.position = eye;
        go.transform.LookAt(build.Main.PoseAt(at - 15f).Beside(side * 1.5f, 2.2f));
        go.AddComponent<Camera>();
        // Starts inactive, so that building several stations doesn't leave several cameras
        // switched on.
        go.SetActive(false);
        return go;
    }

    static Transform Point(LineBuild build, string name, float chainage)
    {
        var pose = build.Main.PoseAt(chainage);
        var point = build.World.Create(name, build.Root).transform;
        // Raised to rail top, the same level at which SignalParts places its vehicles.
        point.SetPositionAndRotation(pose.Position + Vector3.UnitY * TrackProfile.RailTop, pose.Rotation);
        return point;
    }
}
