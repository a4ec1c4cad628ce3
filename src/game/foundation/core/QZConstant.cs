/*
 * Groups the fixed strings and numbers by who shares them: assembly files, configuration, native
 * side, command server, event hub, saves and asset loader. The class keeps no changing state and
 * runs no logic; callers pass these values to lookups and messages, and the other side sees the
 * value, not the member's name. Apart from the list AdName, the members are const, which the
 * compiler copies into the assembly that uses them. After a change, dependent assemblies must
 * therefore be rebuilt, or they go on with the old value.
 */
namespace QZ.Foundation;

/// <summary>The names and numbers that several subsystems, a save file or a peer must agree on.</summary>
public static class QZConstant
{
    /// <summary>Name spaces, prefixes and file names.</summary>
    public static class Standard
    {
        public const string NameSpace = "QZ.Main";
        public const string FilePrefix = "QZ";
        public const string HFFilePrefix = "HF";
        public const string HFNameSpace = "QZ.Hotfix";
        /// <summary>
        /// Equals HFNameSpace plus ".dll", but is written out by hand, so a new assembly name must
        /// be entered here, in HFNameSpace and in the three names below.
        /// </summary>
        public const string HotfixDll = "QZ.Hotfix.dll";
        public const string HotfixPdb = "QZ.Hotfix.pdb";
        /// <summary>
        /// The plain file name with ".bytes" appended: "QZ.Hotfix.dll" becomes
        /// "QZ.Hotfix.dll.bytes". Both forms must change together.
        /// </summary>
        public const string HotfixDllBytes = "QZ.Hotfix.dll.bytes";
        public const string HotfixPdbBytes = "QZ.Hotfix.pdb.bytes";
        /// <summary>
        /// A second assembly with the same four forms. It begins with "QZKit", so it can't be built
        /// from NameSpace or HFNameSpace.
        /// </summary>
        public const string RuntimeDll = "QZKit.HRuntime.dll";
        public const string RuntimePdb = "QZKit.HRuntime.pdb";
        public const string RuntimeDllBytes = "QZKit.HRuntime.dll.bytes";
        public const string RuntimePdbBytes = "QZKit.HRuntime.pdb.bytes";
        /// <summary>
        /// Has no slash at either end, so EnginePathExtension.Combine can join it: PATH_UI and
        /// PATH_Modules give "UI/Modules".
        /// </summary>
        public const string PATH_UI = "UI";
        public const string PATH_Modules = "Modules";
    }

    /// <summary>Keys of the configuration's custom values.</summary>
    public static class Config
    {
        /// <summary>Display names of the ad kinds, by ad-type number.</summary>
        public static readonly IReadOnlyList<string> AdName = ["", "顶部banner", "底部banner", "插屏广告", "激励视频", "", "全面屏"];

        /// <summary>The key under which the text cipher's initialisation vector is configured.</summary>
        public const string AesIv = "AesIv";

        public const string TextFont = "TextFont";
        public const string TextSize = "TextSize";
        public const string TextSizeDelta = "TextSizeDelta";
        /// <summary>
        /// The unprefixed key has iOS and Web counterparts below. The sets differ: iOS has a
        /// version, a code and a resource server, while Web has a project name, a version and a
        /// code.
        /// </summary>
        public const string GameVersion = "GameVersion";
        public const string GameCode = "GameCode";
        public const string ResourceServer = "ResourceServer";
        public const string ResourceTestServer = "ResourceTestServer";
        /// <summary>
        /// The prefix is part of the key's text, so this entry is separate from "GameVersion" and
        /// changing one leaves the other alone.
        /// </summary>
        public const string iOSGameVersion = "iOSGameVersion";
        public const string iOSGameCode = "iOSGameCode";
        public const string iOSResourceServer = "iOSResourceServer";
        public const string GameType = "GameType";
        /// <summary>
        /// ProjName, Proj and WebProjName are three distinct keys; a value configured under one is
        /// not found under another.
        /// </summary>
        public const string ProjName = "ProjName";
        public const string Proj = "Proj";
        public const string WebProjName = "WebProjName";
        public const string WebGameVersion = "WebGameVersion";
        public const string WebGameCode = "WebGameCode";
        public const string ForcedUpdateVersion = "ForcedUpdateVersion";
        public const string NeedUpgradeResourceVersion = "NeedUpgradeResourceVersion";
        public const string InternalResourceVersion = "InternalResourceVersion";
        public const string ShowAllLog = "ShowAllLog";
        public const string ShowNetLog = "ShowNetLog";
        public const string IsGM = "IsGM";
        public const string OpenCheckNet = "OpenCheckNet";
        public const string RemoteConfig = "RemoteConfig";
        public const string CanShowVideoView = "CanShowVideoView";
        public const string CanShowBannerView = "CanShowBannerView";

