using QZ.Framework.Events;

namespace QZ.Framework.Entities;

/// <summary>An entity's show hook has run.</summary>
public sealed class EntityShown : LoadEvent<EntityShown>
{
    public int EntityId { get; init; }

    public required EntityLogic Entity { get; init; }
}

/// <summary>An entity's layout is missing or broken.</summary>
public sealed class EntityShowFailed : LoadFailure<EntityShowFailed>
{
    public int EntityId { get; init; }
}
