/*
 * Wraps Tween.Of for common properties of nodes, graphics and canvas groups. Each method hands
 * over a getter, a goal, a blend and a setter; the getter runs once, when the tween first shows a
 * value, and the setter at each step after that. The tween is already playing when it is returned,
 * with Ease.OutQuad unless Eased changes it.
 */
using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Engine.Scene;
using QZ.Engine.UI;

namespace QZ.Engine.Animation;

/// <summary>The common tweens. Each starts from the value that its target has when its turn comes.</summary>
public static class Tweens
{
    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    /// <summary>
    /// Halfway through, the default ease has covered 0.5 * (2 - 0.5) = 0.75 of the change, so a
    /// scale going from 1 to 2 stands at 1.75.
    /// </summary>
    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Tween.Of(node, () => node.Scale, scale, seconds, Vector2.Lerp, value => node.Scale = value);

    public static Tween ResizeTo(this Node node, Vector2 size, float seconds) =>
        Tween.Of(node, () => node.Size, size, seconds, Vector2.Lerp, value => node.Size = value);

    public static Tween MoveTo(this Node node, Vector2 localPosition, float seconds) =>
        Tween.Of(node, () => node.LocalPosition, localPosition, seconds, Vector2.Lerp, value => node.LocalPosition = value);

    public static Tween MoveToWorld(this Node node, Vector2 position, float seconds) =>
        Tween.Of(node, () => node.WorldPosition, position, seconds, Vector2.Lerp, value => node.WorldPosition = value);

    /// <summary>Moves along a route of local positions.</summary>
    public static Tween MoveAlong(this Node node, Route route, float seconds) =>
        Tween.Of(node, () => 0f, 1f, seconds, float.Lerp, fraction => node.LocalPosition = route.At(fraction));

    /// <summary>
    /// The graphic is the target, not its node, so Tween.StopAll has to be given the graphic to
    /// stop this.
    /// </summary>
    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        Tween.Of(graphic, () => graphic.Color, color, seconds, Color.Lerp, value => graphic.Color = value);

    /// <summary>
    /// Reads the colour afresh at each step and replaces its alpha alone, so changes made to the
    /// other channels meanwhile are kept.
    /// </summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.Of(graphic, () => graphic.Color.A, alpha, seconds, float.Lerp, value => graphic.Color = graphic.Color with { A = value });

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Tween.Of(group, () => group.Alpha, alpha, seconds, float.Lerp, value => group.Alpha = value);
}
