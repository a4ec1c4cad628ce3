using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Meta;
using QZ.Shell;
using QZ.UI;

namespace QZ.Headless;

// A player who does what the overlay shows, and knows nothing else of a tutorial.
public sealed partial class TestGame
{
    /// <summary>The step that is showing; 0 without a tutorial.</summary>
    public int TutorialStep => IsOpen(UIFormId.GuideForm) ? GuideMrg.Instance.m_Step : 0;

    /// <summary>Where the overlay invites a tap: anywhere, on a lit button or on a ringed cell. Null while it asks for none.</summary>
    public Rect? InvitedArea =>
        IsShowing("GuideForm/TouchText") ? Stage.Bounds : (AreaOf("GuideForm/SoftMask2") ?? AreaOf("GuideForm/ClickArea"));

    /// <summary>From the home screen to the tutorial's first step.</summary>
    public TestGame StartTutorial(GameMode game)
    {
        Play(game);
        if (IsOpen(UIFormId.NoviceGuidanceForm))
        {
            Tap("NoviceGuidanceForm/Center/BtnNew");
        }

        return WaitFor(UIFormId.GuideForm);
    }

    /// <summary>Taps where invited, or waits, until that step shows. Without a step, until the tutorial is over.</summary>
    public TestGame FollowTutorial(int toStep = 0)
    {
        const double PatienceSeconds = 90;
        for (var end = Host.Seconds + PatienceSeconds; TutorialStep != toStep; Step(30))
        {
            if (Host.Seconds > end)
            {
                throw new PlayException($"The tutorial is stuck at step {TutorialStep}, on the way to step {toStep}.");
            }

            if (InvitedArea is { Center: Vector2 point })
            {
                TapAt(point);
            }
        }

        return this;
    }

    private Rect? AreaOf(string pathEnd) => FindAll(pathEnd).FirstOrDefault()?.WorldRect;
}
