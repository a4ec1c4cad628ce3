/*
 * Turns leaderboard and saved-game calls into custom methods with typed parameters. Methods that
 * take a callback mostly go through Ask, which pairs the later answer with that callback. Loading
 * a snapshot works differently: its answer arrives as a separate native message, which is passed
 * on to GPSaveGameService.
 */
using QZ.Platform.Games;
using ActionName = QZ.Foundation.QZConstant.ActionName;

namespace QZ.Platform;

// Leaderboards and saved games. Callbacks get the answer's JSON; the services in QZ.Platform.Games read it into records.
public abstract partial class PlatformComponentBase
{
    /// <param name="leaderBoardId">Not sent: the native side picks the leaderboard by its type.</param>
    public virtual void SubmitScore(int type, long score, string leaderBoardId) =>
        CustomMethod(ActionName.SubmitScore, Parameters(("type", type), ("score", score)));

    /// <summary>
    /// Sends the same action and values as SubmitScore, "type_int" and "score_long", plus a
    /// callback name by which the answer finds its way back.
    /// </summary>
    public virtual void SubmitScoreByCallBack(int type, long score, Action<string>? callBack) =>
        Ask(ActionName.SubmitScore, Parameters(("type", type), ("score", score)), callBack);

    /// <summary>Asks the native side to show a leaderboard.</summary>
    public virtual void LeaderboardsData(int type) => CustomMethod(ActionName.LeaderboardScores, Parameters(("type", type)));

    /// <summary>No back end answers this; see <see cref="LoadCurrentPlayerScore"/>.</summary>
    public virtual void GetMyScore(string leaderboardID, Action<long>? callBack)
    {
    }

    /// <summary>
    /// Differs from LoadPlayerCenteredScores in the action alone; both send the parameters that
    /// ScorePage builds.
    /// </summary>
    public virtual void LoadTopScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callBack) =>
        Ask(ActionName.LoadTopScores, ScorePage(type, timeSpan, collection, maxResults, forceReload), callBack);

    public virtual void LoadPlayerCenteredScores(
        int type, string timeSpan, string collection, int maxResults, bool forceReload, Action<string>? callBack) =>
        Ask(ActionName.LoadPlayerCenteredScores, ScorePage(type, timeSpan, collection, maxResults, forceReload), callBack);

    /// <summary>
    /// Asks about one player's score, so it sends the board without a page size or reload flag.
    /// </summary>
    public virtual void LoadCurrentPlayerScore(int type, string timeSpan, string collection, Action<string>? callBack) =>
        Ask(ActionName.LoadCurrentPlayerScore, Board(type, timeSpan, collection), callBack);

    public virtual void GetLeaderboardPlayIcon(string playerId, Action<string>? callBack) =>
        Ask(ActionName.GetLeaderboardPlayIcon, Parameters(("playerId", playerId)), callBack);

    /// <summary>
    /// Calls the platform directly, because a bare null would fit both the text and the map
    /// overload of CustomMethod and not compile. The call therefore skips the debug log line too.
    /// </summary>
    public virtual void ShowSavedGamesUI() => Platform.CustomMethod(ActionName.ShowSavedGamesUI, null);

    public virtual void WriteSnapshot(string saveData, Action<string>? callBack) =>
        Ask(ActionName.WriteSnapshot, Parameters(("saveData", saveData)), callBack);

    /// <summary>
    /// The action sent is ResolvedSnapshot, but the callback name starts with the WriteSnapshot
    /// action, so the answer comes back named like that of a write. The flag travels as
    /// "isSaveConflict_boolean" with "True" or "False".
    /// </summary>
    public virtual void ResolvedSnapshot(bool isSaveConflict, Action<string>? callBack) =>
        Ask(ActionName.ResolvedSnapshot, Parameters(("isSaveConflict", isSaveConflict)), callBack, prefix: ActionName.WriteSnapshot);

    /// <summary>The answer comes as <see cref="OnGetSnapshot"/> or <see cref="OnGetMultipleSnapshots"/>.</summary>
    public virtual void LoadSnapshot(string saveName) => CustomMethod(ActionName.LoadSnapshot, Parameters(("saveName", saveName)));

    /// <summary>
    /// Follows the same path as a named load, so this answer also comes as a native message and not
    /// to a callback.
    /// </summary>
    public virtual void LoadSnapshotByPlayerId() => LoadSnapshot("");

    /// <summary>Native message: a saved game.</summary>
    public virtual void OnGetSnapshot(string json) => GPSaveGameService.Instance.OnGetSnapshot(json);

    /// <summary>Native message: several saved games.</summary>
    public virtual void OnGetMultipleSnapshots(string json) => GPSaveGameService.Instance.OnGetMultipleSnapshots(json);

    /// <summary>
    /// The three values that pick a board. ScorePage repeats them, so a key changed here has to
    /// change there as well.
    /// </summary>
    private Dictionary<string, string> Board(int type, string timeSpan, string collection) =>
        Parameters(("type", type), ("timeSpan", timeSpan), ("collection", collection));

    /// <summary>
    /// With maxResults 25 and forceReload true, the board's values are joined by "maxResults_int"
    /// with "25" and "forceReload_boolean" with "True". The map is pooled, and Ask gives it back
    /// when it builds the JSON, so a caller must not keep it.
    /// </summary>
    private Dictionary<string, string> ScorePage(int type, string timeSpan, string collection, int maxResults, bool forceReload) =>
        Parameters(
            ("type", type), ("timeSpan", timeSpan), ("collection", collection),
            ("maxResults", maxResults), ("forceReload", forceReload));
}
