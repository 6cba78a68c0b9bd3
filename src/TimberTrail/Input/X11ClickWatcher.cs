using System.Runtime.InteropServices;

namespace TimberTrail.Input;

/// <summary>
/// Counts raw presses and releases of the left mouse button through the X Input extension, on a connection of our
/// own. Raylib only compares the button's state once a frame, so a click that starts and ends between two frames
/// (touchpad taps, xdotool) never reaches it; the raw events still arrive here. Without X (Wayland, no libXi) the
/// watcher is simply unavailable and such clicks are lost as before.
/// </summary>
internal sealed unsafe partial class X11ClickWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiRawTouchBegin = 22;
    private const int XiRawTouchEnd = 24;
    private const int XiAllMasterDevices = 1;
    private const int LeftButton = 1;

    // Offsets into XGenericEventCookie and XIRawEvent on 64-bit Linux.
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48, RawDetail = 56;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport("libX11.so.6")] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport("libX11.so.6")] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial IntPtr XDefaultRootWindow(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XPending(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XNextEvent(IntPtr display, byte* ev);
    [LibraryImport("libX11.so.6")] private static partial int XFlush(IntPtr display);
    [LibraryImport("libX11.so.6")] private static partial int XGetEventData(IntPtr display, byte* cookie);
    [LibraryImport("libX11.so.6")] private static partial void XFreeEventData(IntPtr display, byte* cookie);
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport("libXi.so.6")] private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [LibraryImport("libXi.so.6")] private static partial int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte* _event = (byte*)NativeMemory.AllocZeroed(192);

    private X11ClickWatcher(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A watcher on the X display, or null where there is none or it lacks raw input events (XI 2.1).</summary>
    public static X11ClickWatcher? TryStart()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            bits[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
            // Touch events exist from XI 2.2 on; asking an older server for them is an X error that ends the process.
            if (major > 2 || minor >= 2)
            {
                bits[XiRawTouchBegin >> 3] |= 1 << (XiRawTouchBegin & 7);
                bits[XiRawTouchEnd >> 3] |= 1 << (XiRawTouchEnd & 7);
            }
            var mask = new XIEventMask { DeviceId = XiAllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11ClickWatcher(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True while the left button is held, as of the last <see cref="Drain"/>.</summary>
    public bool Down { get; private set; }

    /// <summary>Fingers on a touch screen, as of the last <see cref="Drain"/>; touches also arrive as left-button clicks.</summary>
    public int Touches { get; private set; }

    /// <summary>Left-button presses and releases anywhere on the display since the last call (touches included).</summary>
    public (int presses, int releases) Drain()
    {
        int presses = 0, releases = 0;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (*(int*)_event != GenericEvent || *(int*)(_event + CookieExtension) != _opcode) continue;
            if (XGetEventData(_display, _event) == 0) continue;
            int type = *(int*)(_event + CookieEvType);
            var raw = *(byte**)(_event + CookieData);
            if (type == XiRawTouchBegin) Touches++;
            else if (type == XiRawTouchEnd) Touches = Math.Max(0, Touches - 1);
            else if (*(int*)(raw + RawDetail) == LeftButton)
            {
                if (type == XiRawButtonPress) { presses++; Down = true; }
                else if (type == XiRawButtonRelease) { releases++; Down = false; }
            }
            XFreeEventData(_display, _event);
        }
        return (presses, releases);
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        NativeMemory.Free(_event);
    }
}
