using System.Globalization;
using QZ.Engine.Json;
using QZ.KillNum;
using QZ.Shell;

namespace QZ.Board;

/// <summary>
/// What the player has done on one level, as it is kept in the settings store. The order of the members is the stored one.
/// </summary>
public sealed class PlayerLevelsData
{
    [Serialized]
    private Dictionary<string, GridMarkData>? mGridMarkDic;

    [Serialized]
    private List<GridMarkData>? mNoteGridList;

    [Serialized]
    private List<GridMarkData>? mReNoteGridList;

    private string? _key;

    /// <summary>Seconds played on this attempt.</summary>
    public int CurTimes { get; set; }

    /// <summary>In seconds; 0 while there is none.</summary>
    public int BestTime { get; set; }

    /// <summary>Completed, and not restarted since.</summary>
    public bool IsOver { get; set; }

    /// <summary>How often it was completed.</summary>
    public int Number { get; set; }

    /// <summary>The remark that the result dialog chose for this completion.</summary>
    public int TipIdx { get; set; }

    public int Energy { get; set; }

    public int CurScore { get; set; }

    public int BestScore { get; set; }

    /// <summary>Free hints used.</summary>
    public int HintNum { get; set; }

    /// <summary>The last state of every cell that the player changed, by its grid index as text.</summary>
    [NotStored]
    public Dictionary<string, GridMarkData> GridMarkDic => mGridMarkDic ??= [];

    /// <summary>The undo records, oldest first.</summary>
    [NotStored]
    public List<GridMarkData> NoteGridList => mNoteGridList ??= [];

    /// <summary>The redo records, oldest first.</summary>
    [NotStored]
    public List<GridMarkData> ReNoteGridList => mReNoteGridList ??= [];

    public GridMarkData this[int gridIdx] => GridMarkDic[KeyOf(gridIdx)];

    /// <summary>The progress stored under the key, or a fresh one. Only a progress made here is ever stored.</summary>
    public static PlayerLevelsData Create(string key)
    {
        var progress = GameEntry.Setting.GetObject<PlayerLevelsData?>(key, null) ?? new PlayerLevelsData();
        progress._key = key;
        return progress;
    }

    /// <summary>Hands the progress to the settings store, which writes it to disk with its next save.</summary>
    public void SaveData()
    {
        mGridMarkDic ??= [];
        mNoteGridList ??= [];
        mReNoteGridList ??= [];
        if (_key is not null)
        {
            GameEntry.Setting.SetObject(_key, this);
        }
    }

    /// <summary>From now on, nothing that happens to this object reaches the store.</summary>
    public void StopSaving() => _key = null;

    /// <summary>Marks the cell. A mark is a move, which reaches the disk soon.</summary>
    public void SetGridData(int gridIdx, int digital, int sketch)
    {
        if (_key is not null)
        {
            GamePlayerData.SaveSoon();
        }

        if (GridMarkDic.TryGetValue(KeyOf(gridIdx), out var mark))
        {
            (mark.Digital, mark.SketchDigital) = (digital, sketch);
        }
        else
        {
            GridMarkDic.Add(KeyOf(gridIdx), GridMarkData.Create(gridIdx, digital, sketch));
        }
    }

    public bool GridContainsKey(int gridIdx) => GridMarkDic.ContainsKey(KeyOf(gridIdx));

    /// <summary>Forgets the marks and records that cannot belong to such a board, as a damaged save may hold.</summary>
    public void DropStrayMarks(int cellCount, int highestSymbol)
    {
        NoteGridList.RemoveAll(IsStray);
        ReNoteGridList.RemoveAll(IsStray);
        foreach (var (key, mark) in GridMarkDic)
        {
            if (IsStray(mark) || key != KeyOf(mark.GridIdx))
            {
                GridMarkDic.Remove(key);
            }
        }

        bool IsStray(GridMarkData? mark) => mark is null || (uint)mark.GridIdx >= cellCount || (uint)mark.Digital > highestSymbol;
    }

    public void CleanAlData()
    {
        foreach (var mark in GridMarkDic.Values.Concat(NoteGridList).Concat(ReNoteGridList))
        {
            mark.Recycle();
        }

        GridMarkDic.Clear();
        NoteGridList.Clear();
        ReNoteGridList.Clear();
    }

    /// <summary>Begins a new attempt. The bests and the number of completions stay.</summary>
    public void ResetStart()
    {
        CurTimes = CurScore = HintNum = TipIdx = 0;
        Energy = KillNumBoard.FullEnergy;
        IsOver = false;
        CleanAlData();
        SaveData();
    }

    private static string KeyOf(int gridIdx) => gridIdx.ToString(CultureInfo.InvariantCulture);
}
