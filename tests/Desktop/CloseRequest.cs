/*
 * Opens its own short-lived X connection, builds a client message by hand in a byte array and
 * sends it to the given window, so the program that owns the window can end itself and return its
 * exit code.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Pralinovia.Tests.Desktop;

/// <summary>Asks a window to close as its title bar's close button does: the WM_DELETE_WINDOW message.</summary>
internal static class CloseRequest
{
    private const int ClientMessage = 33;
    /// <summary>
    /// Xlib's XEvent union is padded to 24 longs, 24 * 8 = 192 bytes; the buffer spans all of it
    /// though few fields are filled.
    /// </summary>
    private const int XEventBytes = 192;

    public static void Send(ulong window)
    {
        var display = OpenDisplay(null);
        Assert.True(display != IntPtr.Zero, "Cannot reach the X server.");
        try
        {
            var protocols = InternAtom(display, "WM_PROTOCOLS", 0);
            var delete = InternAtom(display, "WM_DELETE_WINDOW", 0);
            // An XClientMessageEvent as laid out on 64-bit systems.
            var e = new byte[XEventBytes];
            BinaryPrimitives.WriteInt32LittleEndian(e, ClientMessage);
            BinaryPrimitives.WriteUInt64LittleEndian(e.AsSpan(32), window);
            BinaryPrimitives.WriteUInt64LittleEndian(e.AsSpan(40), protocols);
            // Format 32 means the data are longs, 8 bytes each in memory, so after this int and 4
            // bytes of padding the first starts at 56.
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(48), 32);
            BinaryPrimitives.WriteUInt64LittleEndian(e.AsSpan(56), delete);
            // An empty mask sends the event to the client that created the window. A nonzero
            // result means only that the event was encoded, not that the window closed.
            Assert.NotEqual(0, SendEvent(display, window, 0, 0, e));
            Flush(display);
        }
        finally
        {
            CloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern IntPtr OpenDisplay(string? name);

    [DllImport("libX11.so.6", EntryPoint = "XInternAtom")]
    private static extern ulong InternAtom(IntPtr display, string name, int onlyIfExists);

    [DllImport("libX11.so.6", EntryPoint = "XSendEvent")]
    private static extern int SendEvent(IntPtr display, ulong window, int propagate, long mask, byte[] e);

    [DllImport("libX11.so.6", EntryPoint = "XFlush")]
    private static extern int Flush(IntPtr display);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(IntPtr display);
}
