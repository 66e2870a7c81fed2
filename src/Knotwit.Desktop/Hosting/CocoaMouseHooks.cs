using System.Runtime.InteropServices;

namespace Knotwit.Desktop.Hosting;

/// <summary>
/// Puts the game in front of the mouse button methods of GLFW's content view (the view raylib's window draws in
/// and takes its input from) through the Objective-C runtime: each method's implementation is replaced by one here
/// that tells <see cref="CocoaButtonPresses"/> what happened and where, then always calls the view's own, so the
/// window sees everything it saw before. Only calls through the runtime's C functions and plain function pointers,
/// so nothing here depends on marshalling the trimmed program would have to keep.
/// </summary>
internal static unsafe class CocoaMouseHooks
{
    private const string ObjC = "/usr/lib/libobjc.A.dylib";

    private static CocoaButtonPresses? s_Target;
    /// <summary>The view's own implementations, by <see cref="CocoaButtonPresses.Message"/>. Kept after removal:
    /// a call already under way still finds the method it stands in front of.</summary>
    private static readonly nint[] s_Originals = new nint[4];
    private static readonly nint[] s_Methods = new nint[4];
    private static readonly nint[] s_Hooks = new nint[4];
    private static readonly string[] s_Names = ["mouseDown:", "mouseUp:", "rightMouseDown:", "rightMouseUp:"];
    private static nint s_MsgSend, s_MsgSendStret;
    private static nint s_LocationInWindow, s_ConvertPointFromView, s_Bounds, s_IsFlipped;

    [StructLayout(LayoutKind.Sequential)]
    private struct NSPoint
    {
        public double X, Y;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct NSRect
    {
        public double X, Y, Width, Height;
    }

    /// <summary>Installs the methods; returns why it could not (and then changes nothing), or null.</summary>
    public static string? Install(CocoaButtonPresses target)
    {
        // Once a process: what stands in front of the view's methods after a removal is no longer known for sure.
        if (s_Hooks[0] != 0) return "they were followed once already";
        try
        {
            var objc = NativeLibrary.Load(ObjC);
            s_MsgSend = NativeLibrary.GetExport(objc, "objc_msgSend");
            // Only x86-64 returns a rectangle through memory, by a sender of its own; arm64 has no such sender.
            s_MsgSendStret = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? NativeLibrary.GetExport(objc, "objc_msgSend_stret") : 0;
            s_LocationInWindow = Selector("locationInWindow");
            s_ConvertPointFromView = Selector("convertPoint:fromView:");
            s_Bounds = Selector("bounds");
            s_IsFlipped = Selector("isFlipped");

            var view = ClassNamed("GLFWContentView\0"u8);
            if (view == 0) return "there is no GLFWContentView in this raylib";
            // A message the receiver does not know raises an Objective-C exception, which nothing here could catch.
            var eventClass = ClassNamed("NSEvent\0"u8);
            if (eventClass == 0 || class_getInstanceMethod(eventClass, s_LocationInWindow) == 0) return "NSEvent has no locationInWindow";
            foreach (var (selector, name) in new[] { (s_ConvertPointFromView, "convertPoint:fromView:"), (s_Bounds, "bounds"), (s_IsFlipped, "isFlipped") })
            {
                if (class_getInstanceMethod(view, selector) == 0) return "GLFWContentView has no " + name;
            }
            var parent = class_getSuperclass(view);
            for (var i = 0; i < s_Names.Length; i++)
            {
                var selector = Selector(s_Names[i]);
                var method = class_getInstanceMethod(view, selector);
                // One the view only inherits would be replaced for every view of the program.
                if (method == 0 || method == class_getInstanceMethod(parent, selector)) return $"GLFWContentView has no {s_Names[i]} of its own";
                s_Methods[i] = method;
            }
            s_Hooks[0] = (nint)(delegate* unmanaged<nint, nint, nint, void>)&MouseDown;
            s_Hooks[1] = (nint)(delegate* unmanaged<nint, nint, nint, void>)&MouseUp;
            s_Hooks[2] = (nint)(delegate* unmanaged<nint, nint, nint, void>)&RightMouseDown;
            s_Hooks[3] = (nint)(delegate* unmanaged<nint, nint, nint, void>)&RightMouseUp;
            for (var i = 0; i < s_Methods.Length; i++) s_Originals[i] = method_getImplementation(s_Methods[i]);
            // The target first: an event may come the moment a method is in place.
            s_Target = target;
            for (var i = 0; i < s_Methods.Length; i++) method_setImplementation(s_Methods[i], s_Hooks[i]);
            return null;
        }
        catch (Exception e)
        {
            s_Target = null;
            return $"{e.GetType().Name}: {e.Message}";
        }
    }

