using QZ.Engine;

namespace QZ.Foundation;

/// <summary>The registry of the data objects in use.</summary>
public class DataManager
{
    private static readonly Global<DataManager> mInstance = new(() => new DataManager());

    private readonly List<IData> m_Datas = [];

    public static DataManager Instance => mInstance.Value;

    /// <summary>In the order of their registration.</summary>
    public List<IData> datas => m_Datas;
}
