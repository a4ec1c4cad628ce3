using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace QZ.Desktop;

/// <summary>
/// Sends a small change of the picture to the X server in the request itself. SDL hands the server its pixels in shared
/// memory and then waits for the server's answer that it has read them, which wakes the game a second time for each
/// picture. A copy in the request needs no answer, so a resting board wakes only to draw the clock's next second. Large
/// changes, where copying would cost more than the wait, still go through SDL.
/// </summary>
internal sealed unsafe partial class SmallUpdates : IDisposable
{
    /// <summary>A quarter of a megabyte: the clock's seconds are far less, a whole picture far more.</summary>
    public const int MostPixels = 1 << 16;

    private const int ZPixmap = 2;
    private const int LeastSignificantByteFirst = 0;

    private readonly nint _display;
    private readonly nuint _window;
    private readonly nint _visual;
    private readonly int _depth;
    private readonly nint _context;
    private XImage* _image;

    private SmallUpdates(nint display, nuint window, nint visual, int depth)
    {
        (_display, _window, _visual, _depth) = (display, window, visual, depth);
        _context = CreateContext(display, window, 0, 0);
    }

    /// <summary>Null where the window is not an X11 one, or its pixels are not of four bytes in the machine's order.</summary>
    public static SmallUpdates? For(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        var display = SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        var handle = (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        XWindowAttributes attributes;
        if (!BitConverter.IsLittleEndian || display == 0 || handle == 0 || GetWindowAttributes(display, handle, &attributes) == 0)
        {
            return null;
        }

        return attributes.Depth is 24 or 32 ? new SmallUpdates(display, handle, attributes.Visual, attributes.Depth) : null;
    }

    /// <summary>Sends those parts of the surface, if they are small and the surface is of a kind that the server takes as it is.</summary>
    /// <returns>False when SDL is to send them.</returns>
    public bool TrySend(SDL_Surface* surface, ReadOnlySpan<SDL_Rect> parts)
    {
        var pixels = 0;
        foreach (var part in parts)
        {
            pixels += part.w * part.h;
        }

        var image = pixels <= MostPixels
            && surface->format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            ? ImageOf(surface)
            : null;
        if (image is null)
        {
            return false;
        }

        foreach (var part in parts)
        {
            _ = PutImage(_display, _window, _context, image, part.x, part.y, part.x, part.y, (uint)part.w, (uint)part.h);
        }

        _ = Flush(_display);
        return true;
    }

    public void Dispose()
    {
        ForgetImage();
        _ = FreeContext(_display, _context);
    }

    /// <summary>Describes the surface to Xlib, anew whenever SDL has made a new one.</summary>
    private XImage* ImageOf(SDL_Surface* surface)
    {
        if (_image is null || (_image->Data, _image->Width, _image->Height, _image->BytesPerLine) != (surface->pixels, surface->w, surface->h, surface->pitch))
        {
            ForgetImage();
            _image = CreateImage(_display, _visual, (uint)_depth, ZPixmap, 0, surface->pixels, (uint)surface->w, (uint)surface->h, 32, surface->pitch);
        }

        // The server would have to be told of another layout than the one that the renderer writes.
        return _image is not null && _image->BitsPerPixel == 32 && _image->ByteOrder == LeastSignificantByteFirst ? _image : null;
    }

    /// <summary>The pixels are SDL's, so only Xlib's description of them is freed.</summary>
    private void ForgetImage()
    {
        if (_image is not null)
        {
            _image->Data = 0;
            _ = Free(_image);
            _image = null;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XGetWindowAttributes")]
    private static partial int GetWindowAttributes(nint display, nuint window, XWindowAttributes* attributes);

    [LibraryImport("libX11.so.6", EntryPoint = "XCreateGC")]
    private static partial nint CreateContext(nint display, nuint drawable, nuint valueMask, nint values);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeGC")]
    private static partial int FreeContext(nint display, nint context);

    [LibraryImport("libX11.so.6", EntryPoint = "XCreateImage")]
    private static partial XImage* CreateImage(
        nint display, nint visual, uint depth, int format, int offset, nint data, uint width, uint height, int pad, int bytesPerLine);

    [LibraryImport("libX11.so.6", EntryPoint = "XPutImage")]
    private static partial int PutImage(
        nint display, nuint drawable, nint context, XImage* image, int fromX, int fromY, int toX, int toY, uint width, uint height);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int Flush(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    private static partial int Free(void* data);

    /// <summary>The start of Xlib's description of a window; the system writes the rest into the padding.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XWindowAttributes
    {
        public int X;
        public int Y;
        public int Width;
        public int Height;
        public int BorderWidth;
        public int Depth;
        public nint Visual;
        public fixed byte Rest[128];
    }

    /// <summary>The start of Xlib's description of an image, up to the fields that are read or written here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width;
        public int Height;
        public int XOffset;
        public int Format;
        public nint Data;
        public int ByteOrder;
        public int BitmapUnit;
        public int BitmapBitOrder;
        public int BitmapPad;
        public int Depth;
        public int BytesPerLine;
        public int BitsPerPixel;
    }
}
