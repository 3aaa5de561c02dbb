/*
 * Sends a WM_DELETE_WINDOW client message to an X11 window over a connection of its own and throws
 * if it can't be delivered. Send opens the display, builds the event from two interned atoms,
 * sends it under a temporary error handler, waits for the server, and closes the connection
 * whatever happens. OnError and Send share the static error count.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tornaby.Desktop.Tests;

/// <summary>
/// Asks a window to close as a window manager does, with a WM_DELETE_WINDOW message. (Destroying the
/// window from outside would not be a close request at all.)
/// </summary>
internal static unsafe partial class CloseRequest
{
    private const int ClientMessage = 33;
    /// <summary>
    /// Static because the unmanaged callback receives no object to count on. Send clears it first,
    /// so calls must not overlap.
    /// </summary>
    private static int errors;

    public static void Send(string display, ulong window)
    {
        var connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero)
        {
            throw new InvalidOperationException($"cannot reach display {display}");
        }

        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = window,
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = 32,
                Data0 = XInternAtom(connection, "WM_DELETE_WINDOW", false),
            };
            // Xlib ends the whole process on an error unless a handler takes it: this one only counts.
            errors = 0;
            var previous = XSetErrorHandler(&OnError);
            // With an empty event mask the server delivers the event to the client that created
            // the window.
            var sent = XSendEvent(connection, window, false, 0, ref message);
            // Errors come back asynchronously. This waits until the server has handled the send,
            // so a bad window reaches OnError before the earlier handler is put back.
            XSync(connection, false);
            XSetErrorHandler(previous);
            if (sent == 0 || errors > 0)
            {
                throw new InvalidOperationException($"the close request did not reach window {window}");
            }
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, IntPtr error)
    {
        errors++;
        return 0;
    }

    /// <summary>
    /// Installs a managed callback; the overload below takes the raw pointer this one returned, to
    /// restore it.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    private static unsafe partial IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [LibraryImport("libX11.so.6")]
    private static unsafe partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial ulong XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(IntPtr display, ulong window, [MarshalAs(UnmanagedType.Bool)] bool propagate, long mask, ref ClientMessageEvent message);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    // XClientMessageEvent on 64-bit, padded to the size of the XEvent union (24 longs).
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        /// <summary>
        /// The gaps at 8, 16 and 24 are the event's serial, send_event and display fields, left
        /// zero here.
        /// </summary>
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public ulong Window;
        [FieldOffset(40)] public ulong MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public ulong Data0;
    }
}
