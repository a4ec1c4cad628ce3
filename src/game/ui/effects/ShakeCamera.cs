using System.Numerics;
using QZ.Engine.Scene;
using QZ.Engine.Timing;

namespace QZ.UI.Effects;

/// <summary>Shakes its node for some cycles whenever it is enabled, and puts it back.</summary>
public sealed class ShakeCamera : Component
{
    private const float LeastSquaredShake = 1e-10f;

    [FromLayout] public Vector2 mPositionShake;

    /// <summary>Degrees.</summary>
    [FromLayout] public float mAngleShake;

    [FromLayout] public float mCycleTime = 0.2f;
    [FromLayout] public int mCycleCount = 6;

    /// <summary>Keeps its strength to the end; otherwise each cycle is weaker than the last.</summary>
    [FromLayout] public bool mFixShake;

    [FromLayout] public bool mUnscaleTime;

    /// <summary>A cycle swings to both sides; otherwise out to one and back.</summary>
    [FromLayout] public bool mBothDir = true;

    /// <summary>Above 0 it is rounded and replaces <see cref="mCycleCount"/>.</summary>
    [FromLayout] public float mFCycleCount;

    [FromLayout] public bool mAutoDisable = true;

    private float mCurrentTime;
    private int mCurCycle;
    private Vector2 mStartPosition;
    private float mStartAngles;

    public void Restart()
    {
        if (IsLive)
        {
            Restore();
            Begin();
        }
    }

    protected override void OnEnabled()
    {
        (mStartPosition, mStartAngles) = (Node.Offset, Node.Rotation);
        Begin();
    }

    protected override void OnFrame()
    {
        if (mCurCycle >= mCycleCount)
        {
            Enabled = !mAutoDisable;
            return;
        }

        Frames.Want();

        for (mCurrentTime += mUnscaleTime ? Clock.RealDelta : Clock.Delta; mCurrentTime >= mCycleTime; mCurrentTime -= mCycleTime)
        {
            if (++mCurCycle >= mCycleCount)
            {
                Restore();
                return;
            }
        }

        var strength = mFixShake ? 1 : (float)(mCycleCount - mCurCycle) / mCycleCount;
        var swing = strength * MathF.Sin(mCurrentTime * (mBothDir ? MathF.Tau : MathF.PI) / mCycleTime);
        if (mPositionShake.LengthSquared() >= LeastSquaredShake)
        {
            Node.Offset = mStartPosition + mPositionShake * swing;
        }

        if (mAngleShake * mAngleShake >= LeastSquaredShake)
        {
            Node.Rotation = mStartAngles + mAngleShake * swing;
        }
    }

    protected override void OnDisabled() => Restore();

    private void Begin()
    {
        (mCurrentTime, mCurCycle) = (0, 0);
        mCycleCount = mFCycleCount > 0 ? (int)MathF.Round(mFCycleCount) : mCycleCount;
    }

    private void Restore() => (Node.Offset, Node.Rotation) = (mStartPosition, mStartAngles);
}
