using QZ.Engine.Layouts;
using QZ.Engine.Scene;
using QZ.Shell;

namespace QZ.Headless;

public sealed partial class TestGame
{
    /// <summary>Lays one of the widget library's samples over the game: "Lists", "Pagers", "Effects" or "Controls".</summary>
    public Node ShowSample(string name)
    {
        var asset = AssetUtility.GetUIFullPathAsset($"Samples/{name}.layout", "UI");
        var sample = GameEntry.Resource.LoadNow<Layout>(asset).Instantiate(Stage.Root);
        Step(2);
        return sample;
    }
}
