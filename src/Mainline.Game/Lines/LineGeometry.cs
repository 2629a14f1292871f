using Mainline.Engine.Core;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds a driving scene's line into the world from its chart: the ground, the track with its junctions
/// and wrong-way tracks, the overhead line, the stations, signals with their AI trains, speed signs, zones, tunnels, crossings,
/// vehicles and scenery, and every trackside marker. Static geometry is generated into one mesh per ground
/// cell and marked static; what moves, blinks or hides is an object of its own.
/// </summary>
public static class LineGeometry
{
    /// <summary>Loads, checks and builds the chart of <paramref name="scene"/> (throws <see cref="ChartException"/> for a bad chart).</summary>
    public static BuiltLine Build(World world, string scene) => Build(world, LinePlan.Of(ChartLoader.Load(scene), scene));

    public static BuiltLine Build(World world, LinePlan plan)
    {
        var root = world.Create($"Line {plan.Scene}");
        var stages = LineSampler.Create(world, root.transform, plan);
        var line = new BuiltLine(plan, root, stages);
        var build = new LineBuild(world, plan, root, line);

        TrackMesh.Lay(build.Track, plan.Main, 0f, plan.Main.Length);
        StationParts.Build(build);
        JunctionParts.Build(build);
        SignalParts.Build(build);
        TracksideParts.Build(build);
        TunnelParts.Build(build);
        CatenaryParts.Build(build);
        CrossingParts.Build(build);
        VehicleParts.Build(build);
        SceneryParts.Build(build);
        GroundParts.Build(build);

        var material = build.Materials.Surface;
        build.Track.Emit(world, world.Create("Track", root.transform).transform, material);
        build.Scenery.Emit(world, world.Create("Scenery", root.transform).transform, material);
        build.Ground.Emit(world, world.Create("Ground", root.transform).transform, material);
        line.Markers.Sort((a, b) => a.Chainage.CompareTo(b.Chainage));
        return line;
    }
}
