using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.KillNum;

// Energy, and the props that help a player on.
public abstract partial class KillNumGameBaseForm
{
    private const string ChangeButton = "ChangeBtn";
    private const string EnergyButton = "EnergyBtn";
    private const string VideoButton = "VideoEnergyBtn";
    private const float PulseDelay = 3;

    private static readonly string[] PulsingButtons = [ChangeButton, EnergyButton, VideoButton];

    [FromLayout] private readonly Button[] m_Buttons = [];
    [FromLayout] private readonly Image m_MaskImage = null!;
    [FromLayout] private readonly QZTextDictionary m_TextDic = [];
    [FromLayout] private readonly QZImageDictionary m_ImageDic = [];

    /// <summary>The energy video is on offer, or has been taken and is not offered again in this game.</summary>
    private bool mHasEnergyVideo;

    /// <summary>A tap picks a tile, and a key gives it a new number.</summary>
    public bool m_IsChangeNum { get; private set; }

    public bool IsChangePrice { get; private set; }

    public bool IsEnergyPrice { get; private set; }

    private Node EnergyVideo => m_ButtonDic[VideoButton].Node;

    /// <summary>Marks each prop with its price or, when the player can not afford it, with a video.</summary>
    public void CheckGold()
    {
        IsChangePrice = ShowPrice("Change", KillNumProp.Change.Price);
        IsEnergyPrice = ShowPrice("Energy", KillNumProp.Energy.Price);

        bool ShowPrice(string prop, int price)
        {
            var isAffordable = PlayerManager.Instance.GetGold() >= price;
            m_TextDic[$"{prop}Price"].Text = $"{price}";
            m_TextDic[$"{prop}Price"].Node.Active = m_ImageDic[$"{prop}Gold"].Node.Active = isAffordable;
            m_ImageDic[$"{prop}Video"].Node.Active = !isAffordable;
            return isAffordable;
        }
    }

    /// <summary>The reward of the energy video. Its button goes with it, so a second answer gives nothing.</summary>
    protected void OnEnergyVideoWatched()
    {
        if (EnergyVideo.Active)
        {
            EnergyVideo.Active = false;
            RefillEnergy();
        }
    }

    private void OnUsePower()
    {
        Manager.CurEnergyUse++;
        RefillEnergy();
    }

    private void RefillEnergy()
    {
        GameEntry.Sound.PlaySoundById(SoundId.Undo);
        AddEnergy(KillNumBoard.PropEnergy);
    }

    private void AddEnergy(int amount)
    {
        Progress.Energy = KillNumBoard.EnergyAfter(Progress.Energy, amount);
        GamePlayerData.SaveSoon();
        ShowEnergy();
    }

    private void ShowEnergy()
    {
        for (var i = 0; i < m_ImgEnergy.Length; i++)
        {
            m_ImgEnergy[i].Node.Active = i < Progress.Energy;
            m_ImgEnergy[i].Color = Manager.GetEnergyColor(Progress.Energy);
        }
    }

    private void OfferEnergyVideo()
    {
        if (Progress.Energy > 1)
        {
            WithdrawEnergyVideo();
        }
        else if (!mHasEnergyVideo)
        {
            mHasEnergyVideo = EnergyVideo.Active = true;
        }
    }

    /// <summary>An offer that was not taken may come again.</summary>
    private void WithdrawEnergyVideo()
    {
        if (EnergyVideo.Active)
        {
            mHasEnergyVideo = EnergyVideo.Active = false;
        }
    }

    /// <param name="gold">What the change cost; 0 when a video paid for it.</param>
    private void OnUseChangeNum(int gold)
    {
        Manager.CurChangeUse++;
        Manager.OweChange(gold);
        GameEntry.Sound.PlaySoundById(SoundId.Undo);
        ShowChangeMode(true);
        ShowPickedCell();
    }

    /// <summary>A change that was paid for and left unmade in an earlier visit is the player's still.</summary>
    protected void ResumeOwedChange()
    {
        if (Manager.IsChangeOwed && !Progress.IsOver)
        {
            ShowChangeMode(true);
        }
    }

    private void SetChangeDigital(int digital)
    {
        if (!AwaitsMove || digital == TouchedCell.CurDigital)
        {
            return;
        }

        Manager.SetNumber(TouchedCell, digital);
        Manager.SettleOwedChange();
        ShowChangeMode(false);
        CheckFinish(m_CurTouchx, m_CurTouchy);
    }

    private void ShowChangeMode(bool isOn)
    {
        m_IsChangeNum = m_MaskImage.Node.Active = isOn;
        ResetButtonsUI(isOn);
    }

    private void ResetButtonsUI(bool isShown) => Array.ForEach(m_Buttons, key => key.Node.Active = isShown);

    private void ShowPickedCell()
    {
        foreach (var cell in Board.GridDatas.Values)
        {
            cell.GridRoundEntity?.ReSetColor();
        }

        Board.CellAt(m_CurTouchx, m_CurTouchy)?.GridRoundEntity?.SetChangeSelectColor();
    }

    private void PlayAnimationScale()
    {
        foreach (var button in PulsingButtons.Select(name => m_ButtonDic[name].Node))
        {
            new Sequence(button)
                .Pause(PulseDelay)
                .Then(button.ScaleTo(1.1f, 0.3f))
                .Then(button.ScaleTo(0.9f, 0.6f).Eased(Ease.InOutQuad))
                .Then(button.ScaleTo(1.1f, 0.6f).Eased(Ease.InOutQuad))
                .Then(button.ScaleTo(1, 0.3f).Eased(Ease.InOutQuad))
                .Repeated(Tween.Forever);
        }
    }

    private void StopAnimationScale()
    {
        foreach (var button in PulsingButtons.Select(name => m_ButtonDic[name].Node))
        {
            Tween.StopAll(button);
            button.Scale = Vector2.One;
        }
    }
}
