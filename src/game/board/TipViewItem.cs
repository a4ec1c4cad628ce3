using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Framework.Localization;
using QZ.Shell;
using QZ.Shell.Entities;

namespace QZ.Board;

/// <summary>
/// Drives a speech bubble over a board. The item's node is the point spoken about; the bubble slides sideways to stay on
/// screen.
/// </summary>
public sealed class TipViewItem : ItemBase
{
    private const float ScreenMargin = 10;
    private const float TailInset = 50;
    private const float AutoHideSeconds = 5;
    private const float HideSeconds = 2;

    private readonly CanvasGroup m_CanvasGroup;
    private readonly Node m_TipNode;
    private readonly Label m_TipText;
    private string m_Tempkey = "";
    private Language m_TempLanguage;
    private float m_TextWidth;
    private bool mIsHide;

    public TipViewItem(Node transform)
        : base(transform)
    {
        m_CanvasGroup = transform.Get<CanvasGroup>();
        m_TipNode = transform["TipNode"];
        m_TipText = transform.Get<Label>("TipNode/Text");
    }

    public void ShowTip(string tipKey, Vector2 pos, bool isAutoHide) => SetTip(tipKey, pos, islocalPos: false, isAutoHide);

    public void ShowTipByLocal(string tipKey, Vector2 localPos, bool isAutoHide) =>
        SetTip(tipKey, localPos, islocalPos: true, isAutoHide);

    public void SetTip(string tipKey, Vector2 pos, bool islocalPos, bool isAutoHide) =>
        SetTipContent(GameEntry.Localization.GetString(tipKey), pos, islocalPos, isAutoHide);

    /// <summary>Shows the key's text with the content in its "{0}".</summary>
    public void SetTipContent(string tipKey, string content, Vector2 pos, bool islocalPos, bool isAutoHide) =>
        SetTipContent(QZString.Format(GameEntry.Localization.GetString(tipKey), content), pos, islocalPos, isAutoHide);

    public void SetTipContent(string content, Vector2 pos, bool islocalPos, bool isAutoHide)
    {
        mIsHide = false;
        transform.TrySetActive(true);
        m_TipText.Text = content.ToWrap();
        if (!m_Tempkey.Contains(content) || m_TempLanguage != GameEntry.Localization.Language)
        {
            (m_Tempkey, m_TempLanguage) = (content, GameEntry.Localization.Language);
            m_TextWidth = m_TipText.PreferredWidth + 2 * m_TipNode.Get<Row>().Padding.X;
        }

        transform.LocalPosition = islocalPos ? pos : transform.Parent!.ToLocal(pos);
        var bubble = m_TipNode.LocalPosition with { X = BubbleShift(transform.WorldPosition.X) };
        QZDebug.Log(QZString.Format("x={0},y={1}", bubble.X, bubble.Y));
        m_TipNode.LocalPosition = bubble;
        if (isAutoHide)
        {
            // Slow at first, so that the text can be read against the digits behind it.
            FadeOut(AutoHideSeconds).Eased(Ease.InQuad);
        }
    }

    public void Hide()
    {
        if (!mIsHide)
        {
            mIsHide = true;
            FadeOut(HideSeconds).WhenDone(HideAtOnce);
        }
    }

    public void HideAtOnce()
    {
        Tween.StopAll(m_CanvasGroup);
        transform.TrySetActive(false);
        m_CanvasGroup.Alpha = 1;
    }

    private Tween FadeOut(float seconds)
    {
        Tween.StopAll(m_CanvasGroup);
        m_CanvasGroup.Alpha = 1;
        return m_CanvasGroup.FadeTo(0, seconds);
    }

    private float BubbleShift(float screenX)
    {
        var half = m_TextWidth / 2;
        var room = Math.Min(screenX, Stage.Size.X - screenX);
        if (room >= half)
        {
            return 0;
        }

        // KillNum's own tips speak about buttons, and have their tail at the bubble's end.
        var board = GameMrg.Instance;
        var isAtButton = board.GameMode == GameMode.KillNum && !board.IsTutorial;
        var inwards = isAtButton ? half - TailInset : room > 0 ? half - room + ScreenMargin : 0;
        return screenX < Stage.Size.X / 2 ? inwards : -inwards;
    }
}
