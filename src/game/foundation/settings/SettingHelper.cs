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

    /// <summary>The folder that the last save failed to write; null while saves succeed.</summary>
    public string? UnwritableFolder { get; protected set; }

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
    /// <returns>False when the file is there but could not be copied.</returns>
    internal bool ReportDamage(string what, int recoveredPercent = 99)
    {
        try
        {
            var copy = File.Exists(FilePath) ? SafeFile.KeepDamagedCopy(FilePath) : null;
            Log.Error(copy is null ? what : $"{what} A copy of the file is kept as '{copy}'.");
            Damage ??= new(recoveredPercent, copy);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{what} No copy of '{FilePath}' could be kept: {error.Message}");
            Damage ??= new(recoveredPercent, null);
            return false;
        }
    }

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

/// <summary>What the player is told of a damaged save.</summary>
/// <param name="RecoveredPercent">How much of the file could be read, rounded down: never 100, since something was lost.</param>
/// <param name="CopyPath">Where the damaged file was copied; null when it could not be.</param>
public sealed record SaveDamage(int RecoveredPercent, string? CopyPath);
