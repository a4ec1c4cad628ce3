/*
 * Turns the card row by changing the fractional position current and calling Refresh, which lays
 * the cards out and picks the front one. A drag writes the position directly, while the end of a
 * drag, a tap on a side card and the timer glide there through TurnTo. Dragging and turning both
 * restart the wait for the automatic turn. While the front card is moved out, mDisableDrag keeps
 * drags and the timer from moving the row.
 */
using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Input;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Foundation;

namespace QZ.UI.Pagers;

// What brings another card to the front: a drag, a tap on a side card, or the timer.
public sealed partial class QZCardView : IDragHandler, ITapHandler
{
    private const float TurnSeconds = 0.2f;
    private const float AutoChangeSeconds = 5;

    /// <summary>Cards for each unit dragged.</summary>
    [FromLayout] public float mMoveSpeed = 0.01f;

    /// <summary>Left alone, the view turns to the next card every five seconds, there and back.</summary>
    [FromLayout] public bool m_AutoChangeTop;

    private bool draging;
    private bool autoChangeDirRight = true;
    private double lastAutoChangeTime;
    private Vector2 mStartVector2;

    public void ResetAutoChangeTime() => lastAutoChangeTime = Clock.RealTime;

    void IDragHandler.OnDragStart(PointerEvent pointer)
    {
        mStartVector2 = pointer.Position;
        QZDebug.Log($"mStartVector2{mStartVector2}");
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!mDisableDrag)
        {
            Tween.StopAll(this);
            draging = true;
            ResetAutoChangeTime();
            // Dragging left raises the position: at 0.01 cards a unit, 100 units to the left move
            // the row one card on. Refresh then clamps or wraps the result.
            current -= mMoveSpeed * pointer.Delta.X;
            Refresh();
        }
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer)
    {
        draging = false;
        ResetAutoChangeTime();
        if (!mDisableDrag && MathF.Round(current) is var nearest && nearest != current)
        {
            TurnTo(nearest, isInvoke: true);
        }
    }

    void ITapHandler.OnTap(PointerEvent pointer)
    {
        var pressed = HitTest.At(pointer.PressPosition);
        if (cards.FindIndex(card => pressed?.IsWithin(card.root) == true) is >= 0 and var index && index != TopIndex)
        {
            // The glide itself stays silent, so listeners hear of the new front card once, when it
            // is done, and not on its steps.
            TurnTo(index, isInvoke: false).WhenDone(() => Refresh());
        }
    }

    protected override void OnEnabled()
    {
        draging = false;
        ResetAutoChangeTime();
    }

    protected override void OnFrame()
    {
        if (!m_AutoChangeTop || draging || mDisableDrag || top is null)
        {
            return;
        }

        var waited = Clock.RealTime - lastAutoChangeTime;
        if (waited > AutoChangeSeconds)
        {
            var (front, last) = (TopIndex, cards.Count - 1);
            // With three cards the front goes 0, 1, 2, 1, 0. The clamp below keeps a single card
            // at 0.
            autoChangeDirRight = autoChangeDirRight ? front < last : front == 0;
            TurnTo(Math.Clamp(front + (autoChangeDirRight ? 1 : -1), 0, last), isInvoke: true);
        }
        else
        {
            // Just past the moment, since the turn waits for more than its seconds.
            Frames.WantIn(AutoChangeSeconds - waited + 0.001, realTime: true);
        }
    }

    private Tween TurnTo(float position, bool isInvoke)
    {
        // Two glides at once would both write current.
        Tween.StopAll(this);
        // Also keeps the timer from starting another turn on the next frame.
        ResetAutoChangeTime();
        return Tween.Of(this, () => current, position, TurnSeconds, float.Lerp, value =>
        {
            current = value;
            Refresh(isInvoke);
        });
    }
}
