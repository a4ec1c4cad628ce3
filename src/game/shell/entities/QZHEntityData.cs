namespace QZ.Shell.Entities;

/// <summary>A record that also names its entity's logic and carries the caller's own data.</summary>
public class QZHEntityData : EntityData
{
    public string? HotfixEntityName { get; private set; }

    public object? UserData { get; private set; }

    public QZHEntityData Fill(int id, int typeId, string? hotfixEntityName, object? userData)
    {
        Fill(id, typeId);
        (HotfixEntityName, UserData) = (hotfixEntityName, userData);
        return this;
    }

    public override void Clear()
    {
        base.Clear();
        (HotfixEntityName, UserData) = (null, null);
    }
}
