using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds the lineside scenery of the chart: rivers under bridges first, then houses and trees scattered on
/// the ground nothing else has taken. The scatter is the same every time a chart is built.
/// </summary>
static class SceneryParts
{
    const float RiverHalfLength = 500f;
    const float HouseFootprint = 9f;
    const float TreeFootprint = 3f;

    public static void Build(LineBuild build)
    {
        var items = build.Plan.Chart.Scenery;
        foreach (var river in items.Where(s => s.Kind == "river")) River(build, river);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Kind is not ("houses" or "trees")) continue;
            var random = new Random(1000 + i);
            foreach (float side in Sides(item.Side))
            {
                if (item.Kind == "houses") Houses(build, item, side, random);
                else Trees(build, item, side, random);
            }
        }
    }

    static float[] Sides(string side) => side switch
    {
        "left" => [-1f],
        "right" => [1f],
        _ => [-1f, 1f],
    };

    static void Houses(LineBuild build, SceneryItem item, float side, Random random)
    {
        for (float d = item.From; d <= item.To; d += item.Spacing * Range(random, 0.7f, 1.3f))
        {
            var pose = build.Main.PoseAt(d);
            float offset = item.Offset + HouseFootprint + Range(random, 0f, 25f);
            var at = pose.Beside(side * offset);
            if (!build.Occupied.IsFree(at, HouseFootprint)) continue;
            build.Occupied.Disc(at, HouseFootprint);
            var frame = Matrix4x4.CreateRotationY(Range(random, -0.2f, 0.2f)) * pose.Frame(at);
            var size = new Vector3(Range(random, 7f, 10f), Range(random, 4.5f, 7f), Range(random, 8f, 12f));
            var walls = LineColours.Walls[random.Next(LineColours.Walls.Length)];
            var mesh = build.Scenery.At(at);
            MeshKit.Block(mesh, frame, new Vector3(0f, size.Y / 2f, 0f), size, walls, walls * new Rgba(0.9f, 0.9f, 0.9f));
            MeshKit.Roof(mesh, frame, new Vector3(0f, size.Y, 0f), size + new Vector3(0.8f, 0f, 0.8f), size.X * 0.35f,
                LineColours.Roofs[random.Next(LineColours.Roofs.Length)]);
            // A door and two windows on the side that faces the line.
            float front = -side * (size.X / 2f + 0.02f);
            var facing = Vector3.TransformNormal(new Vector3(-side, 0f, 0f), frame);
            Vector3 F(float along, float up) => Vector3.Transform(new Vector3(front, up, along), frame);
            MeshKit.Face(mesh, F(-0.7f, 0f), F(0.7f, 0f), F(0.7f, 2.2f), F(-0.7f, 2.2f), facing, LineColours.Dark);
            foreach (float along in new[] { -size.Z / 3f, size.Z / 3f })
                MeshKit.Face(mesh, F(along - 0.8f, 1.5f), F(along + 0.8f, 1.5f), F(along + 0.8f, 2.8f), F(along - 0.8f, 2.8f), facing, Rgba.FromHex("#9CC8F0"));
        }
    }

    static void Trees(LineBuild build, SceneryItem item, float side, Random random)
    {
        for (float d = item.From; d <= item.To; d += item.Spacing * Range(random, 0.5f, 1.5f))
        {
            var pose = build.Main.PoseAt(d);
            float depth = Range(random, 0f, 1f);
            var at = pose.Beside(side * (item.Offset + depth * depth * 70f));
            if (!build.Occupied.IsFree(at, TreeFootprint)) continue;
            build.Occupied.Disc(at, TreeFootprint);
            float height = Range(random, 6f, 11f), width = height * Range(random, 0.45f, 0.6f);
            var mesh = build.Scenery.At(at);
            var foliage = LineColours.Foliage[random.Next(LineColours.Foliage.Length)];
            float turn = Range(random, 0f, MathF.PI / 2f);
            MeshKit.Block(mesh, Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at), new Vector3(0f, height * 0.2f, 0f),
                new Vector3(0.6f, height * 0.4f, 0.6f), LineColours.Trunk);
            MeshKit.Pyramid(mesh, at + Vector3.UnitY * (height * 0.25f), width, height * 0.5f, turn, foliage);
            MeshKit.Pyramid(mesh, at + Vector3.UnitY * (height * 0.5f), width * 0.75f, height * 0.5f, turn + 0.4f, foliage);
        }
    }

    static void River(LineBuild build, SceneryItem river)
    {
        var pose = build.Main.PoseAt(river.From);
        float half = river.Width / 2f;
        var mesh = build.Scenery.At(pose.Position);
        Vector3 P(float offset, float along, float height) => pose.Beside(offset, height) + pose.Forward * along;
        for (float off = -RiverHalfLength; off < RiverHalfLength; off += 100f)
        {
            var segment = build.Scenery.At(P(off, 0f, 0f));
            MeshKit.Face(segment, P(off, -half, 0.04f), P(off + 100f, -half, 0.04f), P(off + 100f, half, 0.04f), P(off, half, 0.04f), Vector3.UnitY, LineColours.Water);
            foreach (float bank in new[] { -1f, 1f })
                MeshKit.Face(segment, P(off, bank * half, 0.035f), P(off + 100f, bank * half, 0.035f), P(off + 100f, bank * (half + 3f), 0.035f),
                    P(off, bank * (half + 3f), 0.035f), Vector3.UnitY, LineColours.Bank);
        }
        for (float off = -RiverHalfLength; off <= RiverHalfLength; off += 5f) build.Occupied.Disc(P(off, 0f, 0f), half + 4f);
        // The bridge: a girder on each side of the track and piers in the water.
        var frame = pose.Frame(pose.Position);
        float span = river.Width + 12f;
        foreach (float side in new[] { -1f, 1f })
        {
            MeshKit.Block(mesh, frame, new Vector3(side * 3.2f, 1.2f, 0f), new Vector3(0.5f, 2.4f, span), LineColours.Steel, LineColours.SignRing * new Rgba(0.6f, 0.6f, 0.6f));
            MeshKit.Block(mesh, frame, new Vector3(side * 3.2f, 2.5f, 0f), new Vector3(0.7f, 0.2f, span), LineColours.Dark);
        }
        for (float along = -half + 8f; along < half - 4f; along += 16f)
            MeshKit.Block(mesh, frame, new Vector3(0f, 0.05f, along), new Vector3(7f, 0.3f, 3f), LineColours.Concrete);
    }

    static float Range(Random random, float from, float to) => from + (float)random.NextDouble() * (to - from);
}
