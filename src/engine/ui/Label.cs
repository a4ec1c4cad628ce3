using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;

namespace QZ.Engine.UI;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A text. It shrinks to fit its node, and understands &lt;color=#RRGGBB&gt; tags.</summary>
public class Label : Graphic, IArranger
{
    private TextBlock? _block;
    private (string Text, TextStyle Style, Vector2 Box) _setAs;

    public Label() => Color = Color.Black;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Change(ref field, value); } = 40;

    /// <summary>The smallest size that it shrinks to.</summary>
    public float MinFontSize { get; set => Change(ref field, value); } = 28;

    public FontWeight Weight { get; set => Change(ref field, value); } = FontWeight.Regular;

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set => Change(ref field, value); } = VerticalAlign.Middle;

    public bool Wrap { get; set => Change(ref field, value); }

    public bool EvenDigits { get; set => Change(ref field, value); }

    public Hug Hug { get; set => Change(ref field, value); }

    /// <summary>Limits a hugged width and <see cref="PreferredWidth"/>: beyond it the text wraps or shrinks.</summary>
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>The width that the text would take if its node were no limit.</summary>
    public float PreferredWidth => new TextBlock(Text, Style, new Vector2(MaxWidth, float.PositiveInfinity)).Size.X;

    /// <summary>The text as it is set in the node now.</summary>
    public TextBlock Block => BlockFor(Node.Size);

    private TextStyle Style => new(FontSize, Math.Min(MinFontSize, FontSize), Weight, Align, Wrap, EvenDigits);

    void IArranger.Arrange()
    {
        if (Hug != Hug.None)
        {
            Hug.Resize(Node, Block.Size);
        }
    }

    protected internal override Rect Extent(Rect rect) => BlockRect(rect).Grow(FontSize / 8);

    protected internal override void Draw(Painter painter, Rect rect)
    {
        var place = BlockRect(rect);
        painter.DrawText(BlockFor(rect.Size), new Vector2(place.X, place.Max.Y), Color);
    }

    /// <summary>Where the text lies inside the node's rectangle.</summary>
    protected Rect BlockRect(Rect rect)
    {
        var size = BlockFor(rect.Size).Size;
        var alignment = new Vector2((int)Align / 2f, 1 - (int)VerticalAlign / 2f);
        return new Rect(rect.Min + (rect.Size - size) * alignment, size);
    }

    protected override void OnDestroyed() => _block?.Dispose();

    private TextBlock BlockFor(Vector2 size)
    {
        var wanted = (Text, Style, Box: Hug.Choose(new Vector2(MaxWidth, float.PositiveInfinity), size));
        if (_block is null || wanted != _setAs)
        {
            _block?.Dispose();
            (_block, _setAs) = (new TextBlock(Text, Style, wanted.Box), wanted);
        }

        return _block;
    }
}
