using QZ.Engine;
using QZ.UI;

namespace QZ.Meta;

/// <summary>The base of the screens around the puzzles.</summary>
public abstract class MetaForm : QZHUxForm
{
    /// <summary>The screen that passed itself as user data; null, after the warning, for anything else.</summary>
    protected static T? Opener<T>(object? userData, string warning)
        where T : UxForm
    {
        if (userData is not T)
        {
            Log.Warning(warning);
        }

        return userData as T;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (Node.Find("Center/Content") is { } dialogContent)
        {
            IgnoreSecondTap(dialogContent);
        }
    }

    /// <summary>Lets the button at that path click, and then act.</summary>
    protected void Bind(string path, Action action) => AddButtonListener(path, () =>
    {
        PlayClick();
        action();
    });

    protected void BindCloseButton() => Bind("Center/Title/BtnClose", () => Close());
}
