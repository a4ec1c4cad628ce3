using QZ.Shell.Entities;

namespace QZ.UI.Entities;

/// <summary>Tells a <see cref="UIEntity"/> which screen hosts it.</summary>
public sealed class UIEntityData(AttachEntityUI parent, int typeId) : EntityData(typeId)
{
    /// <summary>Null once the entity is hidden.</summary>
    public AttachEntityUI? Parent { get; set; } = parent;
}
