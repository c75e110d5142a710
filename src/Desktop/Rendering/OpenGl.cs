using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// The OpenGL 1.0 call Raylib leaves out, taken from the system's GL library by name (every desktop's exports it).
/// Where no library is found it does nothing. Needs the window.
/// </summary>
static unsafe class OpenGl
{
    /// <summary>Depth comparisons: Raylib's own (<see cref="LessOrEqual"/>) and one that lets every fragment through.</summary>
    public const int LessOrEqual = 0x0203, Always = 0x0207;

    static readonly string[] Libraries = ["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    static readonly delegate* unmanaged[Stdcall]<int, void> depthFunc = (delegate* unmanaged[Stdcall]<int, void>)Find("glDepthFunc");

    /// <summary>How a fragment's depth is compared with the stored one.</summary>
    public static void DepthFunc(int comparison)
    {
        if (depthFunc != null) depthFunc(comparison);
    }

    static nint Find(string function)
    {
        foreach (var name in Libraries)
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, function, out var address))
                return address;
        return 0;
    }
}
