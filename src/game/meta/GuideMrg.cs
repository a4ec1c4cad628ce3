using QZ.Foundation;
using QZ.Framework.Tables;
using QZ.Main;
using QZ.Shell;

namespace QZ.Meta;

/// <summary>Runs each puzzle's tutorial the first time that the puzzle is played.</summary>
public sealed partial class GuideMrg : QZInstance<GuideMrg>
{
    private DataTable<QZGuideInfo>? m_GuideInfos;

    public DataTable<QZGuideInfo> GuideInfos => m_GuideInfos ??= GameEntry.DataTable.GetDataTable<QZGuideInfo>();

    /// <summary>Whether that tutorial is still to come.</summary>
    public bool CheckGuide(GuideType type) => GameEntry.Setting.GetBool(FlagOf(type), true);

    /// <summary>Marks that tutorial as done, for good.</summary>
    public void FinishGuide(GuideType type)
    {
        GameEntry.Setting.SetBool(FlagOf(type), false);
        GamePlayerData.SaveAtFrameEnd();
    }

    public QZGuideInfo? GetGuideInfo(int type, int step) => GuideInfos.GetDataRow(row => row.Type == type && row.Step == step);

    public override void InitData()
    {
        if (Enum.GetValues<GuideType>().Any(CheckGuide))
        {
            QZDebug.Log("LoadGuide");
        }
    }

    public override void DoDestroy() => m_GuideInfos = null;

    private static string FlagOf(GuideType type) => QZString.Format(Constant.Setting.Guide, type);
}