    /// <summary>Gives the view its own methods back, where they are still the ones put there.</summary>
    public static void Remove()
    {
        if (s_Target is null) return;
        s_Target = null;
        try
        {
            for (var i = 0; i < s_Methods.Length; i++)
            {
                if (s_Methods[i] != 0 && method_getImplementation(s_Methods[i]) == s_Hooks[i]) method_setImplementation(s_Methods[i], s_Originals[i]);
            }
        }
        catch (Exception)
        {
            // The methods left in place still call the view's own ones.
        }
    }

    private static nint Selector(string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* n = bytes) return sel_registerName(n);
    }

    private static nint ClassNamed(ReadOnlySpan<byte> name)
    {
        fixed (byte* n = name) return objc_getClass(n);
    }

    [UnmanagedCallersOnly]
    private static void MouseDown(nint self, nint cmd, nint ev) => Pass(CocoaButtonPresses.Message.MouseDown, self, cmd, ev);

    [UnmanagedCallersOnly]
    private static void MouseUp(nint self, nint cmd, nint ev) => Pass(CocoaButtonPresses.Message.MouseUp, self, cmd, ev);

    [UnmanagedCallersOnly]
    private static void RightMouseDown(nint self, nint cmd, nint ev) => Pass(CocoaButtonPresses.Message.RightMouseDown, self, cmd, ev);

    [UnmanagedCallersOnly]
    private static void RightMouseUp(nint self, nint cmd, nint ev) => Pass(CocoaButtonPresses.Message.RightMouseUp, self, cmd, ev);

    /// <summary>Tells the target, then calls the view's own method. No exception may leave: it would cross into
    /// the system's code.</summary>
    private static void Pass(CocoaButtonPresses.Message message, nint self, nint cmd, nint ev)
    {
        try
        {
            if (s_Target is { } target)
            {
                var (x, y, bounds) = Place(self, ev);
                target.Handle(message, x, y, bounds);
            }
        }
        catch (Exception e)
        {
            try { s_Target?.Fail($"{e.GetType().Name}: {e.Message}"); }
            catch (Exception)
            {
                // Nothing more can be done from inside the system's call.
            }
        }
        var own = s_Originals[(int)message];
        if (own != 0) ((delegate* unmanaged<nint, nint, nint, void>)own)(self, cmd, ev);
    }

    /// <summary>The event's place in the view's coordinates, with the view's bounds to read them by.</summary>
    private static (double X, double Y, CocoaButtonPresses.ViewBounds Bounds) Place(nint view, nint ev)
    {
        var inWindow = ((delegate* unmanaged<nint, nint, NSPoint>)s_MsgSend)(ev, s_LocationInWindow);
        // From the window's coordinates (no view given) to this view's.
        var inView = ((delegate* unmanaged<nint, nint, NSPoint, nint, NSPoint>)s_MsgSend)(view, s_ConvertPointFromView, inWindow, 0);
        NSRect rect;
        if (s_MsgSendStret != 0) ((delegate* unmanaged<NSRect*, nint, nint, void>)s_MsgSendStret)(&rect, view, s_Bounds);
        else rect = ((delegate* unmanaged<nint, nint, NSRect>)s_MsgSend)(view, s_Bounds);
        var flipped = ((delegate* unmanaged<nint, nint, byte>)s_MsgSend)(view, s_IsFlipped) != 0;
        return (inView.X, inView.Y, new(rect.X, rect.Y, rect.Width, rect.Height, flipped));
    }

    [DllImport(ObjC)] private static extern nint objc_getClass(byte* name);
    [DllImport(ObjC)] private static extern nint class_getSuperclass(nint cls);
    [DllImport(ObjC)] private static extern nint sel_registerName(byte* name);
    [DllImport(ObjC)] private static extern nint class_getInstanceMethod(nint cls, nint selector);
    [DllImport(ObjC)] private static extern nint method_getImplementation(nint method);
    [DllImport(ObjC)] private static extern nint method_setImplementation(nint method, nint implementation);
}
