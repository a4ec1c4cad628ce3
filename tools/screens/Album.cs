/*
 * Saves the pictures of one language and gathers the faults seen while taking them. Each Add
 * writes a picture, then searches the host's log for missing sprites and the live labels of the
 * stage for bad text. Faults are only collected here, so one of them does not stop a tour.
 */
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Framework.Localization;
using QZ.Headless;

namespace QZ.Tools.Screens;

/// <summary>The pictures of one language, and what is wrong in them.</summary>
public sealed class Album(string folder, Language language, int width, int height)
{
    public Language Language => language;

    public int Count { get; private set; }

    public List<string> Faults { get; } = [];

    public void Add(TestApp game, string name)
    {
        game.SavePicture(Path.Combine(folder, language.ToString(), $"{name}.png"), width, height);
        Count++;
        var missingSprites = game.Host.Logs.Where(entry => entry.Message.Contains("has no sprite"));
        Faults.AddRange(missingSprites.Select(entry => $"{language}/{name}: missing sprite: {entry.Message}"));
        foreach (var label in Stage.Root.All<Label>().Where(label => label.IsLive))
        {
            if (FaultOf(label) is { } fault)
            {
                Faults.Add($"{language}/{name}: {fault}: \"{label.Text.ReplaceLineEndings(" ")}\" in {label.Node.Path}");
            }
        }
    }

    /// <summary>
    /// The first arm that matches wins, so a label reports one fault at most. "#Play" is taken for
    /// a key that was not looked up, but "#1" and a lone "#" are not.
    /// </summary>
    private static string? FaultOf(Label label) => label switch
    {
        _ when label.Text.Contains("<NoKey>") => "missing key",
        { Text: ['#', var first, ..] } when char.IsLetter(first) => "key not looked up",
        { Block.HasMissingGlyphs: true } => "missing glyph",
        { Block.Overflows: true } => "clipped text",
        _ => null,
    };
}
