using QZ.Framework.Forms;

namespace QZ.UI.Bindings;

/// <summary>Opens and finds screens by a record of the caller's own, without the table.</summary>
public static class UIExtensionBase
{
    /// <param name="groupName">The one group to look in; by default all.</param>
    public static bool HasUIForm(this UIComponent ui, QZUIFormInfoBase info, string? groupName = null) =>
        UIExtension.Find(ui, info, groupName) is not null;

    /// <inheritdoc cref="HasUIForm"/>
    public static UxFormBase? GetUIForm(this UIComponent ui, QZUIFormInfoBase info, string? groupName = null) =>
        UIExtension.Find(ui, info, groupName) as UxFormBase;

    public static bool IsLoadingUIForm(this UIComponent ui, QZUIFormInfoBase info) => ui.IsLoading(info.AssetPath);

    public static FormLogic[] GetUIForms(this UIComponent ui, QZUIFormInfoBase info) =>
        [.. ui.Forms.Where(form => form.AssetName == info.AssetPath)];

    /// <returns>The serial id of the opening, or null when the screen may not be open twice.</returns>
    public static int? OpenUIForm(this UIComponent ui, QZUIFormInfoBase info, object? userData = null) =>
        !info.AllowMultiInstance && (ui.IsLoadingUIForm(info) || ui.HasUIForm(info))
            ? null
            : ui.Open(info.AssetPath, info.UIGroupName, info.PauseCoveredUIForm, userData);
}
