using System.Runtime.InteropServices;
using Knotwit.Desktop.Rendering;
using Microsoft.Extensions.Logging;
using Raylib_cs;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Shows only the changed parts of the window by copying them from the back buffer (GLX_MESA_copy_sub_buffer),
/// and never swaps, so the back buffer keeps each frame and the next one draws only what changed. Used where
/// the driver draws in software: there a swap and a clear cost a whole window of pixels every frame, while
/// copying a part costs next to nothing. On a graphics card the swap is cheap and stays, as it keeps vsync.
/// </summary>
public sealed unsafe class GlxSubBufferPresenter : IFramePresenter
{
    private const uint GlRenderer = 0x1F01;
    private const int GlxScreen = 0x800C;

    private readonly nint m_Display;
    private readonly delegate* unmanaged<nint> m_CurrentDrawable;
    private readonly delegate* unmanaged<nint, nint, int, int, int, int, void> m_Copy;

    private GlxSubBufferPresenter(nint display, delegate* unmanaged<nint> currentDrawable, delegate* unmanaged<nint, nint, int, int, int, int, void> copy)
    {
        m_Display = display;
        m_CurrentDrawable = currentDrawable;
        m_Copy = copy;
    }

    public bool KeepsBackBuffer => true;

    /// <summary>The renderer's name says it draws in software (Mesa's llvmpipe, softpipe, swrast).</summary>
    public static bool IsSoftwareRenderer(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("software rasterizer", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase));

    /// <summary>The name of the current GL context's renderer, where GL can be asked (Linux).</summary>
    public static string? CurrentRenderer()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
        if (!NativeLibrary.TryGetExport(gl, "glGetString", out var getString)) return null;
        return Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<uint, byte*>)getString)(GlRenderer));
    }

    /// <summary>The presenter for the window's current GL context, or null where it does not apply: not GLX
    /// (Windows, macOS, Wayland's EGL), a graphics card (unless <paramref name="anyRenderer"/>), or no copy of parts.</summary>
    public static GlxSubBufferPresenter? TryCreate(ILogger logger, bool anyRenderer = false)
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)) return null;
        if (!NativeLibrary.TryGetExport(gl, "glXGetCurrentDisplay", out var getDisplay)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentDrawable", out var getDrawable)
            || !NativeLibrary.TryGetExport(gl, "glXGetCurrentContext", out var getContext)
            || !NativeLibrary.TryGetExport(gl, "glXQueryContext", out var queryContext)
            || !NativeLibrary.TryGetExport(gl, "glXQueryExtensionsString", out var queryExtensions)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var getProc)
            || !NativeLibrary.TryGetExport(gl, "glGetString", out var getString)) return null;
        var display = ((delegate* unmanaged<nint>)getDisplay)();
        var context = ((delegate* unmanaged<nint>)getContext)();
        if (display == 0 || context == 0 || ((delegate* unmanaged<nint>)getDrawable)() == 0) return null;
        var renderer = Marshal.PtrToStringUTF8((nint)((delegate* unmanaged<uint, byte*>)getString)(GlRenderer));
        if (!anyRenderer && !IsSoftwareRenderer(renderer)) return null;
        var screen = 0;
        ((delegate* unmanaged<nint, nint, int, int*, int>)queryContext)(display, context, GlxScreen, &screen);
        var extensions = Marshal.PtrToStringUTF8(((delegate* unmanaged<nint, int, nint>)queryExtensions)(display, screen));
        if (extensions is null || !extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return null;
        nint copy;
        fixed (byte* name = "glXCopySubBufferMESA"u8) copy = ((delegate* unmanaged<byte*, nint>)getProc)(name);
        if (copy == 0) return null;
        X11CopyRefusals.Install(display);
        logger.LogDebug("Frames show only what changed ({Renderer}, GLX_MESA_copy_sub_buffer)", renderer);
        return new GlxSubBufferPresenter(display, (delegate* unmanaged<nint>)getDrawable, (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy);
    }

    private (int Width, int Height) m_Size;

    public bool Show(ReadOnlySpan<PixelRect> parts, int renderWidth, int renderHeight)
    {
        Rlgl.DrawRenderBatchActive();
        // The driver learns of a new window size only at a swap: one swap, and the buffer has the new size.
        if ((renderWidth, renderHeight) != m_Size)
        {
            m_Size = (renderWidth, renderHeight);
            return Swap();
        }
        var drawable = m_CurrentDrawable();
        // The copy finishes the drawing first; its rectangle is counted from the window's bottom-left corner.
        foreach (var p in parts) m_Copy(m_Display, drawable, p.X, renderHeight - p.Bottom, p.Width, p.Height);
        // A resize can still slip in before the driver's buffer follows it: the copy is refused, and a swap
        // shows the frame instead.
        if (X11CopyRefusals.TakeRefusal()) return Swap();
        Raylib.PollInputEvents();
        return true;
    }

    private static bool Swap()
    {
        Raylib.EndDrawing();
        X11CopyRefusals.TakeRefusal();
        return false;
    }
}
