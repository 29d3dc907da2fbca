using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brenvale.Desktop.Graphics;
using Brenvale.Desktop.Platform;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Ui;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brenvale.Desktop;

/// <summary>The game's desktop loop: window events into input, one engine frame, then the world and the interface drawn, 60 times a second.</summary>
/// <remarks>It keeps ticking while the window is unfocused, minimised or dragged, and stops drawing while it is hidden.</remarks>
sealed unsafe class DesktopHost
{
    const double FrameSeconds = 1.0 / 60;

    readonly SdlWindow window;
    readonly GraphicsDevice device;
    readonly SdlInput input;
    readonly EngineHost engine;
    readonly WorldFrame frame = new();
    readonly Action<string>? debug;

    /// <summary>The size the player asked for with "--size", kept when the window turns.</summary>
    readonly (int W, int H)? chosenSize;
    ulong lastTicks;

    /// <summary>Cleared on the main thread by a close or a quit, and from the signal thread when the system asks the game to end.</summary>
    volatile bool running = true;
    long endAskedAt;
    bool inFrame;
    bool landscape;
    int drawnFrames;

    public DesktopHost(
        SdlWindow window,
        GraphicsDevice device,
        EngineHost engine,
        Action<string>? debug,
        (int W, int H)? size = null
    )
    {
        this.window = window;
        chosenSize = size;
        this.device = device;
        this.engine = engine;
        this.debug = debug;
        input = new SdlInput(window, debug);
        input.FullscreenToggled += window.ToggleFullscreen;
        Application.QuitRequested += () => running = false;
        SceneManager.SceneUnloaded += _ => device.LetGoOfScene(frame);
        Clipboard.Read = () => SDL_GetClipboardText() ?? "";
        Clipboard.Write = text => SDL_SetClipboardText(text);
    }

    /// <summary>Raised once, after the first frame is on the screen.</summary>
    public event Action? FirstFrameShown;

    public void Run()
    {
        var self = GCHandle.Alloc(this);
        // Some systems stop the event loop while the window is dragged or resized; SDL still reports exposure then.
        SDL_AddEventWatch(&OnEventWatch, GCHandle.ToIntPtr(self));
        lastTicks = SDL_GetTicksNS();
        var pacer = new FramePacer();
        // Asked to end (SIGTERM, or Ctrl+C in a terminal), the game ends as when its window is closed: the frame in hand
        // finishes and the caller closes the save.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnEndAsked);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnEndAsked);
        try
        {
            while (running)
            {
                SDL_Event e;
                while (SDL_PollEvent(&e))
                {
                    // A window moved to another display takes up that display's refresh.
                    if (e.Type == SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED)
                        window.PaceForDisplay();
                    if (!input.Handle(e))
                        running = false;
                }
                if (!running)
                    break;
                Tick(draw: true);
                var wait = pacer.WaitAfterFrame(SDL_GetTicksNS());
                if (wait > 0)
                    SDL_DelayNS(wait);
            }
        }
        finally
        {
            SDL_RemoveEventWatch(&OnEventWatch, GCHandle.ToIntPtr(self));
            self.Free();
        }
    }

    /// <summary>
    /// The first request ends the loop; another one, should the game not have ended by then, ends the process. One
    /// request often arrives twice at once (sent to the game and to its process group, as a launcher passing it on
    /// does), so a repeat within a second counts as the same request.
    /// </summary>
    void OnEndAsked(PosixSignalContext context)
    {
        var now = System.Environment.TickCount64;
        if (running)
        {
            endAskedAt = now;
            running = false;
            context.Cancel = true;
        }
        else if (now - endAskedAt < 1000)
            context.Cancel = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static SDLBool OnEventWatch(IntPtr user, SDL_Event* e)
    {
        if (
            e->Type == SDL_EventType.SDL_EVENT_WINDOW_EXPOSED
            && GCHandle.FromIntPtr(user).Target is DesktopHost host
        )
        {
            // Only while the main loop is held up, so a frame is never run twice.
            var since = (SDL_GetTicksNS() - host.lastTicks) / 1e9;
            if (!host.inFrame && since > FrameSeconds * 1.5)
                host.Tick(draw: true);
        }
        return true;
    }

    /// <summary>One frame of the loop: the engine's frame, then, when <paramref name="draw"/> and the window shows, its drawing.</summary>
    internal void Tick(bool draw)
    {
        if (inFrame)
            return;
        inFrame = true;
        try
        {
            var now = SDL_GetTicksNS();
            var dt = (float)((now - lastTicks) / 1e9);
            lastTicks = now;
            var (pw, ph) = window.PixelSize;
            var box = new Letterbox(pw, ph);
            input.Box = box;
            // The game's screen is the design area inside the bars, as a phone's would be.
            Screen.PixelWidth = box.AreaWidth;
            Screen.PixelHeight = box.AreaHeight;
            Screen.Scale = box.Scale;
            engine.RunFrame(dt);
            input.PlaceCandidates();
            // A landscape scene (the level editors) turns the window; the next scene turns it back.
            if (Screen.Landscape != landscape)
            {
                landscape = Screen.Landscape;
                window.Reshape(landscape, chosenSize);
                return;
            }
            if (draw && !window.Hidden)
                Draw(box);
        }
        finally
        {
            inFrame = false;
        }
    }

    void Draw(Letterbox box)
    {
        SceneGatherer.Gather(frame);
        device.Renderer.Render(frame, box);
        device.Skia.ShowTargets(frame);
        device.DrawInterface(box.PixelWidth, box.PixelHeight);
        window.Swap();
        if (drawnFrames++ == 0)
        {
            debug?.Invoke(
                $"first frame {box.PixelWidth}x{box.PixelHeight} on {window.RendererName}"
            );
            FirstFrameShown?.Invoke();
        }
    }
}
