using System.Numerics;
using QZ.Board;
using QZ.Engine.Animation;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Main;
using QZ.UI;

namespace QZ.Meta.Guide;

/// <summary>The overlay of a tutorial. It dims all but what a step is about, and lets only the expected tap through.</summary>
public sealed class GuideDialog : QZHUxForm, IHitFilter
{
    private const float HoleMoveSeconds = 0.1f;
    private const float HoleResizeSeconds = 0.3f;
    private const float PulseSeconds = 0.2f;
    /// <summary>How much larger than its node the hole over a node grows as it pulses.</summary>
    internal const float PulseScale = 1.3f;

    /// <summary>How long a step that has just opened lets a tap anywhere go by, so that a quick second tap does not skip it unread.</summary>
    private const double SettleSeconds = 0.3;

    [FromLayout] private readonly SoftMask m_MianSoftMask = null!;
    [FromLayout] private readonly QZImageDictionary m_ImageDic = null!;
    [FromLayout] private readonly Button m_TouchBNT = null!;
    [FromLayout] private readonly Node m_ClickArea = null!;

    private Label m_Text = null!;
    private Label m_TextMsg = null!;
    private TipViewItem mTipViewItem = null!;
    private Tween? m_Seq;
    private Timer? _delay;
    private double _openedAt;

    private Node CellHole => m_ImageDic["SoftMask1"].Node;

    private Node NodeHole => m_ImageDic["SoftMask2"].Node;

    /// <param name="isAnimation1">The hole over the cells glides to its new place.</param>
    public void SetGuidData(GuideData data, bool isAnimation1)
    {
        var step = data.GuideInfo;
        m_MianSoftMask.Redraw();
        m_ImageDic["BgImage"].Node.Active = step.MaskVisible == 1;
        SetMask1Status(data, isAnimation1);
        ShowTip(data);
        ShowEndMessage(step.MsgEndKey);
        SetMask2Status(data);
        m_Text.Node.Active = m_TouchBNT.Interactable = step.TouchStatus == 1;
        _openedAt = Clock.Time;

        // The delay belongs to its step: once that is passed in another way, it must not pass the next one too.
        _delay?.Cancel();
        _delay = step.Delay > 0 ? Timer.After(step.Delay, GuideMrg.Instance.NextStep) : null;
    }

    /// <summary>True where the overlay takes a tap, false where it goes through to the screen below.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        var opening = NodeHole.Active ? NodeHole : CellHole.Active ? m_ClickArea : null;
        return m_TouchBNT.Interactable || opening?.WorldRect.Contains(screenPoint) == false;
    }

    bool IHitFilter.TakesPointerAt(Vector2 worldPoint) => IsRaycastLocationValid(worldPoint);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Text = Node.Get<Label>("TouchText");
        m_TextMsg = Node.Get<Label>("MsgEnd/TextMsg");
        mTipViewItem = new TipViewItem(Node["TipViewItem"]);
        m_TouchBNT.Clicked += OnTouch;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is not GuideData data)
        {
            Close();
            return;
        }

        GuideMrg.Instance.m_GuideDialog = this;
        SetGuidData(data, isAnimation1: true);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        _delay?.Cancel();
        m_Seq?.Stop();
    }

    private void OnTouch()
    {
        if (Clock.Time - _openedAt < SettleSeconds)
        {
            return;
        }

        m_TouchBNT.Interactable = false;
        GuideMrg.Instance.NextStep();
    }

    private void SetMask1Status(GuideData data, bool isAnimation)
    {
        var step = data.GuideInfo;
        CellHole.Active = step.MaskIdx != QZGuideInfo.NoHole;

        // The area shows as a ring, around the cell that the step is waiting for.
        m_ClickArea.Active = step is { MaskIdx: QZGuideInfo.CellHole, TouchStatus: not 1, Delay: <= 0 };
        if (step.MaskIdx != QZGuideInfo.CellHole)
        {
            return;
        }

        (m_ClickArea.WorldPosition, m_ClickArea.Size) = (data.ClickAreaCenter, data.ClickAreaSize);
        Tween.StopAll(CellHole);
        if (isAnimation)
        {
            new Sequence(CellHole)
                .Then(CellHole.MoveToWorld(data.Center1, HoleMoveSeconds))
                .With(CellHole.ResizeTo(data.Size1, HoleResizeSeconds));
        }
        else
        {
            (CellHole.WorldPosition, CellHole.Size) = (data.Center1, data.Size1);
        }
    }

    private void SetMask2Status(GuideData data)
    {
        m_Seq?.Stop();
        NodeHole.Active = data.GuideInfo.MaskIdx == QZGuideInfo.NodeHole;
        if (NodeHole.Active)
        {
            (NodeHole.WorldPosition, NodeHole.Size) = (data.Center2, data.Size2);
            m_Seq = new Sequence(NodeHole)
                .Then(NodeHole.ResizeTo(data.Size2, PulseSeconds))
                .Then(NodeHole.ResizeTo(data.Size2 * PulseScale, PulseSeconds))
                .Repeated(Tween.Forever, backAndForth: true);
        }
    }

    private void ShowTip(GuideData data)
    {
        var step = data.GuideInfo;
        if (step.TipKey.Length == 0)
        {
            mTipViewItem.HideAtOnce();
        }
        else if (step.MaskIdx == QZGuideInfo.NodeHole)
        {
            var number = QZString.Format("{0}", step.CenterIdx);
            mTipViewItem.SetTipContent(step.TipKey, number, data.TipPos, isAutoHide: false, data.TipRoom);
        }
        else
        {
            mTipViewItem.ShowTip(step.TipKey, data.TipPos, isAutoHide: false, data.TipRoom);
        }
    }

    private void ShowEndMessage(string key)
    {
        m_ImageDic["MsgEnd"].Node.Active = key.Length > 0;
        if (key.Length > 0)
        {
            m_TextMsg.Text = Text(key);
        }
    }
}
