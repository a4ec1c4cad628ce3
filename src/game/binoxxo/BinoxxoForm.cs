using QZ.Foundation;
using QZ.Main;
using QZ.Meta;
using QZ.Platform;
using QZ.Shell;

namespace QZ.Binoxxo;

/// <summary>The Binoxxo play screen. A hint costs gold, or a video when the gold does not suffice.</summary>
public sealed class BinoxxoForm : BinoxxoGameBaseForm
{
    private const int HintProp = 1001;

    private static int? HintPrice => GameEntry.DataTable.GetDataTable<QZPropsInfo>()[HintProp]?.Price;

    /// <summary>The player's gold covers a hint.</summary>
    private static bool IsHintPrice => Payment.CanPay(HintPrice);

    public override void OnHint()
    {
        Mgr.TipsNum++;
        Mgr.SendEventTips();
        Play(SoundId.Click);
        if (!AcceptsHint())
        {
            return;
        }

        Payment.WithGoldElseVideo(HintPrice, AdPlacement.BinoxxoHint, base.OnHint);
        CheckGold();
    }

    protected override string GetFileDataAsset(int levelsId) =>
        QZString.Format("Assets/GameMain/QZResources/Modules/Binoxxo/Data/Binoxxo{0}.asset", levelsId);

    /// <summary>Runs with every attempt, and the result dialog before it may have paid gold.</summary>
    protected override void ShowHelpButtonUI(bool show)
    {
        base.ShowHelpButtonUI(show);
        CheckGold();
    }

    private void CheckGold()
    {
        m_TextDic["HintPrice"].Text = QZString.Format("{0}", HintPrice ?? 0);
        m_TextDic["HintPrice"].Node.Active = m_ImageDic["HintGold"].Node.Active = IsHintPrice;
        m_ImageDic["HintVideo"].Node.Active = !IsHintPrice;
    }
}
