using System.Text.Json;
using QZ.Engine;
using QZ.Engine.Json;
using QZ.Engine.Storage;
using QZ.Framework;
using QZ.Framework.Settings;

namespace QZ.Foundation;

/// <summary>
/// What the file and the preference back ends share: booleans as integers, objects as JSON text, and the way that an
/// unreadable entry is given up, so that it costs the player that entry alone.
/// </summary>
public abstract class SettingHelper : SettingHelperBase
{
    /// <summary>The file that holds the entries.</summary>
    public abstract string FilePath { get; }

    /// <summary>The first damage found in this run, for the player to be told of; null while there is none.</summary>
    public SaveDamage? Damage { get; private set; }

    /// <summary>The file is damaged and has no copy yet, so it must not be replaced.</summary>
    protected bool OwesCopy { get; set; }

    /// <summary>The folder that the last save failed to write; null while saves succeed.</summary>
    public string? UnwritableFolder { get; private set; }

    /// <summary>Raised on the game's thread when a save fails and none had failed since the last that landed.</summary>
    public event Action? SavesStopped;

    public override bool GetBool(string name) => GetInt(name) != 0;

    public override bool GetBool(string name, bool defaultValue) => GetInt(name, defaultValue ? 1 : 0) != 0;

    public override void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public override T GetObject<T>(string name) =>
        (T)(ReadObject(name, json => FromJson<T>(json)) ?? Activator.CreateInstance(typeof(T), nonPublic: true)!);

    public override T GetObject<T>(string name, T defaultObj) =>
        ReadObject(name, json => FromJson<T>(json)) is T obj ? obj : defaultObj;

    public override object? GetObject(Type objectType, string name) =>
        GetString(name) is null ? null : GetObject(objectType, name, null);

    public override object? GetObject(Type objectType, string name, object? defaultObj) =>
        ReadObject(name, json => FromJson(objectType, json)) ?? defaultObj;

    public override void SetObject<T>(string name, T obj) => SetString(name, ToJson(obj));

    public override void SetObject(string name, object? obj) => SetString(name, ToJson(obj));

    /// <summary>Keeps a copy of the file as it is now, logs an error that names the copy, and keeps the damage for the player.</summary>
    /// <param name="recoveredPercent">How much of the file could be read, rounded down.</param>
    /// <param name="tooLong">The file's length, where it was too long to be read whole.</param>
    /// <returns>False when the file is there but could not be copied: until it is, it must not be replaced.</returns>
    internal bool ReportDamage(string what, int recoveredPercent = 99, long? tooLong = null)
    {
        try
        {
            var copy = File.Exists(FilePath) ? SafeFile.KeepDamagedCopy(FilePath) : null;
            Log.Error(copy is null ? what : $"{what} A copy of the file is kept as '{copy}'.");
            Damage ??= (copy, tooLong) switch
            {
                (null, _) => new(SaveDamage.Case.NotCopied, recoveredPercent, FilePath),
                (_, { } length) => new(SaveDamage.Case.TooLarge, recoveredPercent, copy, length),
                _ => new(SaveDamage.Case.Copied, recoveredPercent, copy),
            };
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what} No copy of '{FilePath}' could be kept: {error.Message}");
            Damage ??= new(SaveDamage.Case.NotCopied, recoveredPercent, FilePath);
            OwesCopy = true;
            return false;
        }
    }

    /// <summary>Tells that the file could not be read at all, and why. It stays as it is until a copy of it can be kept.</summary>
    internal void ReportUnreadable(Exception error)
    {
        Log.Error($"The settings file '{FilePath}' cannot be read, and the game starts without it: {error.Message}");
        var why = (error, LeadsNowhere()) switch
        {
            (UnauthorizedAccessException, _) => SaveDamage.Case.NoRights,
            (_, true) => SaveDamage.Case.BrokenLink,
            _ => SaveDamage.Case.ReadError,
        };
        Damage ??= new(why, 0, FilePath);
        OwesCopy = true;
    }

    private bool LeadsNowhere()
    {
        try
        {
            return SafeFile.KindOf(FilePath) == SafeFile.Entry.Other && SafeFile.KindOf(FilePath, followLink: true) == SafeFile.Entry.Nothing;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Keeps the folder that a save failed to write, and tells of it when saves succeeded until now.</summary>
    protected void SaveFailed(string folder)
    {
        if (UnwritableFolder is null)
        {
            UnwritableFolder = folder;
            SavesStopped?.Invoke();
        }
    }

    protected void SaveLanded() => UnwritableFolder = null;

    /// <summary>How much of the file the entry's loss leaves, rounded down; 99 where that cannot be told.</summary>
    protected virtual int RecoveredPercentWithout(string name) => 99;

    protected static List<string> Cleared(List<string> results)
    {
        (results ?? throw new FrameworkException("Results is invalid.")).Clear();
        return results;
    }

    protected virtual string ToJson(object? obj) => FieldSerializer.ToJson(obj);

    protected virtual T? FromJson<T>(string json) => FieldSerializer.FromJson<T>(json);

    protected virtual object? FromJson(Type objectType, string json) => FieldSerializer.FromJson(objectType, json);

    protected void GiveUp(string name, string cause)
    {
        var recovered = RecoveredPercentWithout(name);
        RemoveSetting(name);
        ReportDamage($"Setting '{name}' is unreadable and starts from its default. {cause}", recovered);
    }

    private object? ReadObject(string name, Func<string, object?> convert)
    {
        try
        {
            return GetString(name, null) is { } json ? convert(json) : null;
        }
        catch (Exception error) when (error is JsonException or { InnerException: JsonException })
        {
            GiveUp(name, error.Message);
            return null;
        }
    }
}

/// <summary>What the player is told of a damaged save: what happened to it, and where it lies now.</summary>
/// <param name="RecoveredPercent">How much of the file could be read, rounded down: never 100, since something was lost.</param>
/// <param name="Path">Where the damaged file was copied, or where it stays when it was not.</param>
/// <param name="Length">The whole file's length in bytes, where it was too long to be read whole.</param>
public sealed record SaveDamage(SaveDamage.Case What, int RecoveredPercent, string Path, long Length = 0)
{
    public enum Case
    {
        /// <summary>A copy of the file is kept.</summary>
        Copied,

        /// <summary>No copy could be made yet, and the file stays as it is until one can.</summary>
        NotCopied,

        /// <summary>Only the file's first part could be read, and a copy of that part is kept.</summary>
        TooLarge,

        /// <summary>The file could not be read, for want of rights.</summary>
        NoRights,

        /// <summary>The file is a link that leads nowhere.</summary>
        BrokenLink,

        /// <summary>The system failed to read the file.</summary>
        ReadError,
    }

    /// <summary>The key of the text that tells it.</summary>
    public string TextKey => What switch
    {
        Case.Copied => "Save.Damaged",
        Case.NotCopied => "Save.DamagedNoCopy",
        Case.TooLarge => "Save.DamagedTooLarge",
        Case.NoRights => "Save.UnreadableNoRights",
        Case.BrokenLink => "Save.UnreadableBrokenLink",
        _ => "Save.UnreadableError",
    };

    /// <summary>What the text shows, in the order of its places.</summary>
    public object[] Values => What switch
    {
        Case.TooLarge => [Megabytes(Length), Megabytes(SafeFile.MaxLength), Path],
        Case.NoRights or Case.BrokenLink or Case.ReadError => [Path],
        _ => [RecoveredPercent, Path],
    };

    private static long Megabytes(long bytes) => bytes >> 20;
}
