using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Hands the draws made so far to the graphics driver (glFlush). A software rasteriser sets up every triangle on the
/// drawing thread and fills pixels on its own threads only once the work is flushed: flushed after each big draw,
/// those threads fill the last draw's pixels while this thread sets up the next one, instead of waiting for the
/// buffer swap to start. A graphics card loses nothing by it. Needs the window.
/// </summary>
public static class RenderQueue
{
    // glFlush is part of OpenGL 1.1, which every desktop's GL library exports by name.
    static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    static readonly unsafe delegate* unmanaged[Stdcall]<void> flush = Find();

    public static unsafe void Submit()
    {
        Rlgl.DrawRenderBatchActive();
        if (flush != null) flush();
    }

    // Without the library the draws still reach the screen, only later: at the swap.
    static unsafe delegate* unmanaged[Stdcall]<void> Find()
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var address))
                return (delegate* unmanaged[Stdcall]<void>)address;
        return null;
    }
}
