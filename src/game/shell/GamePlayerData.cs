using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Foundation;

namespace QZ.Shell;

/// <summary>
/// Puts the player's data on the disk: at the end of a frame that changed it, within <see cref="MoveDelay"/> of a move on
/// a board, and when the application goes to the background, from where it may never return. Whatever one frame changes
/// reaches the disk in one write, so that a purchase and what it bought are kept together or not at all.
/// </summary>
public sealed class GamePlayerData : Component
{
    /// <summary>In seconds of real time. Moves come in bursts, and each costs a write of the whole store.</summary>
    public const float MoveDelay = 2;

    private static readonly Global<Action?> Savers = new(lifetime: Lifetime.Scene);
    private static readonly Global<bool> IsDue = new(lifetime: Lifetime.Scene);
    private static readonly Global<Timer?> MoveTimer = new(lifetime: Lifetime.Scene);

    /// <summary>The moment for an open board to hand its progress to the settings store, which is written right after.</summary>
    public static event Action Saving
    {
        add => Savers.Value += value;
        remove => Savers.Value -= value;
    }

    /// <summary>Begins a save of everything at once: the open board's progress, the device's data and the settings.</summary>
    public static void SavePlayerData()
    {
        Log.Guard(Savers.Value);
        foreach (var data in DataManager.Instance.datas)
        {
            data.Save();
        }

        // What the savers changed goes into this save, and asks for no other: a board that hands over its notes marks
        // cells, which would otherwise ask for the next save, and so on every two seconds while it rests.
        MoveTimer.Value?.Cancel();
        MoveTimer.Value = null;
        IsDue.Value = false;
        GameEntryBase.Setting?.BeginSave();
    }

    /// <summary>Saves at the end of this frame, with whatever else the frame changes.</summary>
    public static void SaveAtFrameEnd() => IsDue.Value = true;

    /// <summary>A move was made on a board: it is saved soon, with the moves that follow it meanwhile.</summary>
    public static void SaveSoon() => MoveTimer.Value ??= Timer.After(MoveDelay, SaveAtFrameEnd, realTime: true);

    protected override void OnLateFrame()
    {
        if (IsDue.Value)
        {
            SavePlayerData();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            SavePlayerData();
        }
    }
}
