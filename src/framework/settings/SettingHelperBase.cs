using QZ.Engine.Scene;

namespace QZ.Framework.Settings;

/// <summary>A place where settings are kept, behind the <see cref="SettingComponent"/>.</summary>
public abstract class SettingHelperBase : Component
{
    /// <summary>How many entries there are; -1 when that cannot be told.</summary>
    public abstract int Count { get; }

    public abstract bool Load();

    /// <summary>Writes the entries to the disk, and returns when they are there.</summary>
    public abstract bool Save();

    /// <summary>Starts writing the entries as they are now, and returns at once. A back end without a writer of its own saves.</summary>
    public virtual void BeginSave() => Save();

    public abstract string[]? GetAllSettingNames();

    public abstract void GetAllSettingNames(List<string> results);

    public abstract bool HasSetting(string name);

    public abstract bool RemoveSetting(string name);

    public abstract void RemoveAllSettings();

    public abstract bool GetBool(string name);

    public abstract bool GetBool(string name, bool defaultValue);

    public abstract void SetBool(string name, bool value);

    public abstract int GetInt(string name);

    public abstract int GetInt(string name, int defaultValue);

    public abstract void SetInt(string name, int value);

    public abstract float GetFloat(string name);

    public abstract float GetFloat(string name, float defaultValue);

    public abstract void SetFloat(string name, float value);

    public abstract string? GetString(string name);

    public abstract string? GetString(string name, string? defaultValue);

    public abstract void SetString(string name, string value);

    /// <summary>The stored object, or a new one when there is none.</summary>
    public abstract T GetObject<T>(string name);

    public abstract object? GetObject(Type objectType, string name);

    public abstract T GetObject<T>(string name, T defaultObj);

    public abstract object? GetObject(Type objectType, string name, object? defaultObj);

    public abstract void SetObject<T>(string name, T obj);

    public abstract void SetObject(string name, object? obj);
}
