using QZ.Framework.Pools;

namespace QZ.Platform.Downloads;

/// <summary>One resource that is being updated.</summary>
public sealed class UpdateData : IReusable
{
    public string Name { get; private set; } = "";

    public string ResourceGroup { get; private set; } = "";

    /// <summary>Bytes done.</summary>
    public int Length { get; set; }

    public int TotalLength { get; private set; }

    public static UpdateData Create(string name, string resourceGroup, int totalLength)
    {
        var data = ReferencePool.Take<UpdateData>();
        (data.Name, data.ResourceGroup, data.TotalLength) = (name, resourceGroup, totalLength);
        return data;
    }

    public void Release() => ReferencePool.Return(this);

    public void Clear() => (Name, ResourceGroup, Length, TotalLength) = ("", "", 0, 0);
}
