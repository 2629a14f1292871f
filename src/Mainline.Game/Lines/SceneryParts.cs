/*
 * Turns the chart's scenery items into mesh pieces placed by chainage along the main line, with
 * offsets measured sideways from it (negative left, positive right). River, Canal and Cutting take
 * their ground without testing it and record it in build.Occupied. Houses, Trees and Scatter then
 * step along their stretch, drop a place that Occupied reports as taken and record the places they
 * use, except for flat patches. One seeded Random per scattered item passes through these methods,
 * so the order of draws is part of the result.
 */
using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>
/// Builds the lineside scenery of the chart: rivers under bridges, canals and cuttings beside the line first, then the
/// scattered kinds on the ground nothing else has taken: houses, trees, palms, minarets, water towers, fields
/// and sand. The scatter is the same every time a chart is built.
/// </summary>
static class SceneryParts
{
    const float RiverHalfLength = 500f;
    const float HouseFootprint = 9f;
    const float TreeFootprint = 3f;
    const float TowerFootprint = 9f;
    /// <summary>
    /// Pushes a patch's centre outwards and reserves no ground. The widest patch is 46 across, so
    /// before its small turn its near edge lies at least 3 beyond the item's offset.
    /// </summary>
    const float FieldFootprint = 26f;
    const float FlatClearance = 10f;
    /// <summary>The kinds scattered along a stretch.</summary>
    public static readonly string[] Scattered = ["houses", "trees", "palms", "minarets", "watertowers", "fields", "sand"];

