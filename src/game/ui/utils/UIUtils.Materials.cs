using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Drawing.Renderers;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.UI;

// Materials and their textures. Only the gray material is kept; every other call starts a load of its own.
public static partial class UIUtils
{
    private const string GrayName = "GrayImage";

    public static void SetGray(Image img, bool gray, string rootName = UIRoot)
    {
        if (!gray)
        {
            Cache.Value.AwaitingGray.Remove(img);
            img.Material = null;
        }
        else if (img.Material?.Name != GrayName)
        {
            ReplaceImageMaterial(img, GrayName, rootName);
        }
    }

    /// <summary>For every image below the node, hidden ones included.</summary>
    public static void SetGray(Node root, bool gray, string rootName = UIRoot) =>
        root.All<Image>().ForEach(image => SetGray(image, gray, rootName));

    /// <summary>The first material that is loaded this way is the gray one from then on, whatever path is given.</summary>
    public static void ReplaceImageMaterial(Image obj, string materialPath, string rootName)
    {
        var cache = Cache.Value;
        if (cache.GrayMaterial is not null)
        {
            obj.Material = cache.GrayMaterial;
            return;
        }

        cache.AwaitingGray.Add(obj);
        LoadAndUse<Material>("material", materialPath, AssetUtility.GetUIMaterialAsset(materialPath, rootName), material =>
        {
            cache.GrayMaterial ??= material;
            if (cache.AwaitingGray.Remove(obj))
            {
                obj.Material = cache.GrayMaterial;
            }
        });
    }

    public static void ReplaceMaterialTexture(MeshRenderer matRenderer, int idx, string materialPath) =>
        OutputTexture(materialPath, texture => matRenderer.Materials[idx].MainTexture = texture);

    public static void ReplaceMaterialTexture(Material material, string materialPath) =>
        OutputTexture(materialPath, texture => material.MainTexture = texture);

    public static void ReplaceMaterialEmissionTexture(Material material, string emissionFile) =>
        OutputTexture(emissionFile, texture => material.Set(Material.EmissionTextureName, texture));

    /// <param name="emission">Null leaves the one that is there.</param>
    public static void ReplaceMaterialEmissionTexture(Material material, Texture? mainTex, Texture? emission)
    {
        material.MainTexture = mainTex;
        if (emission is not null)
        {
            material.Set(Material.EmissionTextureName, emission);
        }
    }

    public static void ReplaceMaterial(MeshRenderer matRenderer, int idx, string materialPath) =>
        ReplaceMaterial(materialPath, material =>
        {
            Material[] materials = [.. matRenderer.Materials];
            materials[idx] = material;
            matRenderer.Materials = materials;
        });

    public static void ReplaceMaterial(string materialPath, Action<Material>? onSucceed) => OutputMaterial(materialPath, onSucceed);

    public static void OutputTexture(string texPath, Action<Texture> callBack) =>
        LoadAndUse("texture2D", texPath, AssetUtility.GetTextureAsset(texPath, TextureRoot), callBack);

    /// <param name="isOther">The path starts at the resources, not at their "Material" folder.</param>
    public static void OutputMaterial(string materialPath, Action<Material>? callBack, bool isOther = false) =>
        LoadAndUse("material", materialPath, AssetUtility.GetMaterialAsset(materialPath, isOther), callBack ?? (_ => { }));

    /// <summary>Does something with an asset that has arrived; a failure is logged under the asset's name.</summary>
    internal static void Attempt(string assetName, Action use)
    {
        try
        {
            use();
        }
        catch (Exception error)
        {
            Log.Error($"error = {assetName}\n{error}");
        }
    }

    private static void LoadAndUse<T>(string kind, string requested, string assetName, Action<T> use) =>
        Load<object>(kind, requested, assetName, asset => Attempt(assetName, () => use((T)asset)));
}
