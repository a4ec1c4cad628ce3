using System.Diagnostics.CodeAnalysis;
using QZ.Engine;
using QZ.Engine.Scene;

namespace QZ.Framework.Settings;

/// <summary>
/// Everything that is kept between runs. Changes stay in memory until <see cref="Save"/>, <see cref="BeginSave"/> or the
/// shutdown.
/// </summary>
public sealed class SettingComponent : Service
{
    private SettingHelperBase? _helper;

    /// <summary>The <see cref="SettingHelperBase"/> that keeps the entries.</summary>
    public string HelperTypeName { get; set; } = "";

    public SettingHelperBase Helper => _helper ?? throw new FrameworkException("Setting helper is invalid.");

    public int Count => Helper.Count;

    internal override ServiceOrder Order => ServiceOrder.Settings;

    /// <summary>Puts every change on the disk before it returns. A frame of the game begins a save instead.</summary>
    public bool Save() => Helper.Save();

    /// <summary>Hands the entries as they are now to a writer of their own, so that the disk costs the frame nothing.</summary>
    public void BeginSave() => Helper.BeginSave();

    public string[]? GetAllSettingNames() => Helper.GetAllSettingNames();

    public void GetAllSettingNames(List<string> results) => Helper.GetAllSettingNames(results);

    public bool HasSetting(string name) => Helper.HasSetting(Checked(name));

    public bool RemoveSetting(string name) => Helper.RemoveSetting(Checked(name));

    public void RemoveAllSettings() => Helper.RemoveAllSettings();

    public bool GetBool(string name) => Helper.GetBool(Checked(name));

    public bool GetBool(string name, bool defaultValue) => Helper.GetBool(Checked(name), defaultValue);

    public void SetBool(string name, bool value) => Helper.SetBool(Checked(name), value);

    public int GetInt(string name) => Helper.GetInt(Checked(name));

    public int GetInt(string name, int defaultValue) => Helper.GetInt(Checked(name), defaultValue);

    public void SetInt(string name, int value) => Helper.SetInt(Checked(name), value);

    public float GetFloat(string name) => Helper.GetFloat(Checked(name));

    public float GetFloat(string name, float defaultValue) => Helper.GetFloat(Checked(name), defaultValue);

    public void SetFloat(string name, float value) => Helper.SetFloat(Checked(name), value);

    public string? GetString(string name) => Helper.GetString(Checked(name));

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string name, string? defaultValue) => Helper.GetString(Checked(name), defaultValue);

    public void SetString(string name, string value) => Helper.SetString(Checked(name), value);

    /// <summary>The stored object, or a new one when there is none.</summary>
    public T GetObject<T>(string name) => Helper.GetObject<T>(Checked(name));

    public object? GetObject(Type objectType, string name) => Helper.GetObject(Checked(objectType), Checked(name));

    public T GetObject<T>(string name, T defaultObj) => Helper.GetObject(Checked(name), defaultObj);

    public object? GetObject(Type objectType, string name, object? defaultObj) =>
        Helper.GetObject(Checked(objectType), Checked(name), defaultObj);

    public void SetObject<T>(string name, T obj) => Helper.SetObject(Checked(name), obj);

    public void SetObject(string name, object? obj) => Helper.SetObject(Checked(name), obj);

    private protected override void OnStop() => _helper?.Save();

    protected override void OnCreated()
    {
        base.OnCreated();
        _helper = new Node("Setting Helper", Node).Add(Create<SettingHelperBase>(HelperTypeName));
        if (!_helper.Load())
        {
            Log.Error("Load settings failure.");
        }
    }

    private static string Checked(string? name) =>
        string.IsNullOrEmpty(name) ? throw new FrameworkException("Setting name is invalid.") : name;

    private static Type Checked(Type? objectType) => objectType ?? throw new FrameworkException("Object type is invalid.");
}
