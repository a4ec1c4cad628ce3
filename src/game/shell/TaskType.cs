namespace QZ.Shell;

/// <summary>What a task counts.</summary>
public enum TaskType
{
    Level = 1,
    Props = 2,
    Duration = 3,
    GamePlay = 4,
    PlayerLevels = 5,
    WatchVideo = 6,
}
