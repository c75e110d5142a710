using System.Runtime.InteropServices;

namespace Desktop.Hosting;

/// <summary>
/// Whether the display draws on a graphics card. An X server without direct rendering (Xvfb, for one) leaves OpenGL to
/// a software rasteriser, which pays for every pixel on the CPU, four times over with anti-aliasing.
/// </summary>
public static partial class GraphicsDriver
{
    static readonly string[] DirectRendering = ["DRI3", "DRI2"];

    /// <summary>
    /// False when the X display offers no direct rendering; true when it does, and where X cannot be asked (the
    /// window then finds out for itself).
    /// </summary>
    public static bool HasDirectRendering()
    {
        IntPtr display;
        try { display = OpenDisplay(null); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return true; }
        if (display == IntPtr.Zero) return true;
        try { return DirectRendering.Any(name => QueryExtension(display, name, out _, out _, out _) != 0); }
        finally { CloseDisplay(display); }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr OpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int QueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(IntPtr display);
}
