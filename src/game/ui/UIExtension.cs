using QZ.Engine;
using QZ.Foundation;
using QZ.Framework.Forms;
using QZ.Framework.Tables;
using QZ.Main;
using QZ.Shell;

namespace QZ.UI;

/// <summary>Opens, finds and closes screens by their <see cref="UIFormId"/>.</summary>
public static partial class UIExtension
{
    private const string SecondGroup = "Second";
    private const string ThirdGroup = "Third";

    /// <summary>
    /// Whether the one slot of the group "Third" is taken. It is read off the UI service rather than kept, so that no refused
    /// or failed open, and no restart, can leave it claimed.
    /// </summary>
    public static bool IsShowForm =>
        GameEntryBase.UI.GetIUICount(ThirdGroup) > 0
        || Rows?.Any(row => row.UIGroupName == ThirdGroup && GameEntryBase.UI.IsLoading(row.AssetPath)) == true;

    private static DataTable<QZUIFormInfo>? Rows => GameEntryBase.DataTable.FindDataTable<QZUIFormInfo>();

    public static QZUIFormInfoBase? GetUIFormInfo(int uiFormId) => Rows?[uiFormId];

    /// <inheritdoc cref="OpenUIForm(UIComponent, int, object)"/>
    public static int? OpenUIForm(this UIComponent ui, UIFormId id, object? userData = null) => ui.OpenUIForm((int)id, userData);

    /// <summary>Opens the screen in the next frame, with the user data for its <c>OnOpen</c>.</summary>
    /// <returns>The serial id of the opening, or null when it is refused.</returns>
    public static int? OpenUIForm(this UIComponent ui, int uiFormId, object? userData = null)
    {
        if (GetUIFormInfo(uiFormId) is not { } row)
        {
            QZDebug.LogWarning($"Can not load UI form '{uiFormId}' from data table.");
            return null;
        }

        if (row.UIGroupName == ThirdGroup && IsShowForm)
        {
            return null;
        }

        var path = row.AssetPath;
        var obstacle = ui.IsLoading(path) ? "IsLoadingUIForm" : ui.Find(path) is not null ? "HasUIForm" : null;
        if (obstacle is not null && !row.AllowMultiInstance)
        {
            QZDebug.LogWarning($"{obstacle} '{path}' ");
            return null;
        }

        return ui.Open(path, row.UIGroupName, row.PauseCoveredUIForm, userData);
    }

    /// <summary>Shows the dictionary's text for the key, briefly and over everything else.</summary>
    public static void ShowToast(this UIComponent ui, string textKey) =>
        ui.OpenUIForm(UIFormId.MsgDialog, GameEntryBase.Localization.GetString(textKey));

    public static void CloseUIForm(this UIComponent ui, UxForm uiForm) => ui.Close(uiForm);

    public static void CloseUIForm(this UIComponent ui, UIFormId id)
    {
        if (ui.GetUIForm(id) is { } form)
        {
            ui.CloseUIForm(form);
        }
        else
        {
            Log.Warning($"Can not close UI form '{id}'");
        }
    }

    /// <param name="groupName">The one group to look in; by default all.</param>
    public static bool HasUIForm(this UIComponent ui, UIFormId id, string? groupName = null) => Find(ui, id, groupName) is not null;

    /// <inheritdoc cref="HasUIForm"/>
    public static UxForm? GetUIForm(this UIComponent ui, UIFormId id, string? groupName = null) => Find(ui, id, groupName) as UxForm;

    public static bool IsLoadingUIForm(this UIComponent ui, UIFormId id) =>
        GetUIFormInfo((int)id) is { } row && ui.IsLoading(row.AssetPath);

    /// <summary>Calls off an opening of the screen that has not come yet.</summary>
    public static void CancelOpening(this UIComponent ui, UIFormId id)
    {
        if (GetUIFormInfo((int)id) is { } row)
        {
            ui.CancelOpening(row.AssetPath);
        }
    }

    public static FormLogic[]? GetUIForms(this UIComponent ui, UIFormId id)
    {
        if (GetUIFormInfo((int)id) is not { AssetPath: var path })
        {
            Log.Warning($"Can not load UI form '{id}' from data table.");
            return null;
        }

        return [.. ui.Forms.Where(form => form.AssetName == path)];
    }

    /// <summary>How many dialogs are open: the screens of "Second" and "Third".</summary>
    public static int GetIUIGroup(this UIComponent ui) => ui.GetIUICount(SecondGroup) + ui.GetIUICount(ThirdGroup);

    public static int GetIUIGroup(this UIComponent ui, string? groupName) => ui.GetIUICount(groupName);

    /// <summary>How many screens are open in that group.</summary>
    public static int GetIUICount(this UIComponent ui, string? groupName) => ui.FindGroup(groupName ?? "")?.Forms.Count ?? 0;

    internal static FormLogic? Find(UIComponent ui, QZUIFormInfoBase info, string? groupName) =>
        string.IsNullOrEmpty(groupName) ? ui.Find(info.AssetPath) : ui.FindGroup(groupName)?.Find(info.AssetPath);

    private static FormLogic? Find(UIComponent ui, UIFormId id, string? groupName) =>
        GetUIFormInfo((int)id) is { } row ? Find(ui, row, groupName) : null;
}