        /// <summary>Seconds after a paid rewarded video until the simulation has another one.</summary>
        public const string RewardedVideoInterval = "RewardedVideoInterval";
        public const string AdVideoViewNode = "AdVideoViewNode";
        public const string BottomBannerNode = "BottomBannerNode";
        public const string TopBannerNode = "TopBannerNode";
    }

    /// <summary>Names of the native side's custom methods.</summary>
    public static class ActionName
    {
        /// <summary>
        /// Native methods are addressed by text, so the compiler can't notice a mismatch. A changed
        /// name has to change on the native side as well.
        /// </summary>
        public const string GotoReview = "GotoReview";
        public const string SubmitScore = "SubmitScore";
        public const string LeaderboardScores = "LeaderboardScores";
        public const string CopyTextToClipboard = "CopyTextToClipboard";
        public const string ExitGame = "ExitGame";
        public const string JoinQQGroup = "JoinQQGroup";
        public const string LoadTopScores = "LoadTopScores";
        public const string LoadCurrentPlayerScore = "LoadCurrentPlayerScore";
        public const string LoadPlayerCenteredScores = "LoadPlayerCenteredScores";
        public const string GetLeaderboardPlayIcon = "GetLeaderboardPlayIcon";
        public const string ShowSavedGamesUI = "ShowSavedGamesUI";
        /// <summary>
        /// The text is "Login", without the member's prefix, so search the native side for that
        /// word.
        /// </summary>
        public const string GPLogin = "Login";
        public const string WriteSnapshot = "WriteSnapshot";
        public const string ResolvedSnapshot = "ResolvedSnapshot";
        public const string LoadSnapshot = "LoadSnapshot";
        public const string LogNormal = "LogNormal";
        public const string LogEvent = "LogEvent";
        public const string LogPerfStart = "LogPerfStart";
        public const string LogPerfStop = "LogPerfStop";
        /// <summary>
        /// LogException and LogExceptionStr are two separate native names, and neither stands in
        /// for the other.
        /// </summary>
        public const string LogException = "LogException";
        public const string LogExceptionStr = "LogExceptionStr";
        public const string LocalNotification = "LocalNotification";
        public const string PrivacyPolicy = "PrivacyPolicy";
        public const string GetDeviceLevel = "GetDeviceLevel";
        public const string AdBlocking = "AdBlocking";
        public const string CMPPolicy = "CMPPolicy";
    }

