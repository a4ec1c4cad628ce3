using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Framework.Entities;
using QZ.Framework.Pools;

namespace QZ.Shell.Entities;

/// <summary>The pooled record that an entity is handed when it is shown: which one it is, of what type, and where.</summary>
public abstract class EntityData : IReusable
{
    private int m_Id;
    private int m_TypeId;

    protected EntityData()
    {
    }

    /// <summary>Draws the id from the serial counter.</summary>
    protected EntityData(int typeId)
        : this(GameEntryBase.Entity.GenerateSerialId(), typeId)
    {
    }

    protected EntityData(int entityId, int typeId) => Fill(entityId, typeId);

    public int Id => m_Id;

    /// <summary>Its row of the EntityInfo table.</summary>
    public int TypeId => m_TypeId;

    /// <summary>A further row id, for subclasses. <see cref="Clear"/> leaves it.</summary>
    public int InfoId { get; set; }

    /// <summary>The local position at the time of showing.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The local rotation at the time of showing, in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>The node that the entity was placed under, if any.</summary>
    public Node? ParentTransform { get; set; }

    /// <summary>The entity that it is attached to; 0 for none.</summary>
    public int ParentEntityId { get; set; }

    public void SetEntityId(int entityId) => m_Id = entityId;

    public void SetTypeId(int value) => m_TypeId = value;

    public void Fill(int id, int typeId) => (m_Id, m_TypeId) = (id, typeId);

    public virtual void Clear()
    {
        Fill(0, 0);
        (Position, Rotation) = (Vector2.Zero, 0);
        (ParentTransform, ParentEntityId) = (null, 0);
    }

    /// <summary>Returns the record to the pool, which clears it.</summary>
    public void Recycle() => ReferencePool.Return(this);

    /// <summary>Names and places an entity that is being shown, or reports that it came without a record.</summary>
    internal static void Apply(EntityData? data, EntityLogic entity)
    {
        if (data is null)
        {
            Log.Error("Entity data is invalid.");
            return;
        }

        entity.Name = $"[Entity {entity.Id}]";
        entity.Node.LocalPosition = data.Position;
        entity.Node.Rotation = data.Rotation;
    }
}

/// <summary>A record whose id always comes from the serial counter.</summary>
public abstract class EntityDataAutoId(int typeId) : EntityData(typeId);
