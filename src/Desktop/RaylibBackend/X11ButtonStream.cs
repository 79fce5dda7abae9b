using System;
using System.Runtime.InteropServices;

namespace TorvikRide.Desktop.RaylibBackend
{
    /// <summary>
    /// Every press and release of the pointer's buttons, in order, read from the X server on a
    /// connection of our own (the window library keeps only the state at each poll). Raw input
    /// events carry no window, so the caller decides whether a press was meant for the game.
    /// Null where there is no X server or no input extension: the game then looks once a frame.
    /// </summary>
    internal sealed unsafe class X11ButtonStream : IDisposable
    {
        const string X11 = "libX11.so.6";
        const string Xi = "libXi.so.6";
        const int GenericEvent = 35;
        const int RawButtonPress = 15;
        const int RawButtonRelease = 16;
        const int AllMasterDevices = 1;
        const int EventSize = 192;

        [StructLayout(LayoutKind.Sequential)]
        struct EventMask
        {
            public int DeviceId;
            public int MaskLength;
            public byte* Mask;
        }

        [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
        [DllImport(X11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
        [DllImport(X11)] static extern int XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);
        [DllImport(X11)] static extern int XPending(IntPtr display);
        [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* ev);
        [DllImport(X11)] static extern int XGetEventData(IntPtr display, byte* cookie);
        [DllImport(X11)] static extern void XFreeEventData(IntPtr display, byte* cookie);
        [DllImport(X11)] static extern int XFlush(IntPtr display);
        [DllImport(Xi)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
        [DllImport(Xi)] static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);

        IntPtr _display;
        readonly int _opcode;

        X11ButtonStream(IntPtr display, int opcode)
        {
            _display = display;
            _opcode = opcode;
        }

        public static X11ButtonStream? TryOpen()
        {
            if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
            try
            {
                var display = XOpenDisplay(IntPtr.Zero);
                if (display == IntPtr.Zero) return null;
                // From 2.1 on, raw events reach us also while another client holds the pointer (as a pressed button does).
                int major = 2, minor = 2;
                if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 ||
                    XIQueryVersion(display, ref major, ref minor) != 0)
                {
                    XCloseDisplay(display);
                    return null;
                }
                byte* bits = stackalloc byte[4];
                bits[0] = bits[1] = bits[2] = bits[3] = 0;
                bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
                bits[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
                var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
                XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
                XFlush(display);
                return new X11ButtonStream(display, opcode);
            }
            catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
            {
                return null;
            }
        }

        /// <summary>Hands every left-button press (true) and release (false) since the last call to <paramref name="onLeft"/>, in order.</summary>
        public void Drain(Action<bool> onLeft)
        {
            if (_display == IntPtr.Zero) return;
            byte* ev = stackalloc byte[EventSize];
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, ev);
                if (*(int*)ev != GenericEvent || *(int*)(ev + 32) != _opcode) continue;
                if (XGetEventData(_display, ev) == 0) continue;
                int type = *(int*)(ev + 36);
                byte* data = *(byte**)(ev + 48);
                // The raw event's button number sits after its header, time and two device ids.
                int button = data != null ? *(int*)(data + 56) : 0;
                XFreeEventData(_display, ev);
                if (button != 1) continue;
                if (type == RawButtonPress) onLeft(true);
                else if (type == RawButtonRelease) onLeft(false);
            }
        }

        public void Dispose()
        {
            if (_display == IntPtr.Zero) return;
            XCloseDisplay(_display);
            _display = IntPtr.Zero;
        }
    }
}
