namespace QZ.Shell;

/// <summary>The templates of every asset path. Callers name an asset and never spell a path themselves.</summary>
public static class AssetUtility
{
    /// <summary>The folder of the resources, which are all that an update can replace.</summary>
    public const string Root = "Assets/GameMain/QZResources";

    /// <summary>What the game needs before it knows where its resources are. Always read from the package.</summary>
    public static string GetBuiltinAsset(string fileName) => $"Assets/GameMain/Builtin/{fileName}";

    public static string GetConfigAsset(string assetName, QZLoadType loadType) =>
        $"Assets/GameMain/Configs/{assetName}.{(loadType == QZLoadType.Text ? "txt" : "bytes")}";

    public static string GetDataTableAsset(string assetName, QZLoadType loadType) =>
        loadType == QZLoadType.Text ? $"{Root}/DataTables/Txt/{assetName}.txt" : $"{Root}/DataTables/Bytes/{assetName}.bytes";

    /// <summary>The dictionary in the current language.</summary>
    public static string GetDictionaryAsset(string assetName, QZLoadType loadType)
    {
        var extension = loadType switch
        {
            QZLoadType.Text => "xml",
            QZLoadType.Json => "json",
            _ => "bytes",
        };
        return $"{Root}/Localization/{GameEntryBase.Localization.Language}/Dictionaries/{assetName}.{extension}";
    }

    public static string GetFontAsset(string assetName) => $"{Root}/Fonts/{assetName}.ttf";

    public static string GetSceneAsset(string assetName) => $"{Root}/Scenes/{assetName}.scene";

    public static string GetSoundAsset(string assetName, string format = "ogg") => $"{Root}/Sounds/{assetName}.{format}";

    /// <param name="isCust">The name is a path below the resources, not one below their "Entity" folder.</param>
    public static string GetEntityAsset(string assetName, bool isCust = false) =>
        isCust ? $"{Root}/{assetName}.layout" : $"{Root}/Entity/{assetName}.layout";

    public static string GetUIFormAsset(string assetName, string? moduleName, string rootName) =>
        string.IsNullOrEmpty(moduleName) ? $"{Root}/UI/{assetName}.layout" : GetLayoutAsset(assetName, $"{rootName}/{moduleName}");

    public static string GetUISpriteAsset(string assetName, string? moduleName, string rootName) =>
        GetUIAsset(assetName, string.IsNullOrEmpty(moduleName) ? rootName : $"{rootName}/{moduleName}/Sprites");

    public static string GetUIAsset(string assetName, string rootName) => $"{Root}/{rootName}/{assetName}.png";

    /// <param name="assetName">Carries its own extension.</param>
    public static string GetUIFullPathAsset(string assetName, string rootName) => $"{Root}/{rootName}/{assetName}";

    public static string GetModuleFullPathAsset(string assetName, string rootName) => GetUIFullPathAsset(assetName, rootName);

    /// <param name="isOther">The name is a path below the resources, not one below their "Material" folder.</param>
    public static string GetMaterialAsset(string assetName, bool isOther = false) =>
        isOther ? $"{Root}/{assetName}.mat" : $"{Root}/Material/{assetName}.mat";

    public static string GetUIMaterialAsset(string assetName, string rootName) => $"{Root}/{rootName}/Material/{assetName}.mat";

    public static string GetTextureAsset(string assetName, string rootName) => GetUIAsset(assetName, rootName);

    public static string GetLayoutAsset(string assetName, string rootName) => $"{Root}/{rootName}/Layouts/{assetName}.layout";

    public static string GetEffectLayoutAsset(string assetName) => GetLayoutAsset(assetName, "Effects");

    /// <summary>An atlas lies in the module that its name begins with: "Common_Classic_Icon" in "Common".</summary>
    public static string GetAtlasAsset(string assetName, string rootName)
    {
        var module = assetName.IndexOf('_') is > 0 and var end ? assetName[..end] : assetName;
        return $"{Root}/{rootName}/{module}/Atlas/{assetName}.spriteatlas";
    }

    public static string GetModelAsset(string assetName, string rootName) => $"{Root}/{rootName}/{assetName}.FBX";

    public static string GetAnimationAsset(string assetName, string rootName) => $"{Root}/{rootName}/{assetName}.anim";

    public static string GetAssetFile(string assetName) => $"{Root}/{assetName}.asset";

    public static string GetHotfixDLLAsset(string assetName) => $"{Root}/HotfixDLL/{assetName}.bytes";
}
