using System.Runtime.InteropServices;

namespace Brenvale.Desktop.Tests;

/// <summary>
/// What a click-to-focus window manager does to a window: a passive grab on its buttons, each press then let through
/// to the window as though the manager had only looked at it on the way.
/// </summary>
sealed class ClickToFocusGrab : IDisposable
{
    const string X11 = "libX11.so.6";
    const uint AnyButton = 0;
    const uint AnyModifier = 1 << 15;
    const uint ButtonPressMask = 1 << 2;
    const int GrabModeSync = 0;
    const int GrabModeAsync = 1;
    const int ReplayPointer = 2;
    const int ButtonPress = 4;

    [DllImport(X11)]
    static extern IntPtr XOpenDisplay(string name);

    [DllImport(X11)]
    static extern int XCloseDisplay(IntPtr display);

    [DllImport(X11)]
    static extern int XGrabButton(
        IntPtr display,
        uint button,
        uint modifiers,
        IntPtr window,
        int ownerEvents,
        uint eventMask,
        int pointerMode,
        int keyboardMode,
        IntPtr confineTo,
        IntPtr cursor
    );

    [DllImport(X11)]
    static extern int XAllowEvents(IntPtr display, int mode, IntPtr time);

    [DllImport(X11)]
    static extern int XPending(IntPtr display);

    [DllImport(X11)]
    static extern int XNextEvent(IntPtr display, IntPtr ev);

    [DllImport(X11)]
    static extern int XSync(IntPtr display, int discard);

    readonly Thread thread;
    readonly ManualResetEventSlim ready = new();
    volatile bool stopping;
    string? failure;

    /// <summary>Grabs the buttons of <paramref name="window"/> (an X window id) on <paramref name="display"/>, ready when this returns.</summary>
    public ClickToFocusGrab(string display, string window)
    {
        var id = (IntPtr)long.Parse(window, System.Globalization.CultureInfo.InvariantCulture);
        // The connection lives on one thread, as Xlib wants without its thread locks.
        thread = new Thread(() => Run(display, id)) { IsBackground = true };
        thread.Start();
        if (!ready.Wait(TimeSpan.FromSeconds(60)) || failure != null)
            throw new InvalidOperationException(failure ?? "the grab was never made");
    }

    void Run(string name, IntPtr window)
    {
        var display = XOpenDisplay(name);
        if (display == IntPtr.Zero)
        {
            failure = $"cannot open display {name}";
            ready.Set();
            return;
        }
        var ev = Marshal.AllocHGlobal(192);
        try
        {
            XGrabButton(
                display,
                AnyButton,
                AnyModifier,
                window,
                0,
                ButtonPressMask,
                GrabModeSync,
                GrabModeAsync,
                IntPtr.Zero,
                IntPtr.Zero
            );
            XSync(display, 0);
            ready.Set();
            while (!stopping)
            {
                if (XPending(display) == 0)
                {
                    Thread.Sleep(1);
                    continue;
                }
                XNextEvent(display, ev);
                if (Marshal.ReadInt32(ev) == ButtonPress)
                {
                    XAllowEvents(display, ReplayPointer, IntPtr.Zero);
                    XSync(display, 0);
                }
            }
        }
        finally
        {
            Marshal.FreeHGlobal(ev);
            XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join(5000);
        ready.Dispose();
    }
}
