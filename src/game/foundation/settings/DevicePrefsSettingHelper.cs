/*
 * Passes every read and write straight to the engine's device preferences, one preference per
 * setting, so no copy of the values is held here. Booleans and objects arrive through the base
 * class, which turns them into integers and JSON text and calls the integer and string methods
 * below. Setters only hand the value over; Save flushes the preferences.
 */
using QZ.Engine;
using QZ.Engine.Storage;

namespace QZ.Foundation;

/// <summary>Keeps each setting in a device preference of its own. The preferences cannot be counted or listed.</summary>
public class DevicePrefsSettingHelper : SettingHelper
{
    public override string FilePath => Preferences.FilePath;

    /// <summary>
    /// Minus one stands for an unknown count, so it must not be used as a loop bound or size.
    /// </summary>
    public override int Count => -1;

    public override bool Load() => true;

    public override bool Save()
    {
        Preferences.Flush();
        return true;
    }

    public override string[]? GetAllSettingNames()
    {
        // The list is thrown away; the call is made for its warning.
        GetAllSettingNames([]);
        return null;
    }

    public override void GetAllSettingNames(List<string> results)
    {
        // Throws on a null list, before anything is logged.
        Cleared(results);
        Log.Warning("GetAllSettingNames is not supported.");
    }

    public override bool HasSetting(string name) => Preferences.Has(name);

    public override bool RemoveSetting(string name) => Preferences.Remove(name);

    public override void RemoveAllSettings() => Preferences.Clear();

    public override int GetInt(string name) => Preferences.GetInt(name);

    public override int GetInt(string name, int defaultValue) => Preferences.GetInt(name, defaultValue);

    public override void SetInt(string name, int value) => Preferences.SetInt(name, value);

    public override float GetFloat(string name) => Preferences.GetFloat(name);

    public override float GetFloat(string name, float defaultValue) => Preferences.GetFloat(name, defaultValue);

    public override void SetFloat(string name, float value) => Preferences.SetFloat(name, value);

    public override string GetString(string name) => Preferences.GetText(name);

    /// <summary>
    /// The base class reads objects through this overload with a null default, and takes a null
    /// result as a missing entry.
    /// </summary>
    public override string? GetString(string name, string? defaultValue) => Preferences.GetText(name, defaultValue);

    public override void SetString(string name, string value) => Preferences.SetText(name, value);
}
