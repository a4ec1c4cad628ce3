using QZ.Engine.Scene;

namespace QZ.UI.Entities;

public interface IAttachEntityUI
{
    List<UIEntity> AttachEntity { get; set; }

    Node rectTransform { get; set; }
}

/// <summary>A screen that hosts <see cref="UIEntity"/> objects and lets them go when it exits.</summary>
public abstract class AttachEntityUI : UxForm, IAttachEntityUI
{
    public virtual List<UIEntity> AttachEntity { get; set; } = [];

    public virtual Node rectTransform { get; set; } = null!;

    /// <summary>Despawns the entities, the newest first.</summary>
    public virtual void ClearAttachEntity()
    {
        foreach (var entity in Enumerable.Reverse(AttachEntity).ToList())
        {
            entity.Despawn();
        }

        AttachEntity.Clear();
    }

    public virtual void Exit()
    {
        ClearAttachEntity();
        Close();
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (rectTransform, AttachEntity) = (Node, []);
    }
}
