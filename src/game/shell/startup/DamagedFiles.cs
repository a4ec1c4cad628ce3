using System.Numerics;
using System.Text.RegularExpressions;
using QZ.Engine;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.Shell.Startup;

/// <summary>
/// Says over everything else that files of the game are damaged, and which, and so stops the game where it is. The damaged
/// file may be the theme, a layout or the dictionary, so the notice is built in code, and its words come from the built-in
/// dictionary, or are English ones when that has not got them. A file that an update brought lies in the data folder, where
/// installing the game again does not reach it, so for such files alone the notice points to the next update instead.
/// </summary>
public static partial class DamagedFiles
{
    public const string MessageKey = "Startup.Damaged";

    public const string UpdatedMessageKey = "Startup.DamagedUpdate";

    private const string Message = "Some of the game's files are damaged. Please install the game again.";

    // Each start fetches again an updated file that differs from the version list, and a newer version replaces it: so a
    // later start is what mends one, even one that was damaged when its update was made.
    private const string UpdatedMessage =
        "A file that an update brought is damaged. Please try again later: the game fetches the latest update each time it starts.";

    private const string NoticeName = "Damaged Files";

    /// <summary>Above the loading layer and the two screens of the start-up road.</summary>
    private const int SortingOrder = 33000;

    /// <summary>Every file is under this folder, which the notice leaves out.</summary>
    private const string Package = "Assets/GameMain/";

    private static readonly Color Page = Color.Parse("#F3F6FB");
    private static readonly Color Text = Color.Parse("#2C2C2C");
    private static readonly Color Quiet = Color.Parse("#747474");

    /// <summary>The damaged files on the notice, in the order in which they were found.</summary>
    public static IReadOnlyList<string> Files => Notice?.Get<Label>("Files").Text.Split('\n') ?? [];

    private static Node? Notice => Stage.Root.Find(NoticeName);

    /// <param name="asset">What could not be loaded or opened.</param>
    /// <param name="error">Why; a file that it names at fault, such as a layout that the asset uses, is the one shown.</param>
    public static void Show(string asset, string error = "")
    {
        var named = Blame(asset, error);
        var file = named.StartsWith(Package, StringComparison.Ordinal) ? named[Package.Length..] : named;
        var notice = Notice ?? Build();
        var files = notice.Get<Label>("Files");
        if (!Files.Contains(file))
        {
            files.Text = files.Text == "" ? file : $"{files.Text}\n{file}";
        }

        // One file of the package among them is enough for the game to be installed again.
        var isUpdated = GameEntryBase.Resource?.IsUpdated(named) == true;
        if (files.Text == file || !isUpdated)
        {
            notice.Get<Label>("Message").Text = isUpdated ? Words(UpdatedMessageKey, UpdatedMessage) : Words(MessageKey, Message);
        }
    }

    /// <summary>The last file of the package that the error names, else the asset.</summary>
    private static string Blame(string asset, string error) =>
        PackagePath().Matches(error) is { Count: > 0 } paths ? paths[^1].Value : asset;

    private static string Words(string key, string english) => GameEntryBase.Localization?.FindString(key) ?? english;

    [GeneratedRegex(@"Assets/[^\s'""():,]+")]
    private static partial Regex PackagePath();

    private static Node Build()
    {
        var notice = new Node(NoticeName, Stage.Root);
        notice.Stretch();
        notice.Add(new Canvas { Order = SortingOrder });

        // It takes every tap, so nothing below it can be reached.
        notice.Add(new Image { Color = Page, Bleeds = true });
        AddLabel(notice, "Title", "Three Grids", (68, FontWeight.Bold, Text), y: 140, height: 120);
        AddLabel(notice, "Message", "", (40, FontWeight.Medium, Text), y: -40, height: 160);
        AddLabel(notice, "Files", "", (32, FontWeight.Medium, Quiet), y: -240, height: 200);
        return notice;
    }

    private static void AddLabel(Node notice, string name, string text, (float Size, FontWeight Weight, Color Color) style, float y, float height)
    {
        var node = new Node(name, notice) { Offset = new Vector2(0, y), ExtraSize = new Vector2(984, height) };
        node.Add(new Label
        {
            Text = text,
            FontSize = style.Size,
            Weight = style.Weight,
            Color = style.Color,
            Wrap = true,
            VerticalAlign = VerticalAlign.Top,
        });
    }
}
