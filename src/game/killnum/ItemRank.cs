using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.UI;

namespace QZ.KillNum;

/// <summary>A row of the rank screen: a medal or a place, and a score that follows from the place alone.</summary>
public sealed class ItemRank : Component
{
    private const int Medals = 3;
    private const int ScorePerPlace = 1000;

    private Image _medal = null!;
    private Label _place = null!;
    private Label _score = null!;

    public void OnRender(object? userData, int index, UxForm? form)
    {
        var place = index + 1;
        _medal.Node.Active = place <= Medals;
        _place.Node.Active = place > Medals;
        _place.Text = $"{place}";
        _score.Text = $"{place * ScorePerPlace}";
        if (place <= Medals)
        {
            UIUtils.ReplaceImageAtlasInModules(_medal, "Home_Classic_Main", $"paihang{place}");
        }
    }

    protected override void OnCreated()
    {
        _medal = Node.Get<Image>("ImgRank1");
        _place = Node.Get<Label>("TxtRank");
        _score = Node.Get<Label>("Image/TxtScore");
    }
}
