using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mainline.Desktop.Rendering;

/// <summary>
/// Hands the world to the rasteriser as soon as it is sent. Software rendering (Mesa's llvmpipe, as under Xvfb)
/// only bins triangles while they are sent and rasterises them when the frame is flushed, so without a flush its
/// raster threads would wait for the interface too. One flush at the end of the world lets them work while the
/// interface is drawn. A hardware driver pipelines by itself and barely notices.
/// </summary>
/// <remarks>
/// Flushing every 1,500 vertices as well, as an earlier round did, overlapped more on a quiet machine, but each
/// flush starts a new pass over the screen's tiles: on this shared machine (load 20 to 30) it cost a fifth more
/// processor time a frame and a lower frame rate than one flush (see docs/performance.md).
/// </remarks>
internal sealed partial class RasterPacing
{
    static bool _available = OperatingSystem.IsLinux();

    /// <summary>Sends what the 2D batch holds and flushes: the end of the world's pass.</summary>
    public void Kick()
    {
        Rlgl.DrawRenderBatchActive();
        if (!_available) return;
        try { glFlush(); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { _available = false; }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();
}
