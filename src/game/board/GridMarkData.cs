using QZ.Engine.Json;
using QZ.Framework.Pools;

namespace QZ.Board;

/// <summary>The saved state of one cell, or one undo or redo record.</summary>
public sealed class GridMarkData : IReusable
{
    /// <summary>The <see cref="SketchDigital"/> of an undo or redo record that is about a symbol and not about a note.</summary>
    public const int SymbolRecord = -1;

    [Serialized]
    private int mId;

    [NotStored]
    public int Id => mId;

    public int GridIdx { get; set; }

    /// <summary>The symbol; 0 for an empty cell and in a note's record.</summary>
    public int Digital { get; set; }

    /// <summary>A saved cell's <see cref="GridEntity.Notes"/>; in a record, one note or <see cref="SymbolRecord"/>.</summary>
    public int SketchDigital { get; set; }

    /// <summary>It came from the pool. A record read from the store did not.</summary>
    [NotStored]
    public bool IsAcquire { get; private set; }

    public static GridMarkData Create(int gridIdx, int digital, int sketchDigital)
    {
        var mark = ReferencePool.Take<GridMarkData>();
        mark.mId = mark.GridIdx = gridIdx;
        (mark.Digital, mark.SketchDigital, mark.IsAcquire) = (digital, sketchDigital, true);
        return mark;
    }

    public void Clear() => (GridIdx, Digital) = (0, 0);

    public void Recycle()
    {
        if (IsAcquire)
        {
            ReferencePool.Return(this);
        }
    }
}
