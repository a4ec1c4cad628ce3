using QZ.Engine.Animation;
using QZ.Engine.Scene;

namespace QZ.Board.Menus;

/// <summary>An entry of the difficulty or level list, with the states of its animator.</summary>
public abstract class MenuItem : Component
{
    private const string Parameter = "ActionState";

    protected enum Motion
    {
        Enter,
        Attention,
        Out,
    }

    protected Motion ActionState
    {
        get => (Motion)Node.Get<Animator>().GetInt(Parameter);
        set => Node.Get<Animator>().SetInt(Parameter, (int)value);
    }

    public void PlayAnimationEnter() => ActionState = Motion.Enter;

    public void PlayAnimationOut() => ActionState = Motion.Out;
}
