using System.Numerics;
using QZ.Engine.Animation;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;
using QZ.Shell.Entities;

namespace QZ.KillNum;

/// <summary>The "+9" that rises over a tile when a merge is complete. It can show any other text too.</summary>
public sealed class TipScoreItem : ItemBase
{
    private const float Rise = 20;
    private const float TextMargins = 40;
    private const float ScreenMargin = 10;

    private readonly Label m_TipText;
    private readonly Vector2 _restPosition;

    public TipScoreItem(Node tf)
        : base(tf)
    {
        m_TipText = tf.Get<Label>("Text");
        _restPosition = m_TipText.Node.LocalPosition;
    }

    public void ShowTipByLocal(int num, Vector2 localPos, bool isAutoHide) =>
        SetTipContent(QZString.Format("+{0}", num), localPos, islocalPos: true, isAutoHide);

    /// <summary>Shows the key itself, at a position on the stage.</summary>
    public void ShowTip(string tipKey, Vector2 pos, bool isAutoHide) => SetTip(tipKey, pos, islocalPos: false, isAutoHide);

    public void SetTip(string tipKey, Vector2 pos, bool islocalPos, bool isAutoHide) =>
        SetTipContent(tipKey, pos, islocalPos, isAutoHide);

    public void SetTipContent(string tipKey, string content, Vector2 pos, bool islocalPos, bool isAutoHide) =>
        SetTipContent(QZString.Format(GameEntry.Localization.GetString(tipKey), content), pos, islocalPos, isAutoHide);

    public void SetTipContent(string content, Vector2 pos, bool islocalPos, bool isAutoHide)
    {
        Hide();
        Transform.Active = true;
        Transform.LocalPosition = islocalPos ? pos : Transform.Parent!.ToLocal(pos);
        m_TipText.Text = content.ToWrap();
        LogOverhang(Transform.WorldPosition.X - Stage.Size.X / 2);
        m_TipText.Color = m_TipText.Color with { A = isAutoHide ? 0 : 1 };
        if (isAutoHide)
        {
            new Sequence(Transform)
                .Then(m_TipText.FadeTo(1, 0.1f))
                .Then(m_TipText.Node.MoveTo(_restPosition + new Vector2(0, Rise), 0.2f))
                .Pause(0.3f)
                .Then(m_TipText.FadeTo(0, 0.1f))
                .WhenDone(Hide);
        }
    }

    public void Hide()
    {
        Tween.StopAll(Transform);
        Transform.Active = false;
        m_TipText.Node.LocalPosition = _restPosition;
    }

    /// <summary>How far a text that far from the middle would have to move to stay on screen. A score never needs to.</summary>
    private void LogOverhang(float x)
    {
        var overhang = Math.Abs(x) + (m_TipText.PreferredWidth + TextMargins) / 2 + ScreenMargin - Stage.Size.X / 2;
        QZDebug.Log(QZString.Format("x={0},y={1}", overhang > 0 ? -Math.Sign(x) * overhang : 0, 0));
    }
}
