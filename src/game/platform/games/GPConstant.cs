namespace QZ.Platform.Games;

/// <summary>Texts that the native game services understand.</summary>
public static class GPConstant
{
    /// <summary>Which scores of a leaderboard are meant: their span of time, and whose they are.</summary>
    public static class LeaderboardVariant
    {
        public const string TimeSpan_TIME_SPAN_DAILY = "TimeSpan.TIME_SPAN_DAILY";
        public const string TimeSpan_TIME_SPAN_WEEKLY = "TimeSpan.TIME_SPAN_WEEKLY";
        public const string TimeSpan_TIME_SPAN_ALL_TIME = "TimeSpan.TIME_SPAN_ALL_TIME";
        public const string CollectionType_COLLECTION_PUBLIC = "CollectionType.COLLECTION_PUBLIC";
        public const string CollectionType_COLLECTION_FRIENDS = "CollectionType.COLLECTION_FRIENDS";
    }
}
