/*
 * Creates a body, a waypoint path and a start marker for each vehicle in the chart, and hands them
 * to the line as its boat or plane. The body stands at distance 0 of its own course, while the
 * marker sits on the main line at the item's StartAt.
 */
using Mainline.Engine.Core;

namespace Mainline.Game.Lines;

/// <summary>Builds the boat and the plane at the start of their courses, with their waypoints and start markers.</summary>
static class VehicleParts
{
    public static void Build(LineBuild build)
    {
        var chart = build.Plan.Chart;
        if (chart.Vehicles.Count == 0) return;
        var root = build.World.Create("Vehicles", build.Root).transform;
        for (int i = 0; i < chart.Vehicles.Count; i++)
        {
            var item = chart.Vehicles[i];
            // Chart items and planned courses are paired by index, so both lists must keep the
            // same order.
            var course = build.Plan.Vehicles[i];
            bool boat = item.Kind == "boat";
            var body = build.MeshObject(boat ? "Boat" : "Plane", root, boat ? VehicleMeshes.Boat() : VehicleMeshes.Plane(), isStatic: false);
            var start = course.Track.PoseAt(0f);
            body.transform.SetPositionAndRotation(start.Position, start.Rotation);
            var points = LineSampler.At(course.Track, course.Waypoints, height: 0f);
            var path = LineSampler.Points(build.World, build.World.Create($"{body.name} course", root).transform, "MovePoint", points);
            var marker = build.Marker(boat ? MarkerKind.BoatStart : MarkerKind.PlaneStart, boat ? MarkerNames.BoatStart : MarkerNames.PlaneStart, item.StartAt);
            var vehicle = new BuiltVehicle(item.Kind!, body, path, marker);
            // The line holds one vehicle of each kind, so a later boat or plane replaces the
            // earlier reference.
            if (boat) build.Line.Boat = vehicle;
            else build.Line.Plane = vehicle;
        }
    }
}
