using System.Runtime.InteropServices;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Checks that a window can be opened before asking raylib to: its window setup does not survive a missing X
/// display or one without OpenGL (it crashes the process), so the host checks first and fails with a message instead.
/// </summary>
public static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>Null when a window can be opened, else why not.</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "no display: DISPLAY is not set (run under xvfb-run, or with --headless)";
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
                return $"no display: X display '{name}' can't be opened (run under xvfb-run, or with --headless)";
            // Without GL on the server raylib's window set-up fails, and it crashes rather than report it.
            var gl = XQueryExtension(display, "GLX", out _, out _, out _) != 0;
            XCloseDisplay(display);
            return gl ? null : $"no display: X display '{name}' offers no OpenGL (GLX)";
        }
        catch (DllNotFoundException)
        {
            return "no display: the X11 client library (libX11.so.6) is not installed";
        }
    }
}
