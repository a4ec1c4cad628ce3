/*
 * Glides a value to its target over a duration, one write per frame, through the shared routine
 * Glide.
 */
using System.Numerics;
using QZ.Engine.Timing;
using QZ.Engine.UI;

namespace QZ.UI;

// Routines that the caller runs on a component of its own.
public static partial class UIExtension
{
    public static IEnumerable<Wait> FadeToAlpha(this CanvasGroup canvasGroup, float alpha, float duration) =>
        Glide(() => canvasGroup.Alpha, alpha, duration, value => canvasGroup.Alpha = value);

    /// <summary>
    /// Starts from X but writes both axes, so an uneven scale becomes even at the first step.
    /// </summary>
    public static IEnumerable<Wait> SclaeTo(this CanvasGroup canvasGroup, float value, float duration) =>
        Glide(() => canvasGroup.Node.Scale.X, value, duration, scale => canvasGroup.Node.Scale = new Vector2(scale));

    public static IEnumerable<Wait> SmoothValue(this Slider slider, float value, float duration) =>
        Glide(() => slider.Value, value, duration, next => slider.Value = next);

    private static IEnumerable<Wait> Glide(Func<float> read, float to, float duration, Action<float> write)
    {
        // Read at the first step, not when the routine is made.
        var from = read();
        for (var time = 0f; time < duration;)
        {
            time += Clock.Delta;
            write(float.Lerp(from, to, Math.Clamp(time / duration, 0, 1)));
            yield return Wait.EndOfFrame;
        }

        // Lands exactly on the target, and does all the work when the duration is zero.
        write(to);
    }
}
