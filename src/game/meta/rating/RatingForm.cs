using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta.Rating;

/// <summary>Asks for stars, and then says thank you. Any answer, closing it included, ends the prompts for good.</summary>
public sealed class RatingForm : MetaForm
{
    private const float ThanksDelaySeconds = 0.5f;
    private const int ReviewStars = 5;

    [FromLayout] private Button[] m_Buttons = [];
    [FromLayout] private Image[] m_ImgButtons = [];
    [FromLayout] private Node mCtnNorml = null!;
    [FromLayout] private Node mCtnThank = null!;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Bind("Center/Title/BtnClose", OnClick);
        Bind("CenterThank/Title/BtnClose", OnClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);

        // A player who has already left for a game is asked the next time.
        if (!GameEntry.UI.HasUIForm(UIFormId.HomeForm))
        {
            Close();
            return;
        }

        // Nobody asked for the prompt, so a tap that is on its way was meant for the home screen.
        IgnoreSecondTap(mCtnNorml);
    }

    private static void MarkAnswered() => GameEntry.Setting.SetBool(Constant.Setting.RatingSet, true);

    private void OnClick()
    {
        MarkAnswered();
        Close();
    }

    /// <param name="num">The chosen star, counted from 0.</param>
    private void OnRating(int num)
    {
        PlayClick();
        MarkAnswered();
        foreach (var star in m_ImgButtons[..(num + 1)])
        {
            UIUtils.ReplaceImageAtlasInModules(star, "Common_Classic_Icon/fen1");
        }

        // A second tap would ask for the review a second time.
        Array.ForEach(m_Buttons, star => star.Interactable = false);
        Timer.After(ThanksDelaySeconds, ShowThanks);
    }

    private void ShowThanks()
    {
        mCtnNorml.Active = false;
        mCtnThank.Active = true;
        GameEntry.Platform.GotoReview(ReviewStars);
    }
}
