using QZ.Engine;
using QZ.Engine.Json;
using QZ.Engine.Storage;

namespace QZ.Foundation;

/// <summary>An object whose fields are kept in one device preference. It loads and registers itself on first use.</summary>
public abstract class Data<T> : IData
    where T : Data<T>, new()
{
    private static readonly Global<T> m_Instance = new(Load);

    public static T Instance => m_Instance.Value;

    /// <summary>The preference's key.</summary>
    public abstract string name { get; }

    public virtual void Save() => Preferences.SetText(name, FieldSerializer.ToJson(this));

    /// <summary>Forgets the object; the next use loads it again.</summary>
    public void Reset()
    {
        DataManager.Instance.datas.Remove(this);
        m_Instance.Reset();
    }

    private static T Load()
    {
        var data = new T();
        if (Preferences.GetText(data.name) is { Length: > 0 } json)
        {
            data = FieldSerializer.FromJson<T>(json);
        }

        DataManager.Instance.datas.Add(data);
        return data;
    }
}
