using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brenvale.Desktop.Platform;

/// <summary>The game's portrait window with its OpenGL 3.3 context, fitted to the display and resizable.</summary>
sealed unsafe class SdlWindow : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    SdlWindow(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
    }

    public SDL_Window* Handle => window;
    public SDL_WindowID Id => SDL_GetWindowID(window);

    /// <summary>True on a software rasteriser, where multisampling is left off.</summary>
    public bool SoftwareRenderer { get; private init; }

    public string RendererName { get; private init; } = "";

    public static string LastError => SDL_GetError() ?? "unknown error";

    /// <summary>Opens the window, or explains in one line why it cannot.</summary>
    public static SdlWindow? Open(
        string title,
        (int W, int H)? size,
        bool hidden,
        out string error,
        string? videoDriver = null
    )
    {
        error = "";
        // Before the renderer's threads start, so that they share the C library's few heaps.
        NativeHeap.Configure();
        // The environment's SDL_VIDEO_DRIVER is read by SDL itself; a caller's choice goes in as a hint.
        if (videoDriver != null)
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, videoDriver);
            // A tool or test hosting the offscreen window keeps its own signal handling.
            SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        }
        // Under X11 the window manager's click-to-focus grab lets each press through to the window again; a press
        // and release sent together (a touchpad's tap) then reach SDL's XInput2 path twice. The core pointer events
        // carry all the game needs: one finger, the wheel and the keys. The environment's own setting still wins.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
        {
            error = $"no display: {LastError}";
            return null;
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(
            SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK,
            (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE
        );
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);

        var (w, h) = size ?? FitToDisplay();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL_CreateWindow(title, w, h, flags);
        if (window == null)
        {
            error = $"no window: {LastError}";
            SDL_Quit();
            return null;
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            error = $"no OpenGL 3.3: {LastError}";
            SDL_DestroyWindow(window);
            SDL_Quit();
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_SetWindowMinimumSize(window, 160, 284);
        var renderer = Marshal.PtrToStringUTF8(GlString(0x1F01)) ?? "";
        var opened = new SdlWindow(window, context)
        {
            RendererName = renderer,
            SoftwareRenderer =
                renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("swiftshader", StringComparison.OrdinalIgnoreCase)
                || renderer.Contains("software", StringComparison.OrdinalIgnoreCase),
        };
        opened.PaceForDisplay();
        return opened;
    }

    static IntPtr GlString(uint name)
    {
        var p = SDL_GL_GetProcAddress("glGetString");
        if (p == IntPtr.Zero)
            return IntPtr.Zero;
        return ((delegate* unmanaged<uint, IntPtr>)p)(name);
    }

    /// <summary>A size of the design's shape filling most of the usable display: upright, or on its side for a landscape scene.</summary>
    static (int, int) FitToDisplay(bool landscape = false)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        if (display == 0 || !SDL_GetDisplayUsableBounds(display, &usable) || usable.h <= 0)
            return landscape ? (800, 450) : (450, 800);
        var (across, down) = landscape ? (1136f, 640f) : (640f, 1136f);
        var h = (int)(usable.h * 0.92f);
        var w = (int)(h * across / down);
        if (w > usable.w)
        {
            w = (int)(usable.w * 0.92f);
            h = (int)(w * down / across);
        }
        return landscape
            ? (Math.Max(w, 284), Math.Max(h, 160))
            : (Math.Max(w, 160), Math.Max(h, 284));
    }

    /// <summary>
    /// Turns the window to the shape of the design space: a chosen size keeps its sides and lies the long one
    /// across for landscape; otherwise it is fitted to the display. A full-screen window only changes its limits.
    /// </summary>
    public void Reshape(bool landscape, (int W, int H)? size)
    {
        SDL_SetWindowMinimumSize(window, landscape ? 284 : 160, landscape ? 160 : 284);
        if (Fullscreen)
            return;
        var (w, h) = size is { } s
            ? (
                landscape ? Math.Max(s.W, s.H) : Math.Min(s.W, s.H),
                landscape ? Math.Min(s.W, s.H) : Math.Max(s.W, s.H)
            )
            : FitToDisplay(landscape);
        SDL_SetWindowSize(window, w, h);
        if (size == null)
            SDL_SetWindowPosition(window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
    }

    /// <summary>The refresh rate of the display the window is on, or 0 when it is not known.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode == null ? 0 : mode->refresh_rate;
        }
    }

    /// <summary>
    /// Lets vsync pace the frames where the display's refresh is a multiple of 60 and turns it off elsewhere,
    /// leaving the host's own clock to keep 60 frames a second.
    /// </summary>
    public void PaceForDisplay()
    {
        var interval = FramePacer.SwapInterval(RefreshRate);
        if (SDL_GL_SetSwapInterval(interval))
            return;
        if (interval > 1 && SDL_GL_SetSwapInterval(1))
            return;
        SDL_GL_SetSwapInterval(0);
    }

    public IntPtr GetProcAddress(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>Makes the GL context current on the calling thread, for a caller that moves between threads (tests).</summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(window, context);

    /// <summary>Size of the drawable in pixels, which on a dense display is larger than the window's size in points.</summary>
    public (int W, int H) PixelSize
    {
        get
        {
            int w,
                h;
            SDL_GetWindowSizeInPixels(window, &w, &h);
            return (Math.Max(1, w), Math.Max(1, h));
        }
    }

    /// <summary>Pixels per window coordinate, for turning mouse positions into pixels.</summary>
    public float PixelDensity
    {
        get
        {
            var d = SDL_GetWindowPixelDensity(window);
            return d > 0 ? d : 1;
        }
    }

    public bool Hidden =>
        (
            SDL_GetWindowFlags(window)
            & (
                SDL_WindowFlags.SDL_WINDOW_HIDDEN
                | SDL_WindowFlags.SDL_WINDOW_MINIMIZED
                | SDL_WindowFlags.SDL_WINDOW_OCCLUDED
            )
        ) != 0;

    public bool Fullscreen =>
        (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    public void ToggleFullscreen() => SDL_SetWindowFullscreen(window, !Fullscreen);

    public void Show() => SDL_ShowWindow(window);

    public void Swap() => SDL_GL_SwapWindow(window);

    /// <summary>Sets the title bar's icon from RGBA pixels.</summary>
    public void SetIcon(byte[] rgba, int w, int h)
    {
        fixed (byte* p = rgba)
        {
            var s = SDL_CreateSurfaceFrom(
                w,
                h,
                SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888,
                (IntPtr)p,
                w * 4
            );
            if (s == null)
                return;
            SDL_SetWindowIcon(window, s);
            SDL_DestroySurface(s);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}
