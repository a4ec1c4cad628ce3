using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.Sudoku;

// The nine keys: how many of each digit are missing, and the pulse that helps an idle beginner.
public abstract partial class GameBaseForm
{
    private const int IdleSecondsBeforePulse = 6;
    private const int LastLevelWithPulse = 3;

    [FromLayout]
    private Label[] m_ButtonNumTexts = [];

    private bool mTipsAnswer;

    /// <summary>Seconds on the clock since a cell was last tapped.</summary>
    private int mSelectInterval;

    /// <summary>Lets the key swell and shrink back, in place of whatever it was doing.</summary>
    protected Tween SwellKey(int digital, float stepSeconds)
    {
        var key = m_Buttons[digital - 1].Node;
        Tween.StopAll(key);
        return new Sequence(key).Then(key.ScaleTo(1.2f, stepSeconds)).Then(key.ScaleTo(1, stepSeconds));
    }

    protected void HideButtonsParentUI(bool show) => m_Buttons[0].Node.Parent!.Active = show;

    /// <param name="isHide">Shows the counts and hides the keys of complete digits; false shows all keys, without counts.</param>
    protected void ResetButtonsUI(bool isHide)
    {
        for (var i = 0; i < m_Buttons.Length; i++)
        {
            if (isHide)
            {
                CountDigit(i + 1, 0);
            }
            else
            {
                m_Buttons[i].Node.Active = true;
                m_ButtonNumTexts[i].Text = "";
            }
        }
    }

    protected override void OnClockSecond()
    {
        base.OnClockSecond();
        var isBeginner = Sudoku is { Diffculty: GameDifficulty.Easy, Level: <= LastLevelWithPulse };
        if (++mSelectInterval >= IdleSecondsBeforePulse && isBeginner && !mTipsAnswer)
        {
            mTipsAnswer = true;
            ShowAnswerTips();
        }
    }

    private void HideButtonsUI() => Array.ForEach(m_Buttons, key => key.Node.Active = false);

    private void CountDigit(int digital, int change)
    {
        if (digital > 0)
        {
            Sudoku.NoteDigitalCount(digital, change, m_Buttons[digital - 1], m_ButtonNumTexts[digital - 1]);
        }
    }

    private void EndIdling() => (mSelectInterval, mTipsAnswer) = (0, false);

    private void ShowAnswerTips()
    {
        if (mTipsAnswer && !Board.IsTutorial
            && Board.GridDatas.GetValueOrDefault(m_CurTouchIdx) is { CurDigital: 0, Answer: > 0 } cell)
        {
            SwellKey(cell.Answer, 0.5f).WhenDone(ShowAnswerTips);
        }
    }
}
