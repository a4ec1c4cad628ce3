using System.Numerics;
using QZ.Engine;
using QZ.Engine.Animation;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell;
using QZ.Shell.Entities;

namespace QZ.Board;

/// <summary>
/// What square and round cells share: a background, an overlay, a symbol and note labels that draw one
/// <see cref="GridEntityData"/>, and a button that hands taps to it. The object is pooled and serves many records.
/// </summary>
public abstract class CellView : Entity
{
    /// <summary>The only wait that <see cref="ShowGrid"/> and <see cref="HideGrid"/> act on is one below zero.</summary>
    public const float AtOnce = -1;

    protected const int HighestDigit = 9;

    protected readonly List<Label> m_SketchTextArray = [];
    protected GridEntityData mGridData = null!;
    protected Canvas m_Canvas = null!;
    protected Image m_Image = null!;
    protected Image m_Image2 = null!;
    protected Label m_Text = null!;

    /// <summary>The tutorial's pulse, once one has run on this object.</summary>
    protected Tween? mSequence2;

    /// <summary>The order that the layout gives the cell, counted from that of the screen around it.</summary>
    private int mSortOrder;
    private Color m_TempColor;
    private DigitalType m_TempColorType;

    /// <summary>The background that the cell rests at, whatever an animation shows just now.</summary>
    public Color TempColor => m_TempColor;

    public DigitalType TempColorType => m_TempColorType;

    /// <summary>The order of the cell while nothing lifts or lowers it.</summary>
    protected int RestingOrder => mSortOrder + (Node.Parent?.Nearest<Canvas>()?.Order ?? 0);

    public abstract void SetDigital(int digital, DigitalType type);

    public void SetDigitalColor(DigitalType type)
    {
        m_TempColorType = type;
        m_Text.Color = type switch
        {
            DigitalType.Sure => GameMrg.Color_F2,
            DigitalType.Error => GameMrg.Color_F3,
            _ => GameMrg.Color_F1,
        };
    }

    /// <summary>Colours the background.</summary>
    public void SetColor(Color color)
    {
        if (!GameMrg.IsSameColor(color, m_TempColor))
        {
            m_Image.Color = m_TempColor = color;
        }
    }

    public void ClearSketchNotesDigital()
    {
        mGridData.CurSketNoteDigital = 0;
        m_SketchTextArray.ForEach(note => note.Node.TrySetActive(false));
    }

    /// <summary>Shows the cell, for a wait of <see cref="AtOnce"/>.</summary>
    public void ShowGrid(float waitTime = AtOnce) => Visible |= waitTime < 0;

    /// <summary>Hides the cell, for a wait of <see cref="AtOnce"/>.</summary>
    public void HideGrid(float waitTime = AtOnce) => Visible &= waitTime >= 0;

    public void StopFlicker2()
    {
        if (mSequence2 is not null)
        {
            m_Image2.Node.Active = false;
            mSequence2.Stop();
        }
    }

    /// <summary>Gives the view back to the entity service.</summary>
    public virtual void Despawn() => GameEntry.Entity.Hide(this);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_Canvas = Node.Get<Canvas>();
        mSortOrder = m_Canvas.Order;
        m_Image = Node.Get<Image>();
        m_Image2 = Node.Get<Image>("Image2");
        m_Text = Node.Get<Label>("NumText");
        for (var digit = 1; digit <= HighestDigit; digit++)
        {
            if (Node.Find(QZString.Format("SketchNumText{0}", digit))?.Get<Label>() is { } note)
            {
                note.Text = QZString.Format("{0}", digit);
                note.Node.Active = false;
                m_SketchTextArray.Add(note);
            }
        }

        var button = Node.Get<Button>();
        button.ClearListeners();
        button.Clicked += OnClick;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        mGridData = (GridEntityData)userData!;
        Node.Parent = mGridData.Parent;
        Node.Scale = Vector2.One;
        Node.Size = mGridData.Box;
        Node.LocalPosition = mGridData.Position;
        m_Canvas.Order = RestingOrder;
        m_Text.Node.Active = mGridData.CurDigital is >= 1 and <= HighestDigit;

        // The board's attach callback runs here. It may start the reveal, which looks for hidden cells.
        Visible = false;
        mGridData.View = this;
        Visible |= mGridData.IsDefaultShow;
        if (mGridData.TempDigital != GridEntityData.NothingPending)
        {
            SetDigital(mGridData.TempDigital, mGridData.TempType);
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        mGridData.Parent = null;
        m_Canvas.Order = mSortOrder;

        // The next record must not inherit an animation that was cut short.
        mSequence2?.Stop();
        Tween.StopAll(Node);
        Tween.StopAll(m_Image);
        Tween.StopAll(m_Image2);
        m_Image.Color = m_TempColor;
        m_Image2.Node.Active = false;
    }

    protected virtual void OnClick()
    {
        StopFlicker2();
        mGridData.Action?.Invoke(mGridData);
    }

    /// <summary>Shows a part of the cell and lets it throb until <see cref="mSequence2"/> is stopped.</summary>
    protected void StartPulse(Image part, float stepSeconds)
    {
        part.Node.Active = true;
        mSequence2?.Stop();
        mSequence2 = new Sequence(part)
            .Then(part.Node.ScaleTo(0.8f, stepSeconds))
            .Then(part.Node.ScaleTo(0.9f, stepSeconds))
            .Repeated(Tween.Forever, backAndForth: true);
    }
}
