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
    public float PreferredWidth => Measure(MaxWidth).X;

    /// <summary>The height that the text would take at the node's width.</summary>
    public float PreferredHeight => Measure(Node.Size.X).Y;

    /// <summary>The text as it is set in the node now.</summary>
    public TextBlock Block => BlockFor(Node.Size);

    /// <summary>What is set and drawn; a subclass may turn tags of its own into plain ones.</summary>
    protected virtual string ShownText => Text;

    private TextStyle Style => new(FontSize, Math.Min(MinFontSize, FontSize), Weight, Align, Wrap, EvenDigits);

    public virtual void Arrange()
    {
        if (Hug != Hug.None)
        {
            Hug.Resize(Node, Block.Size);
        }
    }

    /// <summary>One for each letter. Those at the ends of a line reach out further, for the strokes that overhang.</summary>
    internal override IEnumerable<Rect> Quads(Rect rect)
    {
        var overhang = new Vector2(FontSize / 8, 0);
        return LetterBoxes(rect).Select(letter => letter.Box).GroupBy(box => box.Y).SelectMany(line => line.Select(box =>
            Rect.Between(box == line.First() ? box.Min - overhang : box.Min, box == line.Last() ? box.Max + overhang : box.Max)));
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

    /// <summary>The room of each letter inside the node's rectangle, with the letter's place in <see cref="ShownText"/>.</summary>
    protected IEnumerable<(int Index, Rect Box)> LetterBoxes(Rect rect)
    {
        var place = BlockRect(rect);
        return BlockFor(rect.Size).Boxes().Select(letter => (letter.Index, letter.Box.Move(new Vector2(place.X, place.Max.Y))));
    }

    protected override void OnDestroyed() => _block?.Dispose();

    private Vector2 Measure(float width) => new TextBlock(ShownText, Style, new Vector2(width, float.PositiveInfinity)).Size;

    private TextBlock BlockFor(Vector2 size)
    {
        var wanted = (Text: ShownText, Style, Box: Hug.Choose(new Vector2(MaxWidth, float.PositiveInfinity), size));
        if (_block is null || wanted != _setAs)
        {
            _block?.Dispose();
            (_block, _setAs) = (new TextBlock(wanted.Text, Style, wanted.Box), wanted);
        }

        return _block;
    }
}
