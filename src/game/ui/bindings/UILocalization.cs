using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.UI.Bindings;

/// <summary>Binds the label of its node to a key of the dictionary.</summary>
public sealed class UILocalization : Component
{
    [FromLayout] private string m_Key = "";

    private List<string>? m_Values;

    public string Key => m_Key;

    public Label? Text => field ??= Node.TryGet<Label>();

    public void SetKey(string key)
    {
        m_Key = key;
        SetText();
    }

    public void SetText()
    {
        if (string.IsNullOrEmpty(m_Key))
        {
            QZDebug.Error("Key is null or empty!");
            return;
        }

        Text?.Text = GameEntryBase.Localization.GetString(m_Key);
    }

    /// <summary>Keeps room for values to fill in; the text does not use them.</summary>
    public void SetText(params object?[] args) => m_Values ??= [];

    /// <summary>It has no work in a frame.</summary>
    protected override void OnCreated() => Enabled = false;
}
