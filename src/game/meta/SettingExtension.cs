using QZ.Framework.Settings;
using QZ.Shell;

namespace QZ.Meta;

/// <summary>How the player's progress is kept: whole, and on the disk at the end of the frame, with all that it changed.</summary>
internal static class SettingExtension
{
    public static void SaveObject<T>(this SettingComponent settings, string name, T obj)
    {
        settings.SetObject(name, obj);
        GamePlayerData.SaveAtFrameEnd();
    }
}
