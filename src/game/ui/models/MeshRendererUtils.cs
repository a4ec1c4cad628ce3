using System.Numerics;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Shell;

namespace QZ.UI.Models;

/// <summary>Dresses a character in a part out of another model, bound to the character's own bones by their names.</summary>
public static class MeshRendererUtils
{
    private const string ModelRoot = "Model";

    /// <summary>Takes the part's mesh, and gives the renderer a texture and shows it.</summary>
    public static void UpdateSkeleton(
        Node[] allBones, SkinnedRenderer meshRenderer, string modelName, string targetPartName, Texture? texture, Action? callback) =>
        WithModel(modelName, error => Log.Error($"error = {error}"), model =>
        {
            // First, since it fails for a renderer without a material, which then stays as it was.
            var materials = WithTexture(meshRenderer.Materials, texture);
            UpdateSkeleton(model, allBones, changeMaterial: false, meshRenderer, targetPartName);
            (meshRenderer.Materials, meshRenderer.Node.Active) = (materials, true);
            callback?.Invoke();
        });

    /// <summary>Takes the part's mesh, and its materials too if asked.</summary>
    public static void UpdateSkeleton(
        Node[] allBones, bool changeMaterial, SkinnedRenderer meshRenderer, string modelName, string targetPartName, Action? callback) =>
        WithModel(modelName, failed: _ => { }, model =>
        {
            UpdateSkeleton(model, allBones, changeMaterial, meshRenderer, targetPartName);
            callback?.Invoke();
        });

    /// <summary>The same at once, from a model that is already there.</summary>
    public static void UpdateSkeleton(Node obj, Node[] allBones, bool changeMaterial, SkinnedRenderer meshRenderer, string targetPartName)
    {
        var part = obj.Get<SkinnedRenderer>(targetPartName);
        meshRenderer.Mesh = part.Mesh;
        meshRenderer.Bones = [.. part.Bones.SelectMany(bone => allBones.Where(own => own.Name == bone.Name))];
        if (changeMaterial)
        {
            meshRenderer.Materials = [.. part.Materials];
        }
    }

    /// <summary>Puts a copy of the part, with a texture, under the parent.</summary>
    public static void CreateSkeleton(
        Node[] allBones, Node parent, string modelName, string targetPartName, Texture? texture, Action<Node>? callback) =>
        WithModel(modelName, failed: _ => { }, model =>
        {
            var materials = WithTexture(model.Get<SkinnedRenderer>(targetPartName).Materials, texture);
            var copy = model[targetPartName].Clone(parent);
            var renderer = copy.Get<SkinnedRenderer>();
            UpdateSkeleton(model, allBones, changeMaterial: false, renderer, targetPartName);
            (copy.LocalPosition, copy.Rotation, renderer.Materials) = (Vector2.Zero, 0, materials);
            callback?.Invoke(copy);
        });

    /// <summary>The first material is copied, or every character that shares it would change.</summary>
    private static Material[] WithTexture(Material[] materials, Texture? texture)
    {
        var first = materials[0].Copy();
        first.MainTexture = texture;
        return [first, .. materials[1..]];
    }

    private static void WithModel(string modelName, Action<string> failed, Action<Node> use)
    {
        var assetName = AssetUtility.GetModelAsset(modelName, ModelRoot);
        GameEntryBase.Resource.Load<Layout>(assetName, layout => UIUtils.Attempt(assetName, () => Use(layout)), failed);

        void Use(Layout layout)
        {
            var model = layout.Instantiate(parent: null);
            try
            {
                use(model);
            }
            finally
            {
                model.Destroy();
            }
        }
    }
}