    /// <summary>
    /// The long shapes must come first because they don't test for free ground: were houses
    /// scattered before them, a river could run through one. The scatter also avoids what was
    /// recorded in Occupied before this call, but can't know of ground taken afterwards.
    /// </summary>
    public static void Build(LineBuild build)
    {
        var items = build.Plan.Chart.Scenery;
        foreach (var river in items.Where(s => s.Kind == "river")) River(build, river);
        foreach (var canal in items.Where(s => s.Kind == "canal")) Canal(build, canal);
        foreach (var cutting in items.Where(s => s.Kind == "cutting")) Cutting(build, cutting);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!Scattered.Contains(item.Kind)) continue;
            // The seed is the item's index in the whole scenery list, 1004 for index 4, so
            // inserting an item changes the look of the scattered items after it. Both sides draw
            // from this one sequence.
            var random = new Random(1000 + i);
            foreach (float side in Sides(item.Side))
            {
                switch (item.Kind)
                {
                    case "houses": Houses(build, item, side, random); break;
                    case "trees": Trees(build, item, side, random); break;
                    default: Scatter(build, item, side, random); break;
                }
            }
        }
    }

    /// <summary>Landmarks and ground cover, one every spacing or so, from the offset outwards.</summary>
    static void Scatter(LineBuild build, SceneryItem item, float side, Random random)
    {
        bool flat = item.Kind is "fields" or "sand";
        float footprint = flat ? FieldFootprint : item.Kind == "palms" ? TreeFootprint : TowerFootprint;
        // A spacing of 50 gives steps of 30 to 70. It must be above zero, or d would stop
        // advancing.
        for (float d = item.From; d <= item.To; d += item.Spacing * Range(random, 0.6f, 1.4f))
        {
            var pose = build.Main.PoseAt(d);
            float reach = flat ? 120f : item.Kind == "palms" ? 50f : 90f;
            var at = pose.Beside(side * (item.Offset + footprint + Range(random, 0f, reach)));
            // Ground cover lies flat and trees may stand on it: only its middle must be clear of roads, water and buildings.
            if (!build.Occupied.IsFree(at, flat ? FlatClearance : footprint)) continue;
            // A rejected place is not retried and uses fewer draws than an accepted one, so a
            // change in occupied ground also alters the shapes further along.
            if (!flat) build.Occupied.Disc(at, footprint);
            var mesh = flat ? build.Ground.At(at) : build.Scenery.At(at);
            // System.Numerics applies the left matrix first: the piece turns about its own centre
            // by up to 0.3 radians (about 17 degrees), then moves to its place.
            var frame = Matrix4x4.CreateRotationY(Range(random, -0.3f, 0.3f)) * pose.Frame(at);
            if (!flat) MeshKit.Shadow(build.Ground.At(at), at, footprint * 0.8f, build.Shades.At(at));
            switch (item.Kind)
            {
                case "palms": Palm(mesh, at, random); break;
                case "minarets": Minaret(mesh, frame, random); break;
                case "watertowers": WaterTower(mesh, frame, random); break;
                case "fields": Patch(mesh, frame, random, LineColours.Crops, stripes: true); break;
                default: Patch(mesh, frame, random, LineColours.Sand, stripes: false); break;
            }
        }
    }

    /// <summary>A palm: a leaning trunk of three pieces and a crown of drooping fronds.</summary>
    static void Palm(MeshBuilder mesh, Vector3 at, Random random)
    {
        float height = Range(random, 7f, 11f), lean = Range(random, -0.12f, 0.12f), turn = Range(random, 0f, MathF.Tau);
        var tilt = new Vector3(MathF.Cos(turn) * lean, 1f, MathF.Sin(turn) * lean);
        for (int piece = 0; piece < 3; piece++)
        {
            // The pieces are centred at 1/6, 1/2 and 5/6 of the height: 1.5, 4.5 and 7.5 for a
            // palm of 9. They stay upright and follow the lean by their shift alone; the extra 0.1
            // in length closes the joints.
            var centre = at + tilt * (height * (piece + 0.5f) / 3f);
            float width = 0.55f - piece * 0.1f;
            MeshKit.Block(mesh, Matrix4x4.CreateRotationY(turn + piece) * Matrix4x4.CreateTranslation(centre), Vector3.Zero,
                new Vector3(width, height / 3f + 0.1f, width), piece % 2 == 0 ? LineColours.Trunk : LineColours.PalmTrunk);
        }
        var top = at + tilt * height;
        for (int frond = 0; frond < 7; frond++)
        {
            // A frond is two triangles that meet on the line from crown to tip. Its middle is
            // lifted 0.3 while the tip hangs 1.6 below the crown, which makes the droop.
            float a = turn + frond * MathF.Tau / 7f;
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var across = new Vector3(-outward.Z, 0f, outward.X) * 0.7f;
            var tip = top + outward * 3.6f - Vector3.UnitY * 1.6f;
            var middle = top + outward * 1.8f + Vector3.UnitY * 0.3f;
            MeshKit.Triangle(mesh, top, middle + across, tip, Vector3.UnitY, LineColours.Palm);
            MeshKit.Triangle(mesh, top, tip, middle - across, Vector3.UnitY, LineColours.PalmDark);
        }
    }

    /// <summary>A mosque's hall and dome with its minaret: a slim shaft, a balcony and a pointed cap.</summary>
    static void Minaret(MeshBuilder mesh, Matrix4x4 frame, Random random)
    {
        var walls = LineColours.Walls[random.Next(LineColours.Walls.Length)];
        float height = Range(random, 18f, 26f);
        MeshKit.Block(mesh, frame, new Vector3(0f, 3f, 5f), new Vector3(10f, 6f, 10f), walls, walls * new Rgba(0.9f, 0.9f, 0.9f));
        // Pyramid takes a world position and no frame, so the middle of the hall's roof has to be
        // transformed first.
        var centre = Vector3.Transform(new Vector3(0f, 6f, 5f), frame);
        MeshKit.Pyramid(mesh, centre, 7f, 2.2f, 0f, LineColours.Dome);
        MeshKit.Pyramid(mesh, centre + Vector3.UnitY * 2f, 4.6f, 2.6f, MathF.PI / 4f, LineColours.Dome);
        MeshKit.Block(mesh, frame, new Vector3(-3.5f, height / 2f, -2f), new Vector3(1.8f, height, 1.8f), walls);
        MeshKit.Block(mesh, frame, new Vector3(-3.5f, height * 0.78f, -2f), new Vector3(2.8f, 0.6f, 2.8f), LineColours.Concrete);
        MeshKit.Pyramid(mesh, Vector3.Transform(new Vector3(-3.5f, height, -2f), frame), 2f, 3.2f, 0f, LineColours.Dome);
    }

    /// <summary>A water tower: four legs with a cross brace, a round tank and its conical roof.</summary>
    static void WaterTower(MeshBuilder mesh, Matrix4x4 frame, Random random)
    {
        float legs = Range(random, 10f, 14f);
        foreach (var (x, z) in new[] { (-2f, -2f), (2f, -2f), (-2f, 2f), (2f, 2f) })
            MeshKit.Block(mesh, frame, new Vector3(x, legs / 2f, z), new Vector3(0.4f, legs, 0.4f), LineColours.Steel);
        MeshKit.Block(mesh, frame, new Vector3(0f, legs * 0.5f, 0f), new Vector3(4.2f, 0.25f, 4.2f), LineColours.Steel);
        // Scale, then lift, then frame: scaling after the lift would multiply the lift as well.
        // With legs of 12 the tank is centred at 14 and the roof starts at 16.
        var tank = Matrix4x4.CreateScale(6.5f, 4f, 6.5f) * Matrix4x4.CreateTranslation(0f, legs + 2f, 0f) * frame;
        mesh.AddPrimitive(PrimitiveType.Cylinder, tank, LineColours.Tank);
        MeshKit.Pyramid(mesh, Vector3.Transform(new Vector3(0f, legs + 4f, 0f), frame), 6.6f, 2f, 0f, LineColours.Roofs[3]);
    }

    /// <summary>A patch of ground cover along the line: crops in rows, or sand.</summary>
    static void Patch(MeshBuilder mesh, Matrix4x4 frame, Random random, Rgba[] colours, bool stripes)
    {
        float width = Range(random, 30f, 46f), length = Range(random, 40f, 70f);
        var colour = colours[random.Next(colours.Length)];
        // Takes its arguments as across, along, height, which is not the order of Vector3.
        Vector3 P(float x, float z, float y) => Vector3.Transform(new Vector3(x, y, z), frame);
        MeshKit.Face(mesh, P(-width / 2f, -length / 2f, 0.03f), P(width / 2f, -length / 2f, 0.03f), P(width / 2f, length / 2f, 0.03f), P(-width / 2f, length / 2f, 0.03f),
            Vector3.UnitY, colour);
        if (!stripes) return;
        var row = colour * new Rgba(0.85f, 0.85f, 0.85f);
        // The bound leaves room for a row's width of 1.6: a patch of 40 gets seven rows, starting
        // at -17, -12 and so on to 13. They lie 0.02 above the patch so that the two surfaces
        // don't flicker.
        for (float x = -width / 2f + 3f; x < width / 2f - 2f; x += 5f)
            MeshKit.Face(mesh, P(x, -length / 2f + 1f, 0.05f), P(x + 1.6f, -length / 2f + 1f, 0.05f), P(x + 1.6f, length / 2f - 1f, 0.05f), P(x, length / 2f - 1f, 0.05f),
                Vector3.UnitY, row);
    }

    /// <summary>
    /// A cutting: the ground rises in a grassy bank beside the line, from <see cref="SceneryItem.Offset"/> off the
    /// track to a flat top <see cref="SceneryItem.Width"/> wide, and falls away behind; its ends slope down too.
    /// </summary>
    static void Cutting(LineBuild build, SceneryItem cutting)
    {
        const float Height = 6f, Run = 40f;
        float slope = cutting.Width * 0.4f;
        foreach (float side in Sides(cutting.Side))
        {
            // Width is counted from the foot to the back edge. With Offset 10 and Width 20 the
            // slope is 8, which puts the foot at 10, the brow at 18, the back at 30 and the heel
            // at 38, with 12 units of flat top.
            float foot = side * cutting.Offset, brow = side * (cutting.Offset + slope), back = side * (cutting.Offset + cutting.Width),
                heel = side * (cutting.Offset + cutting.Width + slope);
            // The height grows over the first 40 units and shrinks over the last 40. A cutting 100
            // long, sampled every 20, gets 0, 3, 6, 6, 3, 0; one shorter than 80 doesn't reach the
            // full 6.
            float Rise(float d) => Height * Math.Clamp(MathF.Min(d - cutting.From, cutting.To - d) / Run, 0f, 1f);
            // Short strips let the bank follow the line's curves. The small margin prevents a
            // sliver when float error leaves d just under To, and the last strip is cut to end at
            // To.
            for (float d = cutting.From; d < cutting.To - 1e-3f; d += 20f)
            {
                float e = MathF.Min(d + 20f, cutting.To);
                var a = build.Main.PoseAt(d);
                var b = build.Main.PoseAt(e);
                float ha = Rise(d), hb = Rise(e);
                var mesh = build.Scenery.At(a.Position);
                var toTrack = -a.Right * side;
                MeshKit.Face(mesh, a.Beside(foot, 0.02f), b.Beside(foot, 0.02f), b.Beside(brow, hb), a.Beside(brow, ha), toTrack + Vector3.UnitY, LineColours.Hill);
                MeshKit.Face(mesh, a.Beside(brow, ha), b.Beside(brow, hb), b.Beside(back, hb), a.Beside(back, ha), Vector3.UnitY, LineColours.HillLight);
                MeshKit.Face(mesh, a.Beside(back, ha), b.Beside(back, hb), b.Beside(heel, 0.02f), a.Beside(heel, 0.02f), -toTrack + Vector3.UnitY, LineColours.Hill);
            }
            build.Occupied.Along(build.Main, cutting.From, cutting.To, MathF.Abs(heel) + 2f);
        }
    }

    /// <summary>A canal beside the line: a straight-sided strip of water between banks, from one chainage to another.</summary>
    static void Canal(LineBuild build, SceneryItem canal)
    {
        float half = canal.Width / 2f;
        foreach (float side in Sides(canal.Side))
        {
            // Offset is the near edge of the water, and the banks go 2.5 further on both sides:
            // Offset 10 and Width 12 give water from 10 to 22 and banks from 7.5 to 24.5.
            float centre = side * (canal.Offset + half);
            for (float d = canal.From; d < canal.To - 1e-3f; d += 20f)
            {
                var a = build.Main.PoseAt(d);
                var b = build.Main.PoseAt(MathF.Min(d + 20f, canal.To));
                var mesh = build.Ground.At(a.Position);
                MeshKit.Face(mesh, a.Beside(centre - half, 0.04f), b.Beside(centre - half, 0.04f), b.Beside(centre + half, 0.04f), a.Beside(centre + half, 0.04f), Vector3.UnitY, LineColours.Water);
                foreach (float bank in new[] { -1f, 1f })
                {
                    float edge = centre + bank * half;
                    MeshKit.Face(mesh, a.Beside(edge, 0.035f), b.Beside(edge, 0.035f), b.Beside(edge + bank * 2.5f, 0.035f), a.Beside(edge + bank * 2.5f, 0.035f), Vector3.UnitY, LineColours.Bank);
                }
            }
            build.Occupied.Along(build.Main, canal.From, canal.To, MathF.Abs(centre) + half + 3f);
        }
    }

    /// <summary>
    /// Anything but "left" or "right" means both sides, unlike StationParts.Side, which falls back
    /// to left. The random draws depend on left coming first.
    /// </summary>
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
            MeshKit.Shadow(build.Ground.At(at), at, size.Z * 0.75f, build.Shades.At(at), size.X / size.Z);
            MeshKit.Block(mesh, frame, new Vector3(0f, size.Y / 2f, 0f), size, walls, walls * new Rgba(0.9f, 0.9f, 0.9f));
            MeshKit.Roof(mesh, frame, new Vector3(0f, size.Y, 0f), size + new Vector3(0.8f, 0f, 0.8f), size.X * 0.35f,
                LineColours.Roofs[random.Next(LineColours.Roofs.Length)]);
            // A door and two windows on the side that faces the line.
            float front = -side * (size.X / 2f + 0.02f);
            var facing = Vector3.TransformNormal(new Vector3(-side, 0f, 0f), frame);
            // Panes hang 0.02 in front of the wall to avoid flicker. In the shortest house, 8
            // long, a window spans about 1.9 to 3.5 from the middle, clear of the door and the
            // corner.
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
            // Squaring the depth crowds the trees towards the line: draws under 0.5, about half of
            // them, land in the first 17.5 of the 70 units. No footprint is added, so a trunk may
            // stand right at the offset.
            var at = pose.Beside(side * (item.Offset + depth * depth * 70f));
            if (!build.Occupied.IsFree(at, TreeFootprint)) continue;
            build.Occupied.Disc(at, TreeFootprint);
            float height = Range(random, 6f, 11f), width = height * Range(random, 0.45f, 0.6f);
            var mesh = build.Scenery.At(at);
            MeshKit.Shadow(build.Ground.At(at), at, width * 0.75f, build.Shades.At(at));
            var foliage = LineColours.Foliage[random.Next(LineColours.Foliage.Length)];
            float turn = Range(random, 0f, MathF.PI / 2f);
            // For a tree of 10 the trunk reaches from 0 to 4, the lower foliage from 2.5 to 7.5
            // and the upper from 5 to 10, so the overlaps hide the joins.
            MeshKit.Block(mesh, Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(at), new Vector3(0f, height * 0.2f, 0f),
                new Vector3(0.6f, height * 0.4f, 0.6f), LineColours.Trunk);
            MeshKit.Pyramid(mesh, at + Vector3.UnitY * (height * 0.25f), width, height * 0.5f, turn, foliage);
            MeshKit.Pyramid(mesh, at + Vector3.UnitY * (height * 0.5f), width * 0.75f, height * 0.5f, turn + 0.4f, foliage);
        }
    }

    /// <summary>
    /// Crosses the line at right angles at From; To is not read. The water runs straight because
    /// its points come from this one pose.
    /// </summary>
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
        // Discs every 5 units form the reserved strip. Their radius, half the width plus 4, makes
        // them overlap enough to cover the banks, which end at plus 3, even midway between two
        // centres.
        for (float off = -RiverHalfLength; off <= RiverHalfLength; off += 5f) build.Occupied.Disc(P(off, 0f, 0f), half + 4f);
        // The bridge: a girder on each side of the track and piers in the water.
        var frame = pose.Frame(pose.Position);
        float span = river.Width + 12f;
        foreach (float side in new[] { -1f, 1f })
        {
            MeshKit.Block(mesh, frame, new Vector3(side * 3.2f, 1.2f, 0f), new Vector3(0.5f, 2.4f, span), LineColours.Steel, LineColours.SignRing * new Rgba(0.6f, 0.6f, 0.6f));
            MeshKit.Block(mesh, frame, new Vector3(side * 3.2f, 2.5f, 0f), new Vector3(0.7f, 0.2f, span), LineColours.Dark);
        }
        // A river 12 wide or narrower gets no pier, because the start is then not below the limit;
        // one of 40 gets two, at -12 and 4.
        for (float along = -half + 8f; along < half - 4f; along += 16f)
            MeshKit.Block(mesh, frame, new Vector3(0f, 0.05f, along), new Vector3(7f, 0.3f, 3f), LineColours.Concrete);
    }

    /// <summary>
    /// Takes exactly one draw per call, so calls added, removed or reordered change what later
    /// calls on the same Random return.
    /// </summary>
    static float Range(Random random, float from, float to) => from + (float)random.NextDouble() * (to - from);
}
