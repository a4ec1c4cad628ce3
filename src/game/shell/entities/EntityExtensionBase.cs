using QZ.Engine;
using QZ.Framework.Entities;

namespace QZ.Shell.Entities;

/// <summary>Serial ids, and the ways to hide and attach the game's entities.</summary>
public static class EntityExtensionBase
{
    private static readonly Global<int> s_SerialId = new();

    /// <summary>-1, -2, -3 and so on, never twice in a process.</summary>
    public static int GenerateSerialId(this EntityComponent entityComponent) => --s_SerialId.Value;

    public static Entity? GetGameEntity(this EntityComponent entityComponent, int entityId) =>
        entityComponent.Find(entityId) as Entity;

    /// <summary>Hides the entity, having first taken it from whatever its record says it hangs under.</summary>
    public static void HideEntity(this EntityComponent entityComponent, Entity entity)
    {
        switch (entity.EntityData)
        {
            case { ParentEntityId: not 0 } data:
                entityComponent.DetachAndHideEntity(data.Id);
                break;
            case { ParentTransform: not null } data:
                entityComponent.HideChangeParentEntity(data.Id);
                break;
            default:
                entityComponent.Hide(entity);
                break;
        }
    }

    public static void DetachAndHideEntity(this EntityComponent entityComponent, int entityId)
    {
        entityComponent.Detach(entityId);
        entityComponent.Hide(entityId);
    }

    /// <summary>Puts the entity back under its group's node and hides it, or calls off its load.</summary>
    public static void HideChangeParentEntity(this EntityComponent entityComponent, int entityId)
    {
        if (entityComponent.Find(entityId) is { } entity)
        {
            entity.Node.Parent = entity.Group.Node;
        }

        entityComponent.Hide(entityId);
    }

    /// <summary>Hides the entity whether it is shown or still loading.</summary>
    public static void ForceHideEntity(this EntityComponent entityComponent, int entityId) => entityComponent.Hide(entityId);

    public static void AttachEntity(
        this EntityComponent entityComponent, Entity entity, int ownerId, string? parentTransformPath = null, object? userData = null) =>
        entityComponent.Attach(entity.Id, ownerId, parentTransformPath, userData);
}
