using System.Runtime.InteropServices;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// The C heap's setting for large blocks. The software GL keeps textures in process memory, in blocks of megabytes
/// that come and go as screens open and close. By default glibc raises its threshold for mapping such blocks each
/// time one is freed, after which they are carved from the heap, fragment it and are never handed back; with the
/// threshold held fixed, every large block is mapped on its own and returned to the system when freed.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThreshold = -3;
    private const int LargeBlockBytes = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Holds the threshold fixed; glibc only, a no-op elsewhere.</summary>
    public static void HoldLargeBlocksApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            MallOpt(MmapThreshold, LargeBlockBytes);
        }
        catch (EntryPointNotFoundException)
        {
        }
        catch (DllNotFoundException)
        {
        }
    }
}
