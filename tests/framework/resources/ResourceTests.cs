/*
 * Checks the answers of asset loads: when they come, in which order, and what a failure says. The
 * tests write files into the rig's package, register parsers for made-up endings, and pass Note as
 * a callback so that answers land in the journal. A load answers during a later step of the app,
 * so nothing can be checked before the rig has stepped.
 */
using QZ.Engine;
using QZ.Framework.Resources;
using static QZ.Tests.Framework.ServiceRig;

namespace QZ.Tests.Framework.Resources;

public class ResourceTests
{
    [Fact]
    public void Loads_answer_in_the_next_frame_by_priority_even_when_the_asset_is_cached()
    {
        using var rig = new ServiceRig();
        rig.Write("1.level", "one");
        rig.Write("2.level", "two");
        Assets.RegisterKind(".level", (path, _) =>
        {
            Note($"parse {path}");
            return path;
        });

        // The outer answer asks for the same asset again during the first step. That second answer
        // comes a step later and without another "parse" note, so the asset came from the cache
        // and still waited for its frame.
        Assets.Load<string>("1.level", _ => Assets.Load<string>("1.level", Note, Assert.Fail), Assert.Fail);
        Assets.Load<string>("2.level", Note, Assert.Fail, priority: 5);
        Assert.Empty(rig.Journal);

        rig.App.Step();
        Assert.Equal("parse 2.level, 2.level, parse 1.level", rig.TakeNotes());
        rig.App.Step();
        Assert.Equal("1.level", rig.TakeNotes());
    }

    /// <summary>
    /// The causes in turn: a file that was not written, an ending without a registered kind,
    /// content that is not Ogg, and a parser that returns the number 1 where a TextFile is asked
    /// for.
    /// </summary>
    [Theory]
    [InlineData("missing.txt", "no file")]
    [InlineData("odd.kind", "unknown")]
    [InlineData("noise.ogg", "Ogg")]
    [InlineData("number.int", "no TextFile")]
    public void A_failed_load_names_the_asset_and_the_cause(string assetName, string cause)
    {
        using var rig = new ServiceRig();
        Array.ForEach(["odd.kind", "noise.ogg", "number.int"], name => rig.Write(name, "content"));
        Assets.RegisterKind(".int", (_, _) => 1);

        Assets.Load<TextFile>(assetName, _ => Assert.Fail("It loaded."), Note);
        rig.App.Step();

        Assert.Contains(assetName, Assert.Single(rig.Journal));
        Assert.Contains(cause, rig.Journal[0]);
    }

    [Fact]
    public void No_name_reaches_outside_the_package()
    {
        using var rig = new ServiceRig();
        var outside = Path.Combine(rig.App.DataFolder, "secret.txt");
        // The file really exists, so a false answer comes from its place and not from its absence.
        // It is tried by its full path and by a relative path out of the package.
        File.WriteAllText(outside, "secret");

        Assert.False(Assets.Exists(outside));
        Assert.False(Assets.Exists(Path.GetRelativePath(App.Host.Folders.Package, outside)));
    }

    [Fact]
    public void A_load_of_the_scene_before_a_restart_never_answers()
    {
        using var rig = new ServiceRig();
        rig.Write("a.txt", "a");
        MainThread.Instance.Post(() => Assets.Load<TextFile>("a.txt", _ => Note("loaded"), Note));

        App.Restart();
        rig.App.Step(3);

        // Success and failure would both leave a note, so an empty journal rules out either
        // answer.
        Assert.Empty(rig.Journal);
    }
}
