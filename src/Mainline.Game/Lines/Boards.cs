using System.Numerics;
using Mainline.Engine.Rendering;

namespace Mainline.Game.Lines;

/// <summary>Flat boards with block letters: name boards, speed signs, stop signs.</summary>
static class Boards
{
    const float Thickness = 0.12f;

    /// <summary>
    /// A board centred on <paramref name="center"/> that faces <paramref name="facing"/>, its text running along
    /// <paramref name="textRight"/>, the letters <paramref name="pixel"/> units per dot with a margin around them.
    /// </summary>
    public static void Write(MeshBuilder mesh, Vector3 center, Vector3 textRight, Vector3 facing, string text, float pixel,
        Rgba board, Rgba letters, float margin)
    {
        var up = Vector3.UnitY;
        float width = BlockLetters.Width(text) * pixel + 2f * margin;
        float height = BlockLetters.Rows * pixel + 2f * margin;
        Plate(mesh, center, textRight, facing, width, height, board);
        var front = center + facing * (Thickness / 2f + 0.01f);
        BlockLetters.Write(mesh, text, pixel, Facing(front, textRight, up, facing), letters);
    }

    /// <summary>A thin plate of that width and height, its front towards <paramref name="facing"/>.</summary>
    public static void Plate(MeshBuilder mesh, Vector3 center, Vector3 right, Vector3 facing, float width, float height, Rgba color)
    {
        var frame = Facing(center, right, Vector3.UnitY, facing);
        var h = new Vector3(width / 2f, height / 2f, Thickness / 2f);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), frame);
        MeshKit.Face(mesh, P(-h.X, -h.Y, -h.Z), P(h.X, -h.Y, -h.Z), P(h.X, h.Y, -h.Z), P(-h.X, h.Y, -h.Z), facing, color);
        MeshKit.Face(mesh, P(-h.X, -h.Y, h.Z), P(h.X, -h.Y, h.Z), P(h.X, h.Y, h.Z), P(-h.X, h.Y, h.Z), -facing, LineColours.Steel);
        MeshKit.Face(mesh, P(-h.X, h.Y, -h.Z), P(h.X, h.Y, -h.Z), P(h.X, h.Y, h.Z), P(-h.X, h.Y, h.Z), Vector3.UnitY, LineColours.Steel);
    }

    /// <summary>A post of square section from the ground point <paramref name="foot"/> up <paramref name="height"/>.</summary>
    public static void Post(MeshBuilder mesh, Vector3 foot, float height, float width, Rgba color)
    {
        var frame = Matrix4x4.CreateTranslation(foot);
        MeshKit.Block(mesh, frame, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width), color);
    }

    /// <summary>A frame whose local −Z is <paramref name="facing"/>, local +X <paramref name="right"/>, local +Y <paramref name="up"/>.</summary>
    public static Matrix4x4 Facing(Vector3 origin, Vector3 right, Vector3 up, Vector3 facing)
    {
        var back = -facing;
        return new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            up.X, up.Y, up.Z, 0f,
            back.X, back.Y, back.Z, 0f,
            origin.X, origin.Y, origin.Z, 1f);
    }
}
