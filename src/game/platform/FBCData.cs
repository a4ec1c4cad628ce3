using System.Globalization;
using QZ.Engine.Json;
using QZ.Foundation;

namespace QZ.Platform;

/// <summary>One remote value. It is parsed once for each type that it is read as, and throws when it is not of that type.</summary>
public sealed class FBCData : QZModelBase
{
    public QZDataType mDataType;
    public int mSource;
    public string? mKey;
    public string? mValue;

    private int? _int;
    private long? _long;
    private bool? _bool;
    private double? _double;

    public override int Id => m_Id;

    [NotStored]
    public string? Value => mValue;

    [NotStored]
    public int Int => _int ??= Parse<int>();

    [NotStored]
    public long Long => _long ??= Parse<long>();

    [NotStored]
    public bool Bool => _bool ??= Parse<bool>();

    [NotStored]
    public double Double => _double ??= Parse<double>();

    private T Parse<T>()
        where T : struct, IParsable<T> => mValue is null ? default : T.Parse(mValue, CultureInfo.InvariantCulture);
}
