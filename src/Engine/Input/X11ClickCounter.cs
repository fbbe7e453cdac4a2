// Counts left-button clicks that go down and up again between two reads, which the window library drops: it sees
// the button's state once per frame, and a tap on a touchpad (or a synthetic click) is over before then. On X11 the
// server's raw button events, read on a connection of our own, tell every press. Elsewhere, or when X11 or its
// input extension is missing, it counts nothing and the game reads what the window library saw.
using System.Runtime.InteropServices;

namespace Limbclash.Engine;

public sealed class X11ClickCounter : IDisposable
{
    const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1;
    const int EventBytes = 192;   // the size of an X event union on 64-bit systems

    IntPtr display;
    readonly int opcode;
    readonly IntPtr eventBuffer;
    bool down;   // the button is down by the raw events read so far

    X11ClickCounter(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        eventBuffer = Marshal.AllocHGlobal(EventBytes);
    }

    /// A counter on the X server the window is on, or null where there is none or it lacks raw input events.
    public static X11ClickCounter? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            if (XQueryExtension(d, "XInputExtension", out int op, out _, out _) == 0 || !Select(d))
            {
                _ = XCloseDisplay(d);
                return null;
            }
            return new X11ClickCounter(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static bool Select(IntPtr d)
    {
        // 2.1 and later deliver raw events also while the window holds the button's implicit grab.
        int major = 2, minor = 2;
        if (XIQueryVersion(d, ref major, ref minor) != 0) return false;
        var bits = new byte[4];
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var handle = GCHandle.Alloc(bits, GCHandleType.Pinned);
        try
        {
            var mask = new XIEventMask { deviceid = AllMasterDevices, mask_len = bits.Length, mask = handle.AddrOfPinnedObject() };
            _ = XISelectEvents(d, XDefaultRootWindow(d), ref mask, 1);
            _ = XFlush(d);
        }
        finally { handle.Free(); }
        return true;
    }

    /// Reads the raw events that came since the last call: the clicks that went down and came up within them.
    public int ReadShortClicks()
    {
        if (display == IntPtr.Zero) return 0;
        int clicks = 0;
        bool wentDown = false;
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer, 0) != GenericEvent || Marshal.ReadInt32(eventBuffer, 32) != opcode) continue;
            if (XGetEventData(display, eventBuffer) == 0) continue;
            try
            {
                int type = Marshal.ReadInt32(eventBuffer, 36);
                var data = Marshal.ReadIntPtr(eventBuffer, 48);
                if (data == IntPtr.Zero || Marshal.ReadInt32(data, 56) != LeftButton) continue;
                if (type == RawButtonPress)
                {
                    down = true;
                    wentDown = true;
                }
                else if (type == RawButtonRelease && down)
                {
                    down = false;
                    if (wentDown) clicks++;
                    wentDown = false;
                }
            }
            finally { XFreeEventData(display, eventBuffer); }
        }
        return clicks;
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        _ = XCloseDisplay(display);
        display = IntPtr.Zero;
        Marshal.FreeHGlobal(eventBuffer);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libX11.so.6")] static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XNextEvent(IntPtr display, IntPtr eventReturn);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] static extern int XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport("libX11.so.6")] static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport("libXi.so.6")] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
