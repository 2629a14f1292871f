using System.Numerics;

namespace Mainline.Engine.Rendering;

/// <summary>The unit mesh of each <see cref="PrimitiveType"/>, white, built once and shared.</summary>
public static class PrimitiveMeshes
{
    static readonly Lazy<Mesh>[] Meshes = Enum.GetValues<PrimitiveType>()
        .Select(type => new Lazy<Mesh>(() => Build(type)))
        .ToArray();

    public static Mesh Get(PrimitiveType type) => Meshes[(int)type].Value;

    static Mesh Build(PrimitiveType type)
    {
        var builder = new MeshBuilder();
        builder.AddPrimitive(type, Matrix4x4.Identity, Rgba.White);
        return builder.Build(type.ToString());
    }
}
