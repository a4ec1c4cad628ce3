using QZ.Framework.Settings;

namespace QZ.Meta;

/// <summary>How the player's progress is kept: whole, and on the disk at once.</summary>
internal static class SettingExtension
{
    public static void SaveObject<T>(this SettingComponent settings, string name, T obj)
    {
        settings.SetObject(name, obj);
        settings.Save();
    }
}
