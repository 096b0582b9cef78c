using System.Runtime.InteropServices;

namespace Pralinovia.Desktop;

/// <summary>
/// Sees every pointer press, release and move of the window as Xlib decodes it, in order, however the
/// events bunch up between polls. raylib keeps only the latest button state per poll, so a click whose
/// press and release arrive together would otherwise vanish. The hook sits on Xlib's per-display event
/// decoders (a public Xlib extension point) and hands each decoded event on unchanged, so the window
/// library sees exactly what it saw before.
/// </summary>
internal static unsafe class X11PointerHook
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;
    private const int FirstEvent = ButtonPress;
    private const int EventKinds = 3;

    // Offsets in Xlib's XButtonEvent / XMotionEvent on 64-bit systems.
    private const int XOffset = 64;
    private const int YOffset = 68;
    private const int ButtonOffset = 84;

    private static readonly IntPtr[] s_previous = new IntPtr[EventKinds];
    private static IntPtr s_display;
    private static IPointerSink? s_sink;

    /// <summary>Installs the hook on the display of the current GL context; false where that is not an X display.</summary>
    public static bool TryInstall(IPointerSink sink)
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || s_display != IntPtr.Zero)
        {
            return false;
        }
        IntPtr display;
        try
        {
            display = GetCurrentDisplay();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
        if (display == IntPtr.Zero)
        {
            return false;
        }
        s_sink = sink;
        s_display = display;
        LockDisplay(display);
        try
        {
            var hook = (IntPtr)(delegate* unmanaged<IntPtr, byte*, IntPtr, int>)&Decode;
            for (var i = 0; i < EventKinds; i++)
            {
                s_previous[i] = SetWireToEvent(display, FirstEvent + i, hook);
            }
        }
        finally
        {
            UnlockDisplay(display);
        }
        return true;
    }

    /// <summary>Puts the original decoders back; needed before the window (and its display) closes.</summary>
    public static void Uninstall()
    {
        var display = s_display;
        if (display == IntPtr.Zero)
        {
            return;
        }
        LockDisplay(display);
        try
        {
            for (var i = 0; i < EventKinds; i++)
            {
                SetWireToEvent(display, FirstEvent + i, s_previous[i]);
                s_previous[i] = IntPtr.Zero;
            }
        }
        finally
        {
            UnlockDisplay(display);
        }
        s_display = IntPtr.Zero;
        s_sink = null;
    }

    [UnmanagedCallersOnly]
    private static int Decode(IntPtr display, byte* xevent, IntPtr wire)
    {
        var type = (*(byte*)wire & 0x7f) - FirstEvent;
        if (type is < 0 or >= EventKinds)
        {
            return 0;
        }
        var original = (delegate* unmanaged<IntPtr, byte*, IntPtr, int>)s_previous[type];
        var kept = original(display, xevent, wire);
        var sink = s_sink;
        if (kept != 0 && sink is not null)
        {
            var x = *(int*)(xevent + XOffset);
            var y = *(int*)(xevent + YOffset);
            switch (type + FirstEvent)
            {
                case MotionNotify:
                    sink.PointerMoved(x, y);
                    break;
                case ButtonPress:
                case ButtonRelease:
                    sink.PointerButton(type + FirstEvent == ButtonPress, *(uint*)(xevent + ButtonOffset), x, y);
                    break;
            }
        }
        return kept;
    }

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern IntPtr GetCurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XESetWireToEvent")]
    private static extern IntPtr SetWireToEvent(IntPtr display, int eventNumber, IntPtr proc);

    [DllImport("libX11.so.6", EntryPoint = "XLockDisplay")]
    private static extern void LockDisplay(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XUnlockDisplay")]
    private static extern void UnlockDisplay(IntPtr display);
}

/// <summary>Takes pointer events in window pixels (origin top left) from a platform hook.</summary>
internal interface IPointerSink
{
    void PointerMoved(int x, int y);

    /// <param name="button">The X button number: 1 left, 2 middle, 3 right, 4 to 7 the wheel.</param>
    void PointerButton(bool pressed, uint button, int x, int y);
}
