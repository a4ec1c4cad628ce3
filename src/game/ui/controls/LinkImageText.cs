using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.UI.Controls;

/// <summary>
/// A label with links, &lt;a href=target&gt;words&lt;/a&gt;, and with pictures in its lines,
/// &lt;quad name=Atlas/sprite size=36 width=1 /&gt;.
/// </summary>
public partial class LinkImageText : Label, ITapHandler
{
    private static readonly Global<Func<string, Sprite?>?> SpriteLoader = new();

    private readonly List<Image> m_ImagesPool = [];
    private readonly List<HrefInfo> m_HrefInfos = [];
    private readonly List<(int Index, string Name, float Size)> _pictures = [];
    private string m_OutputText = "";
    private string _shownText = "";
    private (string Text, float FontSize) _readAs;
    private bool _hasNewPictures;

    public LinkImageText() => Hittable = true;

    public delegate void HrefClickEvent(string target);

    public event HrefClickEvent? onHrefClick;

    /// <summary>Finds a picture by its name. Without it, "Atlas/sprite" names a module's sprite, and a bare name a built-in PNG.</summary>
    public static Func<string, Sprite?>? funLoadSprite { get => SpriteLoader.Value; set => SpriteLoader.Value = value; }

    protected override string ShownText
    {
        get
        {
            if (_readAs != (Text, FontSize))
            {
                ReadTags();
            }

            return _shownText;
        }
    }

    [GeneratedRegex(@"<quad name=(.+?) size=(\d*\.?\d+%?) width=(\d*\.?\d+%?) />", RegexOptions.Singleline)]
    private static partial Regex s_ImageRegex { get; }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex s_HrefRegex { get; }

    /// <summary>Puts each picture on the gap that the text leaves for it.</summary>
    public override void Arrange()
    {
        base.Arrange();
        var letters = LetterBoxes(Node.Rect);
        if (_hasNewPictures)
        {
            FillPool();
        }

        foreach (var (picture, image) in _pictures.Zip(m_ImagesPool))
        {
            // A text that has shrunk to fit takes its pictures along.
            var gap = letters.FirstOrDefault(letter => letter.Index == picture.Index).Box;
            (image.Node.Size, image.Node.LocalPosition) = (new Vector2(picture.Size * Block.FontSize / FontSize), gap.Center);
        }
    }

    void ITapHandler.OnTap(PointerEvent pointer)
    {
        var point = Node.ToLocal(pointer.Position);
        foreach (var (index, _) in LetterBoxes(Node.Rect).Where(letter => letter.Box.Contains(point)))
        {
            if (m_HrefInfos.Find(link => index >= ShownIndex(link.startIndex) && index < ShownIndex(link.endIndex)) is { } tapped)
            {
                onHrefClick?.Invoke(tapped.name);
                return;
            }
        }
    }

    /// <summary>The text without its link tags. The links are noted on the way.</summary>
    protected virtual string GetOutputText(string text)
    {
        var removed = 0;
        m_HrefInfos.Clear();
        return s_HrefRegex.Replace(text, link =>
        {
            var (start, words) = (link.Index - removed, link.Groups[2].Value);
            m_HrefInfos.Add(new HrefInfo(start, start + words.Length, link.Groups[1].Value));
            removed += link.Length - words.Length;
            return words;
        });
    }

    private static void ShowSprite(Image image, string name)
    {
        if (funLoadSprite is { } load)
        {
            image.Sprite = image.Sprite?.Name == name ? image.Sprite : load(name);
            image.Enabled = image.Sprite is not null;
        }
        else if (name.Contains('/'))
        {
            UIUtils.ReplaceImageInMAtlas(image, name);
        }
        else
        {
            UIUtils.ReplaceUIImage(image, AssetUtility.GetBuiltinAsset($"{name}.png"), pathStyle: 0);
        }
    }

    private void ReadTags()
    {
        (_readAs, _hasNewPictures) = ((Text, FontSize), true);
        m_OutputText = GetOutputText(Text);
        _shownText = WithGaps(m_OutputText);
        _pictures.Clear();
        _pictures.AddRange(s_ImageRegex.Matches(m_OutputText).Select(tag => (ShownIndex(tag.Index), tag.Groups[1].Value, SizeOf(tag))));
    }

    /// <summary>In units; a percentage is one of the font size.</summary>
    private float SizeOf(Match tag) => tag.Groups[2].Value is [.. var share, '%']
        ? float.Parse(share, CultureInfo.InvariantCulture) / 100 * FontSize
        : float.Parse(tag.Groups[2].Value, CultureInfo.InvariantCulture);

    private string WithGaps(string output) =>
        s_ImageRegex.Replace(output, tag => string.Create(CultureInfo.InvariantCulture, $"<gap={SizeOf(tag) / FontSize:0.####}>"));

    private int ShownIndex(int outputIndex) => WithGaps(m_OutputText[..outputIndex]).Length;

    private void FillPool()
    {
        _hasNewPictures = false;
        m_ImagesPool.RemoveAll(image => image.IsDestroyed);
        if (m_ImagesPool.Count == 0)
        {
            m_ImagesPool.AddRange(Node.All<Image>().Where(image => image.Node != Node));
        }

        while (m_ImagesPool.Count < _pictures.Count)
        {
            m_ImagesPool.Add(new Node("Image", Node).Add(new Image { Hittable = false }));
        }

        // The node is hidden too, since a sprite that arrives late enables its image.
        for (var i = 0; i < m_ImagesPool.Count; i++)
        {
            m_ImagesPool[i].Node.Active = m_ImagesPool[i].Enabled = i < _pictures.Count;
            if (i < _pictures.Count)
            {
                ShowSprite(m_ImagesPool[i], _pictures[i].Name);
            }
        }
    }

    /// <summary>A link: its target, and the characters of the output text from its start up to its end.</summary>
    private sealed record HrefInfo(int startIndex, int endIndex, string name);
}
