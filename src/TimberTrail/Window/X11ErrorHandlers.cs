using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using TimberTrail.Platform.Host;

namespace TimberTrail.Window;

/// <summary>
/// Xlib's own handlers end the process on the spot (exit 1, nothing flushed) when the window is destroyed from
/// outside or the X connection is killed. Ours log what happened and close the game as its close button does:
/// an error asks the loop to stop; a lost connection, after which Xlib lets no call return, finishes the
/// recordings and caches and exits 0 on the spot.
/// </summary>
internal static unsafe partial class X11ErrorHandlers
{
    private const string X11 = "libX11.so.6";

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [LibraryImport(X11)]
    private static partial IntPtr XSetErrorHandler(IntPtr handler);

    [LibraryImport(X11)]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);

    [LibraryImport(X11)]
    private static partial int XGetErrorText(IntPtr display, int code, byte* buffer, int length);

    private static readonly IntPtr ErrorHandler = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>)&OnError;
    private static readonly IntPtr IOErrorHandler = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OnIOError;
    private static Action _finish = () => { };
    private static volatile bool _windowLost;
    private static bool _reclaimedSaid;

    /// <summary>True once an X error said the window is gone: the loop stops as on the close button.</summary>
    public static bool WindowLost => _windowLost;

    /// <summary>Installs both handlers; call once the window is up, since GLFW sets its own while it opens one.</summary>
    public static void Install(Action finishBeforeExit)
    {
        _finish = finishBeforeExit;
        XSetErrorHandler(ErrorHandler);
        XSetIOErrorHandler(IOErrorHandler);
    }

    /// <summary>
    /// GLFW swaps in a handler of its own around calls that may fail and puts back what it found; should any
    /// call leave another in place, ours goes back before the next frame. Cheap: one call, no allocation.
    /// </summary>
    public static void Hold()
    {
        var previous = XSetErrorHandler(ErrorHandler);
        if (previous == ErrorHandler || _reclaimedSaid) return;
        _reclaimedSaid = true;
        GameLog.Warning("Another X error handler had replaced the game's; the game's is back in place.");
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, XErrorEvent* e)
    {
        // The first error is the news; the ones a destroyed window sets off after it say nothing new.
        if (_windowLost) return 0;
        _windowLost = true;
        const int length = 256;
        byte* text = stackalloc byte[length];
        XGetErrorText(display, e->ErrorCode, text, length);
        GameLog.Warning($"X error: {Marshal.PtrToStringUTF8((IntPtr)text)} (request {e->RequestCode}.{e->MinorCode}, resource 0x{e->ResourceId:x}); the window is gone, so the game closes.");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIOError(IntPtr display)
    {
        GameLog.Warning("The connection to the X display was lost; the game closes.");
        try
        {
            _finish();
        }
        catch (Exception ex)
        {
            GameLog.Error($"Closing after the lost display did not finish cleanly: {ex.Message}");
        }
        Environment.Exit(0);
        return 0;
    }
}
