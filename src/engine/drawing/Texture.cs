using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing;

/// <summary>A picture made of pixels.</summary>
public sealed class Texture
{
    private readonly SKBitmap _bitmap;

    internal Texture(SKBitmap bitmap)
    {
        _bitmap = bitmap;
        _bitmap.SetImmutable();
    }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    internal SKImage Image => field ??= SKImage.FromBitmap(_bitmap);

    /// <summary>The pixel in a column counted from the left and a row counted from the bottom.</summary>
    public Color this[int x, int y]
    {
        get
        {
            var pixel = _bitmap.GetPixel(x, Height - 1 - y);
            return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
        }
    }

    /// <summary>The most pixels of a picture from the web: 16 MB once decoded.</summary>
    public const int MostWebPixels = 2048 * 2048;

    /// <param name="mostPixels">What the picture may have at most, since a few bytes can describe a picture of gigabytes.</param>
    /// <exception cref="InvalidDataException">The bytes are no picture, or one with more pixels.</exception>
    public static Texture Decode(byte[] bytes, int mostPixels = 4096 * 4096)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes)) ?? throw new InvalidDataException("The data is not a picture.");
        if ((long)codec.Info.Width * codec.Info.Height > mostPixels)
        {
            throw new InvalidDataException($"The picture has more than {mostPixels} pixels.");
        }

        return new Texture(SKBitmap.Decode(codec) ?? throw new InvalidDataException("The data is not a picture."));
    }

    /// <summary>An opaque copy of a rectangle that is counted from the bottom-left corner. Beyond the edges it is black.</summary>
    public Texture Cut(int x, int y, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.DrawImage(Image, -x, y + height - Height, SKSamplingOptions.Default);
        return new Texture(bitmap);
    }

    /// <summary>The pixels, top row first, four bytes each.</summary>
    public byte[] CopyPixels()
    {
        var pixels = _bitmap.GetPixelSpan().ToArray();

        // The span points into native memory, which goes when the bitmap is collected.
        GC.KeepAlive(_bitmap);
        return pixels;
    }

    public byte[] ToPng()
    {
        using var png = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>A clear texture that stands for an area of a node's space, with a drawing on it.</summary>
    internal static Texture Paint(int width, int height, Rect area, Action<Painter> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter();
        var toPixels = Matrix3x2.CreateTranslation(-area.X, -area.Max.Y) * Matrix3x2.CreateScale(width / area.Width, -height / area.Height);
        canvas.Clear();
        painter.Begin(canvas, toPixels, alpha: 1);
        draw(painter);
        return new Texture(bitmap);
    }
}
