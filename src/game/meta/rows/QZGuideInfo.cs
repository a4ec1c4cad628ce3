using QZ.Shell.Tables;

namespace QZ.Main;

/// <summary>One step of a tutorial.</summary>
public sealed class QZGuideInfo : ColumnRow
{
    public const int NoHole = 0;
    public const int CellHole = 1;
    public const int NodeHole = 2;

    /// <summary>A <see cref="Shell.GuideType"/>.</summary>
    public int Type { get; set; }

    /// <summary>Counted from 1.</summary>
    public int Step { get; set; }

    /// <summary>The kind of hole in the backdrop: none, over cells, or over a node of a screen.</summary>
    public int MaskIdx { get; set; }

    /// <summary>The grid index at a cell hole's centre, or the path of a node hole's node, from its group's name on.</summary>
    public string Center { get; set; } = "";

    /// <summary>The grid index of the target cell; with a node hole, the number in the tip.</summary>
    public int CenterIdx { get; set; }

    /// <summary>A cell hole's width, in cells.</summary>
    public int W { get; set; }

    /// <summary>A cell hole's height, in cells.</summary>
    public int H { get; set; }

    /// <summary>Above 0, the step passes by itself after so many seconds.</summary>
    public float Delay { get; set; }

    public string TipKey { get; set; } = "";

    /// <summary>With 1, a tap anywhere passes the step.</summary>
    public int TouchStatus { get; set; }

    /// <summary>With 1, the dark backdrop shows.</summary>
    public int MaskVisible { get; set; }

    /// <summary>Above 0, the area that the Sudoku board is asked to show.</summary>
    public int ShowArea { get; set; }

    /// <summary>The guided KillNum board's start numbers, by grid index and separated by commas.</summary>
    public string BaseGrid { get; set; } = "";

    /// <summary>The numbers that fall into the guided KillNum board, in order.</summary>
    public string FallGrid { get; set; } = "";

    public string MsgEndKey { get; set; } = "";

    protected override void ReadColumns(IColumnReader columns)
    {
        Type = columns.Int();
        Step = columns.Int();
        MaskIdx = columns.Int();
        Center = columns.Text();
        CenterIdx = columns.Int();
        W = columns.Int();
        H = columns.Int();
        Delay = columns.Float();
        TipKey = columns.Text();
        TouchStatus = columns.Int();
        MaskVisible = columns.Int();
        ShowArea = columns.Int();
        BaseGrid = columns.Text();
        FallGrid = columns.Text();
        MsgEndKey = columns.Text();
    }
}
