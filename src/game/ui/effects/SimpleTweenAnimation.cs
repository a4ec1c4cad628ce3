using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Foundation;

namespace QZ.UI.Effects;

/// <summary>The settings of a screen's opening animation. Playing one is for a subclass.</summary>
public class SimpleTweenAnimation
{
    public float time = 0.5f;
    public Ease ease = Ease.OutBack;

    public virtual void Init()
    {
    }

    public virtual void Open(Node target) => QZDebug.Log("Open In SimpleTweenAnimation");

    public virtual void Close()
    {
    }
}
