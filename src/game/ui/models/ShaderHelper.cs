using QZ.Engine;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.Scene;

namespace QZ.UI.Models;

/// <summary>Switches mesh renderers to one shared sprite material.</summary>
public sealed class ShaderHelper : Component
{
    public Material SpriteDefaultMat { get; set; } = new(Shader.Plain);

    /// <summary>They all end up with the texture of the last, since they share the material.</summary>
    public void ConvertGradientMat(IEnumerable<Node> list)
    {
        foreach (var node in list)
        {
            if (node.TryGet<MeshRenderer>() is not { } renderer)
            {
                Log.Error($"{node.Name}身上没有挂在MeshRenderer组件");
                continue;
            }

            SpriteDefaultMat.MainTexture = renderer.Materials.FirstOrDefault()?.MainTexture;
            renderer.Materials = [SpriteDefaultMat, .. renderer.Materials.Skip(1)];
        }
    }
}
