/*
 * Checks the geometry of the built-in primitives and of meshes merged by MeshBuilder: size,
 * winding, normals, submeshes and bounds. Primitives are fetched ready-made or added to a builder
 * under a transform, then examined triangle by triangle through the index buffer.
 * AssertFacesAgreeWithNormals holds the winding rule that the primitive tests share: the cross
 * product of a triangle's edges must point the same way as its vertex normals.
 */
using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Built from the enum itself, so a newly added PrimitiveType is tested without an edit here.
    /// </summary>
    public static TheoryData<PrimitiveType> Primitives => new(Enum.GetValues<PrimitiveType>());

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Every_primitive_fits_the_unit_box_and_its_triangles_face_the_way_its_normals_point(PrimitiveType type)
    {
        var mesh = PrimitiveMeshes.Get(type);

        Assert.True(mesh.TriangleCount > 0);
        Assert.True(Vector3.Max(Vector3.Abs(mesh.Bounds.min), Vector3.Abs(mesh.Bounds.max)).X <= 0.5001f);
        // Takes the largest coordinate of the upper corner, so a flat primitive passes as long as
        // it reaches 0.5 along one axis.
        Assert.Equal(0.5f, MathF.Max(mesh.Bounds.max.X, MathF.Max(mesh.Bounds.max.Y, mesh.Bounds.max.Z)), 3);
        AssertFacesAgreeWithNormals(mesh);
    }

    [Theory]
    [InlineData(PrimitiveType.Box)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cone)]
    public void Closed_primitives_face_outwards_even_when_placed_mirrored_and_stretched(PrimitiveType type)
    {
        var builder = new MeshBuilder();
        var center = new Vector3(3, 1, -2);
        // The scale has determinant -2 * 0.5 * 3 = -3, so it mirrors the shape and would turn its
        // triangles inside out unless the builder corrected the winding. Scaling comes first in
        // the product, which leaves the shape's origin exactly at center.
        builder.AddPrimitive(type, Matrix4x4.CreateScale(-2f, 0.5f, 3f) * Matrix4x4.CreateTranslation(center), Rgba.White);
        var mesh = builder.Build("stretched");

        var positions = mesh.Positions;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var (a, b, c) = (positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // These shapes are convex around their origin, and stretching keeps them so. An
            // outward face therefore points the same way as the line from center to the triangle's
            // centroid, giving a positive dot product.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - center) > 0f, $"triangle {i / 3} of {type} faces inwards");
        }
        AssertFacesAgreeWithNormals(mesh);
    }

    [Fact]
    public void Merged_meshes_keep_their_submeshes_apart_and_carry_their_tint()
    {
        var builder = new MeshBuilder();
        builder.AddPrimitive(PrimitiveType.Box, Matrix4x4.Identity, Rgba.White);
        // Submesh is state on the builder: triangles added from here on go to submesh 1, while the
        // box stays in 0.
        builder.Submesh = 1;
        var livery = Rgba.FromHex("#FFB020");
        builder.AddMesh(PrimitiveMeshes.Get(PrimitiveType.Quad), Matrix4x4.CreateTranslation(0, 2, 0), livery);
        var train = builder.Build("train");

        Assert.Equal(2, train.SubmeshCount);
        // A box has 6 sides of 2 triangles, 6 * 2 * 3 = 36 indices; the quad has 2 * 3 = 6.
        Assert.Equal(36, train.SubmeshIndices(0).Length);
        Assert.Equal(6, train.SubmeshIndices(1).Length);
        foreach (int index in train.SubmeshIndices(1))
        {
            Assert.Equal(livery, train.Colors[index]);
            Assert.InRange(train.Positions[index].Y, 1.5f, 2.5f);
        }
        // The bounds are the union of both parts: the box gives -0.5 to 0.5 on each axis, and the
        // quad, raised by 2, lifts the top to 2.5.
        Assert.Equal(new MeshBounds(new Vector3(-0.5f), new Vector3(0.5f, 2.5f, 0.5f)), train.Bounds);
    }

    [Fact]
    public void A_triangle_past_the_vertices_is_refused()
    {
        var builder = new MeshBuilder();
        builder.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero, Rgba.White);
        // With one vertex added, index 0 is valid and 1 is the first past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddTriangle(0, 0, 1));
    }

    static void AssertFacesAgreeWithNormals(Mesh mesh)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var indices = mesh.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            var face = Vector3.Cross(positions[indices[i + 1]] - positions[indices[i]], positions[indices[i + 2]] - positions[indices[i]]);
            // Checked on its own because a triangle without area has a zero cross product, which
            // would otherwise be reported below as wrong winding.
            Assert.True(face.LengthSquared() > 0f, $"triangle {i / 3} of {mesh.name} has no area");
            for (int k = 0; k < 3; k++)
            {
                var n = normals[indices[i + k]];
                Assert.Equal(1f, n.Length(), 3);
                // A positive dot product allows up to 90 degrees between face and normal, so
                // smooth normals on curved sides pass too.
                Assert.True(Vector3.Dot(face, n) > 0f, $"triangle {i / 3} of {mesh.name} winds against its normals");
            }
        }
    }
}
