/*
 * Compiles shader sources and binds them to a mesh's picture and a material's values. Of gives the
 * program for a kind of shader, compiled at the first request and shared from then on. Bind then
 * walks the uniforms and child shaders that the compiled code declares and fills each by its name,
 * so the names in the sources and in Bind must agree. Passes goes with the pass number given to
 * Bind: Outline draws its rims in pass 0 and its ink in a later one.
 */
using System.Collections.Concurrent;
using System.Numerics;
using SkiaSharp;

namespace QZ.Engine.Drawing.Effects;

/// <summary>
/// The code behind a <see cref="Shader"/>, compiled when it is first drawn with. Names with an underscore are the
/// material's properties; the others come from the mesh.
/// </summary>
internal sealed class ShaderProgram
{
    /// <summary>
    /// Put before every source, so these names cannot be declared again there. Bind fills the
    /// uniforms from the mesh and the picture, not from the material.
    /// </summary>
    private const string Common = """
        uniform shader _MainTex;
        uniform float2 UV1, UV2, UVPerUnit;
        uniform float Pass;
        """;

    /// <summary>
    /// Colours are premultiplied, so the glow is scaled by the picture's alpha and the sum is
    /// capped at it. With alpha 0.5, red 0.4 and a glow of 0.3, red becomes 0.55 and is cut to 0.5.
    /// Clear pixels stay clear.
    /// </summary>
    private const string Plain = """
        uniform shader _EmissionMap;

        half4 main(float2 uv) {
            half4 c = _MainTex.eval(uv);
            return half4(min(c.rgb + _EmissionMap.eval(uv).rgb * c.a, c.a), c.a);
        }
        """;

    /// <summary>
    /// The weights add up to 1, so a premultiplied gray never exceeds its alpha and needs no
    /// division by it.
    /// </summary>
    private const string Gray = """
        half4 main(float2 uv) {
            half4 c = _MainTex.eval(uv);
            return half4(half3(dot(c.rgb, half3(0.299, 0.587, 0.114))), c.a);
        }
        """;

    // All rims are drawn before any ink, so that no letter's rim covers its neighbour.
    private const string Outline = """
        uniform float4 _OutlineColor;
        uniform float _OutlineWidth;

        half4 ink(float2 uv) {
            return all(greaterThanEqual(uv, UV1)) && all(lessThan(uv, UV2)) ? _MainTex.eval(uv) : half4(0);
        }

        half4 main(float2 uv) {
            if (Pass > 0) {
                return ink(uv);
            }

            half cover = 0;
            for (float turn = 0; turn < 24; turn++) {
                float2 reach = float2(cos(radians(turn * 15)), sin(radians(turn * 15))) * UVPerUnit * _OutlineWidth;
                cover = max(cover, max(ink(uv + reach).a, ink(uv + reach * (mod(turn, 2) + 1) / 3).a));
            }

            return half4(_OutlineColor.rgb, 1) * _OutlineColor.a * cover;
        }
        """;

    // The widths are squared distances, in widths of the sprite. At speed 5 the light comes round once a second.
    private const string FlowingLight = """
        uniform float4 _FlowlightColor;
        uniform float _Power, _MoveSpeed, _MoveTime, _LargeWidth, _LittleWidth, _Lengthlitandlar, _SkewRadio;
        uniform float _WidthRate, _HeightRate, _XOffset, _YOffset;

        float band(float away, float width) {
            return saturate(1 - away * away / max(width, 1e-9));
        }

        half4 main(float2 uv) {
            float2 within = (uv - float2(_XOffset, _YOffset)) / float2(_WidthRate, _HeightRate);
            float away = within.x - _SkewRadio * (within.y - 0.5) - (fract(_MoveTime * _MoveSpeed / 5) * 2 - 0.5);
            float glow = max(band(away, _LargeWidth), band(away + _Lengthlitandlar, _LittleWidth));
            half4 c = _MainTex.eval(uv);
            return half4(mix(c.rgb, _FlowlightColor.rgb * c.a, saturate(glow * _Power * _FlowlightColor.a)), c.a);
        }
        """;

    private static readonly ConcurrentDictionary<Shader, ShaderProgram> Compiled = new();

    private readonly SKRuntimeEffect _effect;

    private ShaderProgram(string code, int passes = 1)
    {
        // Code that does not compile throws at the first request for its shader, with Skia's
        // messages.
        _effect = SKRuntimeEffect.CreateShader($"{Common}\n{code}", out var errors) ?? throw new InvalidOperationException(errors);
        Passes = passes;
    }

    /// <summary>How often the whole mesh is drawn.</summary>
    public int Passes { get; }

    /// <summary>
    /// Threads that ask for a new shader at the same moment may each compile it, but all get the
    /// one that was stored.
    /// </summary>
    public static ShaderProgram Of(Shader shader) => Compiled.GetOrAdd(shader, static shader => shader switch
    {
        Shader.Gray => new(Gray),
        Shader.Outline => new(Outline, passes: 2),
        Shader.FlowingLight => new(FlowingLight),
        _ => new(Plain),
    });

    /// <param name="corner">Gives the spare channels.</param>
    public SKShader Bind(Material? material, MeshPicture picture, Vertex corner, int pass)
    {
        using var uniforms = new SKRuntimeEffectUniforms(_effect);
        foreach (var name in _effect.Uniforms)
        {
            // Other names are looked up in the material; one that was never set, or a missing
            // material, gives null. The pass is cast because Write has no case for an int and
            // would write zero.
            object? value = name switch
            {
                "UV1" => corner.UV1,
                "UV2" => corner.UV2,
                "UVPerUnit" => picture.UVPerUnit,
                "Pass" => (float)pass,
                _ => material?[name],
            };
            Write(uniforms, name, value);
        }

        using var main = picture.ToShader();
        // Transparent black adds nothing in Plain, so a material without an emission texture shows
        // its picture unchanged.
        using var emission = material?[Material.EmissionTextureName] is Texture glow
            ? new MeshPicture(glow).ToShader()
            : SKShader.CreateColor(SKColors.Transparent);
        using var children = new SKRuntimeEffectChildren(_effect);
        foreach (var name in _effect.Children)
        {
            // Plain's emission map is the only child besides the main texture. A source with a
            // further one would get the emission here until it has a case of its own.
            children[name] = name == Material.MainTextureName ? main : emission;
        }

        // Skia counts references, so the result keeps its child shaders after the local handles
        // are disposed. The result itself is left to the caller.
        return _effect.ToShader(uniforms, children);
    }

    private static void Write(SKRuntimeEffectUniforms uniforms, string name, object? value)
    {
        switch (value)
        {
            case float number:
                uniforms[name] = number;
                break;
            case Vector2 vector:
                uniforms[name] = new SKPoint(vector.X, vector.Y);
                break;
            // The colour goes in without being multiplied by its alpha; the sources do that
            // themselves.
            case Color color:
                uniforms[name] = new SKColorF(color.R, color.G, color.B, color.A);
                break;
            default:
                // The empty value writes zeros, whatever the type.
                uniforms[name] = SKRuntimeEffectUniform.Empty;
                break;
        }
    }
}
