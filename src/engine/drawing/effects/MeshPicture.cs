using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing.Effects;

/// <summary>The picture that a mesh shows; plain white without a texture.</summary>
/// <param name="UV">The texture coordinates that the texture covers.</param>
/// <param name="UVPerUnit">How far they run over one unit of the node.</param>
internal readonly record struct MeshPicture(Texture? Texture, Rect UV, Vector2 UVPerUnit)
{
    public MeshPicture(Texture? texture)
        : this(texture, new Rect(0, 0, 1, 1), Vector2.Zero)
    {
    }

    public SKShader ToShader() => Texture is null
        ? SKShader.CreateColor(SKColors.White)
        : Texture.Image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScaleTranslation(UV.Width / Texture.Width, -UV.Height / Texture.Height, UV.X, UV.Max.Y));
}
