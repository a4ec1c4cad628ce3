using QZ.Engine.Json;
using QZ.Framework;
using QZ.Framework.Pools;
using QZ.Framework.Settings;

namespace QZ.Foundation;

/// <summary>Records in the order of their adding, found by id, and kept as one list in the settings.</summary>
public class QZDataDictionary<TKey, TValue> : IAfterRead
    where TKey : notnull
    where TValue : QZDataBase<TKey>
{
    private readonly Dictionary<TKey, TValue> mListDic = [];
    private readonly string mSettingName;

    [Serialized]
    private List<TValue> mValue;

    /// <param name="settingName">Where the list is stored; with an empty name nothing is loaded.</param>
    public QZDataDictionary(string settingName)
    {
        mSettingName = settingName;
        mValue = settingName.IsNullOrEmpty() ? [] : Settings.GetObject<List<TValue>>(settingName);
        BuildIndex();
    }

    public QZDataDictionary()
        : this("")
    {
    }

    private static SettingComponent Settings => Services.Get<SettingComponent>();

    public TValue this[TKey key] => mListDic[key];

    public int Count() => mValue.Count;

    public bool ContainsKey(TKey key) => mListDic.ContainsKey(key);

    /// <exception cref="ArgumentException">A record of that id is there already.</exception>
    public void Add(TValue data)
    {
        mListDic.Add(data.Id, data);
        mValue.Add(data);
    }

    public void Remove(TValue data)
    {
        if (mValue.Remove(data))
        {
            mListDic.Remove(data.Id);
        }
    }

    public void SaveData() => Settings.SetObject(mSettingName, mValue);

    /// <param name="isRecycle">Give the records back to the reference pool.</param>
    public void CleanAlData(bool isRecycle)
    {
        if (isRecycle)
        {
            mValue.ForEach(ReferencePool.Return);
        }

        mValue.Clear();
        mListDic.Clear();
    }

    void IAfterRead.AfterRead() => BuildIndex();

    private void BuildIndex()
    {
        mValue ??= [];
        mValue.RemoveAll(record => record is null);
        mValue.ForEach(record => mListDic.Add(record.Id, record));
    }
}
