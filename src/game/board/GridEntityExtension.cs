using QZ.Framework.Entities;
using QZ.Shell.Entities;

namespace QZ.Board;

/// <summary>Asks the entity service for the view of a cell.</summary>
public static class GridEntityExtension
{
    /// <returns>The entity's id.</returns>
    public static int ShowGridEntity(this EntityComponent entityComponent, GridEntityData data)
    {
        entityComponent.ShowEntity(typeof(GridEntity), "Game", priority: 0, data);
        return data.Id;
    }

    /// <returns>The entity's id.</returns>
    public static int ShowGridRoundEntity(this EntityComponent entityComponent, GridEntityData data)
    {
        entityComponent.ShowEntity(typeof(GridRoundEntity), "GameRound", priority: 0, data);
        return data.Id;
    }
}
