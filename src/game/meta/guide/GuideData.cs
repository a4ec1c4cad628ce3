using System.Globalization;
using System.Numerics;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Main;
using QZ.Shell;

namespace QZ.Meta.Guide;

/// <summary>Where on the stage one step of a tutorial puts its holes and its tip.</summary>
public sealed class GuideData(QZGuideInfo guideInfo, GuideType guideType)
{
    /// <summary>How much wider and higher a hole is than what it shows.</summary>
    private static readonly Vector2 HoleMargins = new(30);

    public QZGuideInfo GuideInfo => guideInfo;

    public GuideType GuideType => guideType;

    public Vector2 TipPos { get; private set; }

    /// <summary>Where the tip may hang instead, and what it must leave in sight: all that the step speaks of.</summary>
    public TipRoom TipRoom { get; private set; }

    /// <summary>The middle of the hole over cells.</summary>
    public Vector2 Center1 { get; private set; }

    public Vector2 Size1 { get; private set; }

    /// <summary>The middle of the target cell.</summary>
    public Vector2 ClickAreaCenter { get; private set; }

    public Vector2 ClickAreaSize { get; private set; }

    /// <summary>The middle of the hole over a node.</summary>
    public Vector2 Center2 { get; private set; }

    public Vector2 Size2 { get; private set; }

    private static GameMrg Board => GameMrg.Instance;

    /// <summary>Points the tip at the top of the cell, and lets taps through to it.</summary>
    internal void AimAt(Node cell)
    {
        ClickAreaCenter = cell.WorldPosition;
        ClickAreaSize = cell.Size * ScaleOfBoard(cell);
        var reach = new Vector2(0, Board.GridWidth / 2 * ScaleOfBoard(cell));
        TipPos = ClickAreaCenter + reach;
        TipRoom = new TipRoom(ClickAreaCenter - reach, [RectAround(ClickAreaCenter, ClickAreaSize)]);
    }

    /// <summary>Follows <see cref="AimAt"/>.</summary>
    internal void LightCells()
    {
        var cell = Board.GridDatas[int.Parse(guideInfo.Center, CultureInfo.InvariantCulture)].View!.Node;
        var scale = ScaleOfBoard(cell);

        // An even number of cells has no middle one: the odd cell out lies to the right, or above.
        var oddOut = new Vector2(1 - guideInfo.W % 2, 1 - guideInfo.H % 2);
        Center1 = cell.WorldPosition + oddOut * (Board.GridWidth + Board.BoxLineW) / 2 * scale;
        Size1 = new Vector2(Board.GetXW(guideInfo.W), Board.GetYW(guideInfo.H)) * scale + HoleMargins;

        // Binoxxo's counters of the lines that the hole crosses tell of them too. The cell aimed at stays clear as well.
        var hole = RectAround(Center1, Size1);
        var counters = Board.TipsGridDatas.Values.Select(counter => counter.Transform).Where(node => node.IsLive)
            .Select(node => node.WorldRect)
            .Where(counter => IsWithin(counter.Center.X, hole.X, hole.Max.X) || IsWithin(counter.Center.Y, hole.Y, hole.Max.Y));
        TipRoom = new TipRoom(new Vector2(TipPos.X, hole.Y), [hole, .. TipRoom.KeepClear, .. counters]);
    }

    internal void Light(Node node)
    {
        Stage.Arrange();
        Center2 = node.WorldRect.Center;
        Size2 = node.Size + HoleMargins;
        TipPos = Center2 + new Vector2(0, Size2.Y / 2);
        var pulse = RectAround(Center2, Size2 * GuideDialog.PulseScale);
        TipRoom = new TipRoom(new Vector2(Center2.X, pulse.Y), [pulse]);
    }

    private static Rect RectAround(Vector2 center, Vector2 size) => new(center - (size / 2), size);

    private static bool IsWithin(float value, float low, float high) => value > low && value < high;

    /// <summary>Leaves out the cell's own scale, which belongs to its animations.</summary>
    private static float ScaleOfBoard(Node cell) => cell.Parent!.WorldMatrix.M11;
}
