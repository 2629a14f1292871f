using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Hands the frame to the rasteriser in parts. Software rendering (Mesa's llvmpipe, as under Xvfb) only bins
/// triangles while they are sent and rasterises them when the frame is flushed, so without a flush its raster
/// threads wait for the whole frame to be sent and the thread sending waits for them at the swap. Flushing
/// every so many vertices lets the two overlap. A hardware driver pipelines by itself and barely notices.
/// </summary>
internal sealed partial class RasterPacing
{
    // Measured on level 0: fewer flushes leave the raster threads idle longer, more cost more than they win.
    const int VerticesPerFlush = 1500;

    static bool _available = OperatingSystem.IsLinux();
    int _unflushed;

    /// <summary>Counts vertices just sent straight to OpenGL; flushes once enough have gathered.</summary>
    public void Sent(int vertices)
    {
        _unflushed += vertices;
        if (_unflushed >= VerticesPerFlush) Flush();
    }

    /// <summary>Sends what the 2D batch holds and flushes: the end of a pass.</summary>
    public void Kick()
    {
        Rlgl.DrawRenderBatchActive();
        Flush();
    }

    void Flush()
    {
        _unflushed = 0;
        if (!_available) return;
        try { glFlush(); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _available = false; }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
