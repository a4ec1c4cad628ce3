/*
 * Supplies what the shared level manager needs for Binoxxo: its mode, guide, screens, setting keys
 * and the analytics events for inputs and tips. It also reports which levels are entered. A level
 * chosen by the player sends an event of its own and then goes through the same report as any
 * other entry.
 */
using QZ.Board;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.Binoxxo;

/// <summary>What is being played in Binoxxo.</summary>
public sealed class BinoxxoMgr : LevelModeMgr<BinoxxoMgr>
{
    private const int LastReportedLevel = 15;

    private BinoxxoMgr()
        : base(
            Constant.Setting.BinoxxoEventInput,
            inputEvent: new("game_ooxx_input_{0}", [1, 2, 3, 4, 5, 10, 15, 20, 25, 30]),
            tipsEvent: new("game_ooxx_tipsuse_{0}", [1, 2, 5, 10]))
    {
    }

    public override GameMode GameMode => GameMode.Binoxxo;

    public override GuideType Guide => GuideType.GT_2;

    public override string ParTimeKey => "BinoxxoDiffculty{0}";

    public override LevelScreens Screens { get; } = new(
        UIFormId.BinoxxoForm,
        UIFormId.BinoxxoLevelForm,
        UIFormId.BinoxxoDifficultyForm,
        UIFormId.BinoxxoDifficultyUnlcokForm,
        UIFormId.BinoxxoPauseDialog,
        UIFormId.BinoxxoSettlementDialog);

    public string GetBinoxxoDiffcutyName(int diffId) => GetDiffcutyName(diffId);

    public override void SendEventLevelIn()
    {
        // The level limit applies to both difficulties, since "or" belongs to the pattern: level
        // 15 is reported on either, level 16 on neither.
        if (Diffculty is GameDifficulty.Easy or GameDifficulty.Intermediate && Level <= LastReportedLevel)
        {
            var name = GetBinoxxoDiffcutyName((int)Diffculty);
            GameEntry.Analytics.SendEvent(QZString.Format("in_binoxxo_level_{0}_{1}", name, Level));
        }
    }

    public override void SendEventLevelChosen()
    {
        GameEntry.Analytics.SendEvent("binoxxo_play_branch_level");
        SendEventLevelIn();
    }
}
