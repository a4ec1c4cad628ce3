using QZ.Meta.Home;
using QZ.Platform;
using QZ.Shell;
using QZ.Sudoku;
using QZ.UI;

namespace QZ.Meta.Guide;

/// <summary>Asks once, before the first Sudoku, whether the player needs the tutorial.</summary>
public sealed class NoviceGuidanceForm : QZHUxForm
{
    /// <summary>The remote stage value that leaves an experienced player on the home screen.</summary>
    private const int StayAtHome = 2;

    private HomeForm? mHome;

    public void OnClick()
    {
        PlayClick();
        Close();
    }

    public void OnNewPlayer()
    {
        PlayClick();
        GameEntry.Analytics.SendEvent("home_player_never");
        SudokuMgr.Instance.SetDifficultyLevelInfo(0);
        mHome?.StartGame(GameMode.Sudoku);
        Close();
    }

    public void OnOldPlayer()
    {
        PlayClick();
        GameEntry.Analytics.SendEvent("home_player_have");
        GuideMrg.Instance.FinishGuide(GuideType.GT_1);
        if (GameEntry.Setting.GetObject<QZRemoteConfig>(Constant.Setting.RemoteConfig) is not { StageValue: StayAtHome })
        {
            mHome?.StartGame(GameMode.Sudoku);
        }

        Close();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        IgnoreSecondTap(Node["Center"]);
        mHome = userData as HomeForm;
        GameEntry.Setting.SetBool(Constant.Setting.NoviceGuidance, true);
    }
}
