using QZ.Engine.Animation;
using QZ.Framework.Entities;

namespace QZ.Shell.Entities;

/// <summary>The base of the game's entities: logic that is shown with an <see cref="Entities.EntityData"/>.</summary>
public abstract class Entity : EntityLogic
{
    private EntityData? m_EntityData;

    /// <summary>The record of its latest showing.</summary>
    public EntityData? EntityData => m_EntityData;

    /// <summary>The first animator on the entity or below it.</summary>
    public Animator? CachedAnimator { get; private set; }

    protected override void OnInit(object? userData) => CachedAnimator = Node.All<Animator>().FirstOrDefault();

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_EntityData = userData as EntityData;
        EntityData.Apply(m_EntityData, this);
    }
}
