using System.Diagnostics;
using System.Numerics;
using System.Threading;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using SDL;
using static SDL.SDL3;

namespace QZ.Desktop;

/// <summary>The native window. The stage is drawn straight into its surface.</summary>
internal sealed unsafe partial class GameWindow : IDisposable
{
    private const string Title = "Three Grids";
    private const string IconAtlas = "Assets/GameMain/QZResources/UI/AppIcon.spriteatlas";
    private const int IconSize = 128;

    /// <summary>How long a display that is named but refuses to connect is tried again, and how often.</summary>
    private static readonly TimeSpan DisplayPatience = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan DisplayRetryPause = TimeSpan.FromMilliseconds(50);

    /// <summary>How much of the display's height the window takes when it opens.</summary>
    private const float OpeningHeight = 0.9f;

    /// <summary>The height of the body text, in canvas units, and the least number of pixels in which it can still be read.</summary>
    private const float BodyTextUnits = 40;
    private const float LegibleTextPixels = 11;

    private readonly SDL_Window* _window;
    private readonly string _iconFile;
    private readonly SmallUpdates? _smallUpdates;

    // Made after the window: its first drawing object looks for the system's fonts, which another thread is already
    // doing while the display and the window open.
    private Renderer? _renderer;

    public GameWindow(string packageFolder)
    {
        OpenDisplay();
        SDL_Rect area;
        DisplayArea = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &area) ? area : new SDL_Rect { w = 1920, h = 1080 };

        var size = Stage.Size * Math.Min(DisplayArea.h * OpeningHeight / Stage.Size.Y, DisplayArea.w / Stage.Size.X);
        // Hidden until its first picture is drawn, so that the system never shows it empty.
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        _window = SDL_CreateWindow(Title, (int)MathF.Round(size.X), (int)MathF.Round(size.Y), flags);
        if (_window is null)
        {
            throw new StartException($"Cannot open a window: {SDL_GetError()}");
        }

        if (SDL_GetWindowSurface(_window) is var surface && (surface is null || SDL_BYTESPERPIXEL(surface->format) != 4))
        {
            throw new StartException("Cannot open a window: the display must have at least 24-bit colour.");
        }

        _smallUpdates = SDL_GetCurrentVideoDriver() == "x11" ? SmallUpdates.For(_window) : null;
        var smallest = Stage.Size * (LegibleTextPixels / BodyTextUnits);
        SDL_SetWindowMinimumSize(_window, (int)MathF.Ceiling(smallest.X), (int)MathF.Ceiling(smallest.Y));
        _iconFile = Path.Combine(packageFolder, IconAtlas);
    }

    public SDL_Rect DisplayArea { get; }

    public bool HasFocus => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>The point of the stage under a position that a mouse event reports.</summary>
    public Vector2 ToWorld(float x, float y) => Screen.ToWorld(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    /// <summary>Shows what has changed on the stage.</summary>
    /// <returns>Whether there was anything to show.</returns>
    public bool Present()
    {
        var isHidden = (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        var surface = isHidden ? null : SDL_GetWindowSurface(_window);
        if (surface is null)
        {
            return false;
        }

        Screen.Size = new Vector2(surface->w, surface->h);
        var renderer = _renderer ??= new Renderer();
        if (renderer.Draw(surface->pixels, surface->w, surface->h, surface->pitch).IsEmpty)
        {
            return false;
        }

        var places = renderer.Repainted;
        var rects = stackalloc SDL_Rect[places.Count];
        for (var index = 0; index < places.Count; index++)
        {
            var place = places[index];
            rects[index] = new SDL_Rect { x = (int)place.X, y = (int)place.Y, w = (int)place.Width, h = (int)place.Height };
            ConvertInPlace(surface, rects[index]);
        }

        return _smallUpdates?.TrySend(surface, new ReadOnlySpan<SDL_Rect>(rects, places.Count)) == true
            || SDL_UpdateWindowSurfaceRects(_window, rects, places.Count);
    }

    /// <summary>Draws the first picture, then shows the window with it. The icon is not needed before.</summary>
    public void Open()
    {
        Present();
        SDL_ShowWindow(_window);

        // Without a window manager the window is on the screen now. A manager puts it there later, and says so.
        SDL_UpdateWindowSurface(_window);
        SetIcon(_iconFile);
    }

    /// <summary>
    /// Sends the picture again, as it stands, for the system has lost what it showed: a window manager drops the pixels that
    /// come before it has put the window on the screen.
    /// </summary>
    public void Reshow() => SDL_UpdateWindowSurface(_window);

    /// <summary>The surface is a new one, as after a change of size, and holds nothing of the picture.</summary>
    public void RepaintAll() => _renderer?.Forget();

    public void Resize(int width, int height) => SDL_SetWindowSize(_window, width, height);

    public void AcceptText(bool accept) => _ = accept ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);

    public void Dispose()
    {
        _renderer?.Dispose();
        _smallUpdates?.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>Shows a message in a box of its own, and returns once the player has closed it; without a display, at once.</summary>
    public static void Tell(string message)
    {
        ChooseDriver();
        _ = SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
    }

    private static void OpenDisplay()
    {
        ChooseDriver();
        SDL_SetAppMetadata(Title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "ThreeGrids");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With no display SDL falls back to drivers that show nothing.
        var driver = StartVideo() ? SDL_GetCurrentVideoDriver() : null;
        if (driver is null or "offscreen" or "dummy" or "evdev")
        {
            throw new StartException($"Cannot open a window: there is no display. {(driver is null ? SDL_GetError() : null)}".TrimEnd());
        }

        // Otherwise the pixels would take a detour through OpenGL.
        if (driver == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    /// <summary>
    /// SDL takes the first connection to the display that fails for the want of one, though a display that is there may
    /// refuse a connection for a moment, as a busy X server does. So a display that is named is tried again for a while.
    /// </summary>
    private static bool StartVideo()
    {
        var trying = Stopwatch.StartNew();
        while (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            var named = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            if (!named || trying.Elapsed > DisplayPatience)
            {
                return false;
            }

            Thread.Sleep(DisplayRetryPause);
        }

        return true;
    }

    /// <summary>Trying Wayland where there is none only prints complaints.</summary>
    private static void ChooseDriver()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }
    }

    /// <summary>The renderer writes BGRA, which nearly every display wants; the others get the fresh pixels reordered.</summary>
    private static void ConvertInPlace(SDL_Surface* surface, SDL_Rect rect)
    {
        if (surface->format is not (SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888))
        {
            var corner = surface->pixels + rect.y * surface->pitch + rect.x * 4;
            SDL_ConvertPixels(
                rect.w, rect.h, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, corner, surface->pitch, surface->format, corner, surface->pitch);
        }
    }

    private void SetIcon(string atlasFile)
    {
        var picture = SpriteAtlas.Parse(atlasFile, File.ReadAllBytes(atlasFile)).Sprites.Single().Rasterize(IconSize, IconSize);
        fixed (byte* pixels = picture.CopyPixels())
        {
            var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, (nint)pixels, IconSize * 4);
            SDL_SetWindowIcon(_window, icon);
            SDL_DestroySurface(icon);
        }
    }
}
