/*
 * Numbers the screens; UIExtension casts a member to int and looks up the table row by it, so each
 * number must match its row's key.
 */
namespace QZ.UI;

/// <summary>The identity of every screen: the key of the UIFormInfo table.</summary>
public enum UIFormId
{
    Undefined = 0,
    LoginForm = 10000,
    HomeForm = 10001,
    GameListForm = 10002,
    TaskListForm = 10003,
    SettingForm = 10004,

    DailyChallengeForm = 10101,
    DailyChallengeFailedForm = 10102,
    DailyChallengeSuccessForm = 10103,
    LanguageForm = 10104,
    PersonalForm = 10105,
    ShopForm = 10106,
    ShopConfirmForm = 10107,
    GuideForm = 10108,
    RatingForm = 10109,
    NoviceGuidanceForm = 10110,

    SudokuForm = 10201,
    SudokuLevelForm = 10202,
    SudokuDifficultyForm = 10203,
    SudokuDifficultyUnlcokForm = 10204,
    SudokuPauseDialog = 10205,
    SudokuSettlementDialog = 10206,

    BinoxxoForm = 10301,
    BinoxxoLevelForm = 10302,
    BinoxxoDifficultyForm = 10303,
    BinoxxoDifficultyUnlcokForm = 10304,
    BinoxxoPauseDialog = 10305,
    BinoxxoSettlementDialog = 10306,

    /// <summary>
    /// Pause and settlement keep the endings 05 and 06 of the two blocks above, which leaves gaps,
    /// so the numbers must stay written out.
    /// </summary>
    KillNumForm = 10401,
    KillNumRankForm = 10403,
    KillNumPauseDialog = 10405,
    KillNumSettlementDialog = 10406,
    KillNumSkillForm = 10407,
    KillNumReviveForm = 10408,

    /// <summary>
    /// UIExtension.ShowToast opens this one with the text as its user data.
    /// </summary>
    MsgDialog = 11003,
}
