namespace Mainline.Desktop.Rendering;

/// <summary>What the last frame of the world cost: draw calls and vertices sent, and how much static scenery was merged.</summary>
public readonly record struct RenderStats(int DrawCalls, int Vertices, int StaticChunks, int StaticMembers, int Billboards);
