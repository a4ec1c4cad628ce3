using QZ.Engine.UI;
using QZ.Foundation;
using QZ.KillNum;
using QZ.Shell;

namespace QZ.Board;

/// <summary>The round tile of KillNum. Its colours follow from its number alone.</summary>
public sealed class GridRoundEntity : CellView
{
    private Label m_ScoreText = null!;
    private Image m_ImgStar = null!;

    public override void SetDigital(int digital, DigitalType type) => SetKillNumDigital(digital, type);

    public void SetKillNumDigital(int digital, DigitalType type)
    {
        mGridData.CurDigital = digital;
        m_Text.Text = QZString.Format("{0}", digital);
        m_Text.Node.Active = true;
        ReSetColor();
    }

    /// <summary>Marks the tile whose number is about to be changed.</summary>
    public void SetChangeSelectColor()
    {
        SetColor(GameMrg.Color_GCS1);
        m_Text.Color = GameMrg.Color_F1;
    }

    public void ReSetColor()
    {
        SetColor(KillNumMgr.Instance.GetNumberBgColor(mGridData.CurDigital));
        m_Text.Color = KillNumMgr.Instance.GetNumberColor(mGridData.CurDigital);
    }

    /// <summary>Lifts the tile over the others or, by a negative step, lowers it under them, until it is despawned.</summary>
    public void SortOrder(int num) => m_Canvas.Order += num;

    /// <summary>The tutorial's pointer: a star that throbs until the tile is tapped.</summary>
    public void PlayClickTips() => StartPulse(m_ImgStar, stepSeconds: 0.3f);

    public void StopClickTips()
    {
        m_ImgStar.Node.Active = false;
        mSequence2?.Stop();
    }

    /// <summary>The text stays hidden: it is the board's <see cref="TipScoreItem"/> that shows a merge's score.</summary>
    public void ShowScore(int score) => m_ScoreText.Text = QZString.Format("{0}", score);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_ScoreText = Node.Get<Label>("ScoreText");
        m_ImgStar = Node.Get<Image>("ImgStar");
    }

    protected override void OnShow(object? userData)
    {
        m_ScoreText.Node.Active = m_ImgStar.Node.Active = false;
        base.OnShow(userData);
        ReSetColor();
    }

    protected override void OnClick()
    {
        StopClickTips();
        base.OnClick();
    }
}
