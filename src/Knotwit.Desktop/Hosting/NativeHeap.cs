using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Has the C heap hand freed memory back to the system while the game starts, and keep it once it runs.
/// Starting up frees a lot at once (font rasters and their atlas images once they are on the graphics side, the
/// driver's scratch), and glibc by default keeps up to its growing trim threshold of such pages for reuse that
/// never comes: about a sixth of the game's resident memory right after start. Once running, though, the
/// driver allocates and frees the same few megabytes every frame, and a low threshold hands them back and faults
/// them in again each time: a tenth of the main thread on a spinning wheel.
/// </summary>
public static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int TrimWhileStarting = 128 * 1024;

    // glibc's own ceilings for the thresholds it adjusts by itself on 64-bit systems.
    private const int TrimWhileRunning = 64 * 1024 * 1024;
    private const int MmapWhileRunning = 32 * 1024 * 1024;

    /// <summary>Drawn frames after which start-up is taken to be over.</summary>
    public const int StartupFrames = 120;

    /// <summary>Call first, before the threads that allocate start: glibc only; elsewhere it does nothing.</summary>
    public static void ReturnFreedMemory() => Set(TrimThreshold, TrimWhileStarting);

    /// <summary>Call once start-up is over: freed memory stays for the next frame's use.</summary>
    public static void KeepFreedMemory()
    {
        // Setting one threshold turns off glibc's adjusting of both, so both are set.
        Set(MmapThreshold, MmapWhileRunning);
        Set(TrimThreshold, TrimWhileRunning);
    }

    /// <summary>Hands the freed pages of the whole heap back to the system (not only those at its top, as the trim
    /// threshold does): once a screen has closed, what it drew in its first, whole frames is not needed again.</summary>
    public static void ReleaseFreed()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)) ((delegate* unmanaged<nuint, int>)trim)(0);
    }

    private static void Set(int parameter, int value)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)) ((delegate* unmanaged<int, int, int>)mallopt)(parameter, value);
    }
}
