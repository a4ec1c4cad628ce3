using System.Globalization;
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Json;
using QZ.Framework;
using QZ.Framework.Settings;

namespace QZ.Foundation;

/// <summary>
/// The store of small named values, all kept as text in one settings object. Reading a missing key stores its default.
/// Every change is handed to the settings service at once, and reaches the disk with that service's next save.
/// </summary>
public class QZDictionaryData
{
    public const string SaveDataKey = "QZDictionaryData";

    private static readonly Global<QZDictionaryData> Loaded = new(Load);

    private readonly Dictionary<string, QZDictionary> mDictionary = [];

    [Serialized]
    private List<QZDictionary> mList = [];

    [NotStored]
    public static QZDictionaryData Instance => Loaded.Value;

    /// <summary>Looked up each time, since the store outlives a restart and the service does not.</summary>
    private static SettingComponent Settings => Services.Get<SettingComponent>();

    public string GetValue(string key, string value)
    {
        if (GetDictionary(key) is { } entry)
        {
            return entry.Value;
        }

        SetValue(key, value);
        return value;
    }

    public int GetInt(string key, int value = 0) => GetNumber(key, value);

    public long GetLong(string key, long value = 0) => GetNumber(key, value);

    public float GetFloat(string key, float value = 0) => GetNumber(key, value);

    public bool GetBool(string key, bool value = false) => GetNumber(key, value ? 1 : 0) > 0;

    public void SetValue(string key, string value) => AddData(new QZDictionary(key, value), isSave: true);

    /// <param name="isAdd">Add to the stored number in place of replacing it.</param>
    public void SetValue(string key, int value, bool isAdd = false) => SetValue(key, Text(isAdd ? GetInt(key) + value : value));

    public void SetValue(string key, long value) => SetValue(key, Text(value));

    public void SetValue(string key, float value) => SetValue(key, Text(value));

    public void SetValue(string key, bool value) => SetValue(key, value ? 1 : 0);

    public void SetList(string key, List<string> lsit) => SetValue(key, string.Join(',', lsit));

    /// <summary>The key's entry, or null. Creates nothing.</summary>
    public QZDictionary? GetDictionary(string key) => mDictionary.GetValueOrDefault(key);

    /// <summary>
    /// Appends the entry. A key never occurs twice: one that is there already keeps its place and takes the value.
    /// </summary>
    public void AddData(QZDictionary data, bool isSave)
    {
        if (mDictionary.TryAdd(data.Key, data))
        {
            mList.Add(data);
        }
        else
        {
            mDictionary[data.Key].Value = data.Value;
        }

        if (isSave)
        {
            SaveData();
        }
    }

    public void CleanAllData()
    {
        mList.Clear();
        mDictionary.Clear();
        SaveData();
    }

    public void SaveData() => Settings.SetObject(SaveDataKey, this);

    /// <summary>
    /// Rebuilds the index. Of a damaged list it drops the hollow entries, and all but the first of a repeated key.
    /// </summary>
    public void IntDictionaryData()
    {
        mDictionary.Clear();
        mList ??= [];
        mList.RemoveAll(entry => entry is not { Key: not null, Value: not null } || !mDictionary.TryAdd(entry.Key, entry));
    }

    private static QZDictionaryData Load()
    {
        var store = Settings.GetObject<QZDictionaryData>(SaveDataKey);
        store.IntDictionaryData();
        return store;
    }

    private static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);

    private T GetNumber<T>(string key, T defaultValue)
        where T : struct, INumber<T>
    {
        if (T.TryParse(GetValue(key, Text(defaultValue)), NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        SetValue(key, Text(defaultValue));
        (Settings.Helper as SettingHelper)?.ReportDamage($"The value '{key}' is no {typeof(T).Name} and starts from its default.");
        return defaultValue;
    }
}
