using QZ.Engine.Json;

namespace QZ.Foundation;

/// <summary>A known device and the quality level that suits it.</summary>
public class DeviceModel
{
    [Serialized]
    private string m_DeviceName = "";

    [Serialized]
    private string m_ModelName = "";

    [Serialized]
    private QualityLevelType m_QualityLevel = QualityLevelType.Fastest;

    public string DeviceName => m_DeviceName;

    public string ModelName => m_ModelName;

    public QualityLevelType QualityLevel => m_QualityLevel;
}
