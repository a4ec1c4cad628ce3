using QZ.Engine;
using QZ.Framework.Entities;
using QZ.Main;

namespace QZ.Shell.Entities;

/// <summary>Shows entities by the rows of the EntityInfo table.</summary>
public static class EntityExtension
{
    /// <returns>The entity's id, or 0 when it cannot be shown. Its view appears in the next frame.</returns>
    public static int ShowEntity(this EntityComponent entities, Type logicType, string entityGroup, int priority, EntityData? data)
    {
        if (data is null)
        {
            Log.Warning("Data is invalid.");
            return 0;
        }

        if (GameEntryBase.DataTable.GetDataTable<QZEntityInfo>()[data.TypeId] is not { } row)
        {
            Log.Warning($"Can not load entity id '{data.TypeId}' from data table.");
            return 0;
        }

        entities.Show(data.Id, logicType, AssetUtility.GetEntityAsset(row.AssetName), entityGroup, priority, data);
        return data.Id;
    }
}
