/*
 * Keeps the record it is given and lets EntityData.Apply name and place the entity at each
 * showing.
 */
using QZ.Framework.Entities;

namespace QZ.Shell.Entities;

/// <summary>Entity logic that is shown with a <see cref="QZHEntityData"/>.</summary>
public class QZHEntityLogic : EntityLogic
{
    protected QZHEntityData? m_Data;
    protected string? m_HotfixEntityLogicName;

    protected override void OnInit(object? userData)
    {
        m_Data = userData as QZHEntityData;
        // Set at init alone; a record that comes with a later showing does not change it.
        m_HotfixEntityLogicName = m_Data?.HotfixEntityName;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_Data = userData as QZHEntityData;
        EntityData.Apply(m_Data, this);
    }
}
