using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Foundation;

namespace QZ.Shell;

/// <summary>Puts everything on the disk when the application goes to the background, from where it may never return.</summary>
public sealed class GamePlayerData : Component
{
    private static readonly Global<Action?> Savers = new(lifetime: Lifetime.Scene);

    /// <summary>The moment for an open board to hand its progress to the settings store, which is written right after.</summary>
    public static event Action Saving
    {
        add => Savers.Value += value;
        remove => Savers.Value -= value;
    }

    public static void SavePlayerData()
    {
        Log.Guard(Savers.Value);
        foreach (var data in DataManager.Instance.datas)
        {
            data.Save();
        }

        GameEntryBase.Setting?.Save();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            SavePlayerData();
        }
    }
}
