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

    /// <summary>The pixels, top row first, four bytes each.</summary>
    public ReadOnlySpan<byte> Bytes => _bitmap.GetPixelSpan();

    /// <exception cref="InvalidDataException">The bytes are no picture.</exception>
    public static Texture Decode(byte[] bytes)
    {
        using var codec = SKCodec.Create(new MemoryStream(bytes));
        return new Texture((codec is null ? null : SKBitmap.Decode(codec)) ?? throw new InvalidDataException("The data is not a picture."));
    }

    public byte[] ToPng()
    {
        using var png = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
