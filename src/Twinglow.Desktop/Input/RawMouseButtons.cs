using System.Numerics;
using System.Runtime.InteropServices;

namespace Twinglow.Desktop.Input;

/// <summary>
/// Every press and release of the left mouse button, in order, from the X server's raw input events, each with
/// where the pointer stood on the screen when it was read. Raylib only compares the button's state once per
/// frame, so a click whose press and release both arrive between two frames (a touchpad's tap-to-click, a
/// synthetic click) never shows in it; the raw events keep both. Raylib's pointer position also lags behind a
/// move made just before a press, so each change carries its own place instead. Linux with X11 only: elsewhere
/// <see cref="TryOpen"/> gives null and the host falls back to Raylib's state.
/// </summary>
public sealed unsafe class RawMouseButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, byte* xevent);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(X11)]
    private static extern int XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint buttons);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, XIEventMask* masks, int count);

    private readonly IntPtr display;
    private readonly IntPtr root;
    private readonly int opcode;

    private RawMouseButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
        root = XDefaultRootWindow(display);
    }

    /// <summary>Listens on its own connection to the X server, or gives null when there is none to listen on.</summary>
    public static RawMouseButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is ( < 2, _) or (2, < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
            bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
            var mask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new RawMouseButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Adds the left button's changes since the last call to <paramref name="changes"/>, in the order they
    /// happened, each at the pointer's place on the whole screen as the server tells it when the change is read: a
    /// move made just before a press has reached it there, while Raylib's own position waits for its next poll.
    /// Raw events come from the whole screen: the caller decides which belong to it.
    /// </summary>
    public void Drain(List<MouseButtonChange> changes)
    {
        // XEvent is a union of 24 longs; the cookie of a generic event shares its first bytes.
        byte* xevent = stackalloc byte[24 * sizeof(long)];
        while (XPending(display) > 0)
        {
            XNextEvent(display, xevent);
            if (*(int*)xevent != GenericEvent || *(int*)(xevent + 32) != opcode) continue;
            int type = *(int*)(xevent + 36);
            if (type is not (RawButtonPress or RawButtonRelease) || XGetEventData(display, xevent) == 0) continue;
            byte* data = *(byte**)(xevent + 48);
            // XIRawEvent: after the common header and the time come the device, the source and the button.
            int button = *(int*)(data + 56);
            XFreeEventData(display, xevent);
            if (button != LeftButton) continue;
            XQueryPointer(display, root, out _, out _, out int x, out int y, out _, out _, out _);
            changes.Add(new MouseButtonChange(type == RawButtonPress, new Vector2(x, y)));
        }
    }

    /// <summary>Closes the connection.</summary>
    public void Dispose() => XCloseDisplay(display);
}
