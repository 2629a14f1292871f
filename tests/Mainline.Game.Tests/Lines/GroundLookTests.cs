/*
 * Builds level0 and reads the vertex colours of its ground meshes at chosen chainages. GrassBeside
 * picks one grass vertex off to the side of the track, and the test compares its red and green:
 * nearly level along the sand, clearly green elsewhere.
 */
using System.Numerics;
using Mainline.Engine.Rendering;
using Mainline.Game.Lines;

namespace Mainline.Game.Tests.Lines;

/// <summary>The ground of the first line as built: green over the fields, dry at the desert's edge where sand is scattered.</summary>
public class GroundLookTests
{
    [Fact]
    public void The_grass_is_straw_along_the_sand_and_green_away_from_it()
    {
        var world = new GameWorld();
        var line = LineGeometry.Build(world.World, "level0");
        var tiles = line.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.gameObject.name.StartsWith("Ground ", StringComparison.Ordinal)).ToList();

        Rgba GrassBeside(float at)
        {
            var near = line.PoseAt(at).Beside(260f);
            foreach (var tile in tiles)
            {
                var mesh = tile.SharedMesh;
                for (int i = 0; i < mesh.VertexCount; i++)
                {
                    var p = tile.transform.TransformPoint(mesh.Positions[i]);
                    // Keeps only upward-facing vertices between 0.01 and 0.03 below zero, so
                    // slopes and surfaces at other heights are not taken for grass. The distance
                    // to the chosen spot ignores height.
                    if (mesh.Normals[i].Y > 0.99f && MathF.Abs(p.Y + 0.02f) < 0.01f && Vector2.Distance(new(p.X, p.Z), new(near.X, near.Z)) < 150f)
                        return mesh.Colors[i];
                }
            }
            // Throwing tells missing ground apart from ground of the wrong colour.
            throw new InvalidOperationException($"no ground beside chainage {at}");
        }

        // The chart scatters sand from 12300 to 20500.
        foreach (float at in new[] { 14000f, 18000f })
        {
            var dry = GrassBeside(at);
            // Red must exceed 85% of green here, while the green check below needs red under about
            // 71% of green (1 / 1.4). A shade between the two passes neither.
            Assert.True(dry.r > dry.g * 0.85f, $"the grass beside {at} is still green: {dry}");
        }
        foreach (float at in new[] { 3000f, 8000f, 22800f })
        {
            var green = GrassBeside(at);
            Assert.True(green.g > green.r * 1.4f, $"the grass beside {at} is not green: {green}");
        }
    }
}
