using QZ.Foundation;

namespace QZ.Shell;

/// <summary>The ids and keys by which the parts of the game find each other and their saved state.</summary>
public static class Constant
{
    /// <summary>The ids of the notification hub, named after who listens.</summary>
    public static class Notification
    {
        /// <summary>The main procedure.</summary>
        public const int EID_PRO_Main = 10000;

        /// <summary>The active game controller.</summary>
        public const int EID_PRO_GameBase = 10001;

        /// <summary>The task list.</summary>
        public const int EID_PRO_MainReward = 10002;

        /// <summary>The home screen, the game list, the top bars and the shop.</summary>
        public const int EID_PRO_Home = 10003;

        /// <summary>The difficulty and rank screens.</summary>
        public const int EID_PRO_GameUI = 10004;

        /// <summary>The open board screen.</summary>
        public const int EID_Game = 20000;

        /// <summary>The running tutorial step.</summary>
        public const int EID_GUIDE = 30000;
    }

    /// <summary>The keys that notifications carry, grouped by the id they travel on.</summary>
    public static class Key
    {
        // EID_PRO_Main; a controller hears "Procedure" first and passes it on.
        public const string Procedure = "Procedure";
        public const string StartGame = "StartGame";

        // EID_PRO_GameBase
        public const string PlayGameLevel = "PlayGameLevel";
        public const string BackDiffcuty = "BackDiffcuty";
        public const string BackLevels = "BackLevels";
        public const string Settlement = "Settlement";
        public const string DailyChallengeSuccess = "DailyChallengeSuccess";
        public const string DailyChallengeFailed = "DailyChallengeFailed";

        // EID_PRO_MainReward
        public const string RefreshTaskList = "RefreshTaskList";

        // EID_PRO_Home
        public const string RefreshGold = "RefreshGold";
        public const string RefreshExperience = "RefreshExperience";
        public const string RefreshDiamond = "RefreshDiamond";
        public const string RefreshShopList = "RefreshShopList";
        public const string SelectHomeTag = "SelectHomeTag";
        public const string SelectPlayGame = "SelectPlayGame";
        public const string DailyChallenge = "DailyChallenge";

        // EID_PRO_GameUI
        public const string RefreshGameDiffculty = "RefreshGameDiffculty";

        // EID_Game
        public const string LoadingFinish = "LoadingFinish";
        public const string LoadLevelFinsh = "LoadLevelFinsh";
        public const string ReSetFontSize = "ReSetFontSize";
        public const string ResetStartGame = "ResetStartGame";
        public const string NextStartGame = "NextStartGame";
        public const string NewChallange = "NEWCHALLANGE";
        public const string GuidFinish = "GuidFinish";
        public const string ShowAera = "ShowAera";
        public const string GameRevice = "GameRevice";
        public const string UseChangeNum = "UseChangeNum";
        public const string UseEnergyAdd = "UseEnergyAdd";

        // EID_GUIDE; "SetDigital" also travels on EID_Game, to restore a saved move.
        public const string SeleGrid = "SeleGrid";
        public const string SetDigital = "SetDigital";
    }

    /// <summary>Names in the settings store. Those with a "{0}" are formats.</summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";
        public const string SoundGroupMuted = "Setting.{0}Muted";
        public const string SoundGroupVolume = "Setting.{0}Volume";
        public const string MusicMuted = "Setting.MusicMuted";
        public const string MusicVolume = "Setting.MusicVolume";
        public const string SoundMuted = "Setting.SoundMuted";
        public const string SoundVolume = "Setting.SoundVolume";
        public const string ResourceVersion = "ResourceVersion";
        public const string CodeVersion = "CodeVersion";

        public const string UserData = QZConstant.Player.UserData;
        public const string GameData = QZConstant.Player.GameData;
        public const string ShopData = QZConstant.Player.ShopData;
        public const string TaskData = "TaskData";
        public const string Statistics = "Statistics24KeyV";
        public const string RemoteConfig = QZConstant.Config.RemoteConfig;
        public const string Guide = "Guide{0}";
        public const string NoviceGuidance = "NoviceGuidance";
        public const string RatingSet = "RatingSet";

        public const string SudokuProgress = "Player_{0}_{1}";
        public const string SudokuFontSize = "SudokuFontSize";
        public const string SudokuEventInput = "SudokuEventInput";

        public const string BinoxxoProgress = "BinoxxoPlayer_{0}_{1}";
        public const string BinoxxoEventInput = "BinoxxoEventInput";

        public const string KillNumProgress = "KillNumPlayer_{0}_{1}";
        public const string KillNumRevive = "KillNumRevive";
        public const string KillNumChangeUse = "KillNumChangeUse";
        public const string KillNumEnergyUse = "KillNumEnergyUse";
        public const string KillNumChangeOwed = "KillNumChangeOwed";
        public const string KillNumChangeOwedGold = "KillNumChangeOwedGold";
        public const string KillNumChangeTipsShow = "KillNumChangeTipsShow";
        public const string KillNumEnergyTipsShow = "KillNumEnergyTipsShow";
        public const string KillNumEventInput = "KillNumEventInput";
        public const string KillNumEventFristTime = "KillNumEventFristTime";
        public const string KillNumEventTime = "KillNumEventTime";
        public const string KillNumEventTipsUse = "KillNumEventTipsUse{0}";
        public const string KillNumEventWin = "KillNumEventWin{0}";
        public const string KillNumEventWinUse = "KillNumEventWinUse{0}";
    }

    /// <summary>Keys in the key-value store, <see cref="QZDictionaryData"/>.</summary>
    public static class Store
    {
        public const string FristDay = "FristDay";
        public const string GameLastPlay = "GameLastPlay";
        public const string DailyChallengeData = "DailyChallengeData";
        public const string DailyChallengeRefresh = "DailyChallengeRefresh";
        public const string DailyChallengeHints = "DailyChallengeHints";
        public const string ShowInterstitial = "ShowInterstitial";
        public const string OffLineData = QZConstant.Player.OffLineData;

        /// <summary>True while the puzzles' effects, every sound but the click, are switched off.</summary>
        public const string GamingSoundSwitch = QZConstant.Player.GamingSoundSwitch;
    }

    /// <summary>The game's own commands for the command server.</summary>
    public static class NetKey
    {
        public const string Login = "player-login";

        /// <summary>Asks for the build information.</summary>
        public const string Hotfix = "hotter";
        public const string Properties = "properties";
    }

    /// <summary>The groups in which resources are updated, in this order.</summary>
    public static class ResourceGroup
    {
        public const string Base = "Base";
        public const string Music = "Music";
    }

    /// <summary>Names of the values that procedures hand to each other.</summary>
    public static class ProcedureData
    {
        public const string GameMode = "GameMode";
        public const string DailyChallenge = "DailyChallenge";
        public const string NextSceneId = "NextSceneId";
    }
}