    /// <summary>Wire keys and commands of the command server.</summary>
    public static class NetKey
    {
        /// <summary>
        /// The text is "lib-encoding", not the standard HTTP header "Accept-Encoding", so ordinary
        /// HTTP libraries give it no meaning of their own.
        /// </summary>
        public const string AcceptEncoding = "lib-encoding";
        /// <summary>
        /// Within NetKey the bare name ActionName means this key, "mCommand"; the class of native
        /// names must be written QZConstant.ActionName there.
        /// </summary>
        public const string ActionName = "mCommand";
        public const string RequestMsg = "requestMsg";
        public const string ResponseMsg = "responseMsg";
        /// <summary>
        /// Not interchangeable with Time below: this one is "mTimestamp", that one "time".
        /// </summary>
        public const string TimeName = "mTimestamp";
        public const string NetData = "mData";
        public const string Error = "mError";
        /// <summary>
        /// The "Key" ending of these four exists only in the member names; the text sent is
        /// "mChannelId" and so on.
        /// </summary>
        public const string ChannelIdKey = "mChannelId";
        public const string DeviceIdKey = "mDeviceId";
        public const string PlayerIdKey = "mPlayerId";
        public const string VersionKey = "mVersion";
        public const string Time = "time";
        public const string KeepHeartBeat = "keepHeartBeat";
        public const string Advice = "advice";
        public const string FindMail = "findMail";
        public const string DeleteMail = "deleteMail";
        public const string CheckMail = "checkMail";
        public const string ReceiveAward = "receiveAward";
        public const string ReceiveNotice = "receiveNotice";
        public const string FindNotice = "findNotice";
        public const string UploadData = "uploadData";
        /// <summary>
        /// The text is narrower than the member's name: "midAutumnLottery".
        /// </summary>
        public const string Lottery = "midAutumnLottery";
        public const string FindCondition = "findCondition";
        public const string FindDictionaryApi = "findDictionaryApi";
        public const string FindLeaderBoard = "findLeaderBoard";
        public const string FindCrossFirstRank = "findCrossFirstRank";
        public const string CheckAndEditName = "checkAndEditName";
    }

    /// <summary>Hub ids and keys of the screen base.</summary>
    public static class Notification
    {
        /// <summary>
        /// EID_UI_LANGUAGE is this number plus one, but written as a literal, so moving the base
        /// doesn't move it. A new id must differ from both.
        /// </summary>
        public const int EID_UI_BASE = 90000;
        public const int EID_UI_LANGUAGE = 90001;
        public const string LANGUAGE = "Language";
        public const string ORIENTATION = "Orientation";
    }

    /// <summary>Save keys and data-node names.</summary>
    public static class Player
    {
        /// <summary>
        /// A save key must stay as it is once players have saves: under a changed key the lookup
        /// misses the value stored under the old one.
        /// </summary>
        public const string DataVersion = "DataVersion";
        public const string UserData = "UserData";
        public const string DailyMissionData = "DailyMissionData";
        public const string AchieveData = "AchieveData";
        public const string GameData = "GameData";
        public const string ShopData = "ShopData";
        public const string LastPlayLevelData = "LastPlayLevelData";
        /// <summary>
        /// This key and the next carry a "play." prefix that the others lack. The capitals differ
        /// too, "needOffLine" against "offlineTime", so use the constants instead of typing the
        /// text.
        /// </summary>
        public const string NeedOffLine = "play.needOffLine";
        public const string OfflineTime = "play.offlineTime";
        public const string OffLineData = "OffLineData";
        public const string EnterGameTimes = "EnterGameTimes";
        public const string GamingSoundSwitch = "GamingSoundSwitch";
        public const string MusicSwitch = "MusicSwitch";
        public const string VibrateSwitch = "VibrateSwitch";
        public const string RockerSwitch = "RockerSwitch";
        public const string CameraCoefficient = "CameraCoefficient";
        public const string SoundDelay = "SoundDelay";
    }

    /// <summary>Load priorities; the higher loads first.</summary>
    public static class AssetPriority
    {
        /// <summary>
        /// Only the order of these numbers matters. Configuration, data tables and dictionaries
        /// share 100, the highest, so the number sets no order among the three.
        /// </summary>
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int MusicAsset = 20;
        /// <summary>
        /// The lowest priority here: a waiting scene yields to the other kinds, even to music at
        /// 20.
        /// </summary>
        public const int SceneAsset = 0;
        public const int SoundAsset = 30;
        public const int UIFormAsset = 50;
        /// <summary>
        /// Lies between the 100 of the configuration and the 80 of AircraftAsset, so this aircraft
        /// loads ahead of the others.
        /// </summary>
        public const int MyAircraftAsset = 90;
        public const int AircraftAsset = 80;
        public const int ThrusterAsset = 30;
        public const int WeaponAsset = 30;
        public const int ArmorAsset = 30;
        public const int BulletAsset = 80;
        public const int AsteroiAsset = 80;
        public const int EffectAsset = 80;
    }
}
