using System.Numerics;
using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Framework.Localization;
using QZ.Shell;
using QZ.Shell.Entities;

namespace QZ.Board;

/// <summary>
/// Where a bubble may go when it would cover what must stay in sight, standing above its point.
/// </summary>
/// <param name="Below">The point on the stage under which it hangs instead, upside down.</param>
/// <param name="KeepClear">Rectangles of the stage that it must not cover.</param>
public readonly record struct TipRoom(Vector2 Below, IReadOnlyList<Rect> KeepClear);

/// <summary>
/// Drives a speech bubble over a board. The item's node is the point spoken about; the bubble slides sideways to stay on
/// screen, and given room, turns to hang below when standing above would hide what it must not.
/// </summary>
public sealed class TipViewItem : ItemBase
{
    /// <summary>The least distance between a bubble and the edges of the canvas.</summary>
    public const float ScreenMargin = 32;

    private const float TailInset = 50;
    private const float AutoHideSeconds = 5;
    private const float HideSeconds = 2;

    private readonly CanvasGroup m_CanvasGroup;
    private readonly Node m_TipNode;
    private readonly Label m_TipText;
    private readonly Node m_Tail;
    private readonly (float Pivot, float Offset) m_Upright;
    private readonly float m_TailOffset;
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
        m_Tail = transform["Tail"];
        m_Upright = (m_TipNode.Pivot.Y, m_TipNode.Offset.Y);
        m_TailOffset = m_Tail.Offset.Y;
    }

    public void ShowTip(string tipKey, Vector2 pos, bool isAutoHide) => SetTip(tipKey, pos, islocalPos: false, isAutoHide);

    /// <param name="room">Where else the bubble may go; <paramref name="pos"/> and it are points of the stage.</param>
    public void ShowTip(string tipKey, Vector2 pos, bool isAutoHide, TipRoom room) =>
        Present(GameEntry.Localization.GetString(tipKey), pos, islocalPos: false, isAutoHide, room);

    public void ShowTipByLocal(string tipKey, Vector2 localPos, bool isAutoHide) =>
        SetTip(tipKey, localPos, islocalPos: true, isAutoHide);

    public void SetTip(string tipKey, Vector2 pos, bool islocalPos, bool isAutoHide) =>
        SetTipContent(GameEntry.Localization.GetString(tipKey), pos, islocalPos, isAutoHide);

    /// <summary>Shows the key's text with the content in its "{0}".</summary>
    public void SetTipContent(string tipKey, string content, Vector2 pos, bool islocalPos, bool isAutoHide) =>
        SetTipContent(QZString.Format(GameEntry.Localization.GetString(tipKey), content), pos, islocalPos, isAutoHide);

    /// <summary>The same, with somewhere else to go.</summary>
    public void SetTipContent(string tipKey, string content, Vector2 pos, bool isAutoHide, TipRoom room) =>
        Present(QZString.Format(GameEntry.Localization.GetString(tipKey), content), pos, islocalPos: false, isAutoHide, room);

    public void SetTipContent(string content, Vector2 pos, bool islocalPos, bool isAutoHide) =>
        Present(content, pos, islocalPos, isAutoHide, room: null);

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

    private void Present(string content, Vector2 pos, bool islocalPos, bool isAutoHide, TipRoom? room)
    {
        mIsHide = false;
        transform.TrySetActive(true);
        m_TipText.Text = content.ToWrap();
        if (!m_Tempkey.Contains(content) || m_TempLanguage != GameEntry.Localization.Language)
        {
            (m_Tempkey, m_TempLanguage) = (content, GameEntry.Localization.Language);
            m_TextWidth = m_TipText.PreferredWidth + 2 * m_TipNode.Get<Row>().Padding.X;
        }

        Place(islocalPos ? pos : transform.Parent!.ToLocal(pos), upright: true);
        if (room is { } other && !Fits(other.KeepClear))
        {
            Place(transform.Parent!.ToLocal(other.Below), upright: false);
            if (!Fits(other.KeepClear))
            {
                Place(transform.Parent!.ToLocal(pos), upright: true);
            }
        }

        if (isAutoHide)
        {
            // Slow at first, so that the text can be read against the digits behind it.
            FadeOut(AutoHideSeconds).Eased(Ease.InQuad);
        }
    }

    /// <param name="upright">The bubble stands above the point; otherwise it hangs below it, its tail pointing up.</param>
    private void Place(Vector2 localPos, bool upright)
    {
        transform.LocalPosition = localPos;
        m_TipNode.Pivot = m_TipNode.Pivot with { Y = upright ? m_Upright.Pivot : 1 - m_Upright.Pivot };
        m_TipNode.Offset = m_TipNode.Offset with { Y = upright ? m_Upright.Offset : -m_Upright.Offset };
        m_Tail.Offset = m_Tail.Offset with { Y = upright ? m_TailOffset : -m_TailOffset };
        var bubble = m_TipNode.LocalPosition with { X = BubbleShift(transform.WorldPosition.X) };
        QZDebug.Log(QZString.Format("x={0},y={1}", bubble.X, bubble.Y));
        m_TipNode.LocalPosition = bubble;
    }

    /// <summary>Whether the bubble, as placed, stays on the canvas and off what must stay in sight.</summary>
    private bool Fits(IReadOnlyList<Rect> keepClear)
    {
        Stage.Arrange();
        var bubble = m_TipNode.WorldRect;
        var canvas = Stage.Bounds.Grow(-ScreenMargin + 0.5f);
        return canvas.Contains(bubble.Min) && canvas.Contains(bubble.Max) && !keepClear.Any(bubble.Overlaps);
    }

    /// <summary>How far the bubble moves sideways, in the tip's own units, to stay <see cref="ScreenMargin"/> inside the canvas.</summary>
    private float BubbleShift(float screenX)
    {
        var scale = transform.WorldMatrix.M11;
        var half = m_TextWidth / 2 * scale;

        // KillNum's own tips speak about buttons, and have their tail at the bubble's end.
        var board = GameMrg.Instance;
        var isAtButton = board.GameMode == GameMode.KillNum && !board.IsTutorial;
        var room = Math.Min(screenX, Stage.Size.X - screenX);
        var shift = isAtButton && room < half ? (half - (TailInset * scale)) * (screenX < Stage.Size.X / 2 ? 1 : -1) : 0;

        var (left, right) = (screenX + shift - half, screenX + shift + half);
        shift += left < ScreenMargin ? ScreenMargin - left : right > Stage.Size.X - ScreenMargin ? Stage.Size.X - ScreenMargin - right : 0;
        return shift / scale;
    }
}
