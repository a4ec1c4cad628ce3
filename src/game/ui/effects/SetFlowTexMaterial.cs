using QZ.Engine;
using QZ.Engine.Drawing.Effects;
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;

namespace QZ.UI.Effects;

/// <summary>Sweeps a wide and a narrow band of light across the image of its node for a while. Without an image it does nothing.</summary>
public sealed class SetFlowTexMaterial : Component
{
    [FromLayout] public Shader shader = Shader.FlowingLight;
    [FromLayout] public Color color = new(1, 0.92156863f, 0.015686275f);
    [FromLayout] public float power = 0.55f;
    [FromLayout] public float speed = 5;
    [FromLayout] public float largeWidth = 0.003f;
    [FromLayout] public float littleWidth = 0.0003f;

    /// <summary>Between the two bands: 0 to 0.5 of the image's width.</summary>
    [FromLayout] public float length = 0.1f;

    /// <summary>The slant: 0 to 1.</summary>
    [FromLayout] public float skewRadio = 0.2f;

    /// <summary>Above 0, the light runs this long whenever the component is enabled.</summary>
    [FromLayout] public float moveTime;

    private float nowTime;
    private float endMoveTime;
    private Image? image;
    private Material? imageMat;

    /// <summary>Runs the light from its start for so many seconds.</summary>
    public void OnWaitAnim(float time)
    {
        StopRoutines();
        endMoveTime = time;
        Run(SlowLight());
    }

    public void SetShader()
    {
        (length, skewRadio) = (Math.Clamp(length, 0, 0.5f), Math.Clamp(skewRadio, 0, 1));
        if (image is null || imageMat is null)
        {
            return;
        }

        imageMat.Set("_FlowlightColor", color);
        imageMat.Set("_Power", power);
        imageMat.Set("_MoveSpeed", speed);
        imageMat.Set("_LargeWidth", largeWidth);
        imageMat.Set("_LittleWidth", littleWidth);
        imageMat.Set("_SkewRadio", skewRadio);
        imageMat.Set("_Lengthlitandlar", length);
        imageMat.Set("_MoveTime", nowTime);

        // Read each time, since the sprite may arrive or change while the light runs.
        var (xOffsetRate, yOffsetRate, widthRate, heightRate) = image.UV;
        imageMat.Set("_WidthRate", widthRate);
        imageMat.Set("_HeightRate", heightRate);
        imageMat.Set("_XOffset", xOffsetRate);
        imageMat.Set("_YOffset", yOffsetRate);
    }

    protected override void OnCreated()
    {
        image = Node.TryGet<Image>();
        image?.Material = null;
        imageMat = image is null ? null : new Material(shader);
    }

    protected override void OnEnabled()
    {
        SetShader();
        if (moveTime > 0)
        {
            OnWaitAnim(moveTime);
        }
    }

    protected override void OnDisabled() => StopRoutines();

    private IEnumerable<Wait> SlowLight()
    {
        image?.Material = imageMat;
        for (nowTime = 0; nowTime < endMoveTime;)
        {
            nowTime += Clock.Delta;
            SetShader();
            yield return Wait.NextFrame;
        }

        image?.Material = null;
    }
}
