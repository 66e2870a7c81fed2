using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Has the C heap hand freed memory back to the system as it goes. Starting up frees a lot at once (font
/// rasters and their atlas images once they are on the graphics side, the driver's scratch), and glibc by
/// default keeps up to its growing trim threshold of such pages for reuse that never comes: about a sixth of
/// the game's resident memory right after start.
/// </summary>
public static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int TrimAbove = 128 * 1024;

    /// <summary>Call first, before the threads that allocate start: glibc only; elsewhere it does nothing.</summary>
    public static void ReturnFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)) ((delegate* unmanaged<int, int, int>)mallopt)(TrimThreshold, TrimAbove);
    }
}
