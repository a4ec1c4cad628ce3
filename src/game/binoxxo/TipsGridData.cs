using System.Numerics;
using QZ.Board;
using QZ.Engine;
using QZ.Engine.Scene;
using QZ.Engine.UI;
using QZ.Foundation;
using QZ.Shell.Entities;

namespace QZ.Binoxxo;

/// <summary>The counter of a row or a column: how many Xs and Os it holds. The one in the corner shows how many it should.</summary>
public sealed class TipsGridData : ItemBase
{
    /// <summary>The <see cref="GridIdx"/> of the counter in the corner.</summary>
    public const int Corner = -1;

    private Image m_Image = null!;
    private Label mNumTextX = null!;
    private Label mNumTextO = null!;
    private Label TotalNumText1 = null!;
    private Label TotalNumText0 = null!;

    public TipsGridData(Node view, int gridIdx)
    {
        GridIdx = gridIdx;
        Init(view);
    }

    /// <summary>The number of its row or column.</summary>
    public int GridIdx { get; }

    public int XIdx { get; private set; }

    public int YIdx { get; private set; }

    public int CurDigitalX { get; private set; }

    public int CurDigitalO { get; private set; }

    /// <summary>The most that its line may hold of one symbol.</summary>
    public int MaxDigital { get; private set; }

    /// <summary>Takes over a view of a screen that has been built anew.</summary>
    public void ResetGameObj(Node view)
    {
        if (view != Transform)
        {
            Init(view);
        }
    }

    public void SetPosition(Vector2 position, int max, int xIdx, int yIdx) =>
        (Transform.LocalPosition, MaxDigital, XIdx, YIdx) = (position, max, xIdx, yIdx);

    /// <summary>Puts the O count on the side of the board, so that the Xs and the Os of all lines each read as one band.</summary>
    public void Arrange(bool isColumn)
    {
        var size = Transform.Size;
        var outwards = isColumn ? new Vector2(0, size.Y / 4) : new Vector2(-size.X / 4, 0);
        var band = Transform["Band"];
        band.Size = size - 2 * Vector2.Abs(outwards);
        mNumTextX.Node.LocalPosition = outwards;
        mNumTextO.Node.LocalPosition = band.LocalPosition = -outwards;
        TotalNumText1.Node.LocalPosition = -size * 0.21f;
        TotalNumText0.Node.LocalPosition = size * 0.21f;
    }

    public void SetDigitalX(int count) => ShowCount(mNumTextX, CurDigitalX = count, GameMrg.Color_F1);

    public void SetDigitalO(int count) => ShowCount(mNumTextO, CurDigitalO = count, GameMrg.Color_F2);

    /// <summary>Counts a symbol in (1) or out (-1). No count goes below 0.</summary>
    public void Count(int symbol, int change)
    {
        if (symbol == Symbol.X)
        {
            SetDigitalX(Math.Max(0, CurDigitalX + change));
        }
        else if (symbol == Symbol.O)
        {
            SetDigitalO(Math.Max(0, CurDigitalO + change));
        }
    }

    /// <summary>The corner's number for the rows.</summary>
    public void SetTotalDigital1(int n) => TotalNumText1.Text = QZString.Format("{0}", n);

    /// <summary>The corner's number for the columns.</summary>
    public void SetTotalDigital0(int n) => TotalNumText0.Text = QZString.Format("{0}", n);

    public void CleanDigital()
    {
        SetDigitalX(0);
        SetDigitalO(0);
    }

    public void SetColor(Color color) => m_Image.Color = color;

    public void ScaleText(float scale) =>
        mNumTextX.Node.Scale = mNumTextO.Node.Scale = TotalNumText0.Node.Scale = TotalNumText1.Node.Scale = new Vector2(scale);

    private void Init(Node view)
    {
        Transform = view;
        m_Image = view.Get<Image>();
        mNumTextX = view.Get<Label>("NumText1");
        mNumTextO = view.Get<Label>("NumText0");
        TotalNumText1 = view.Get<Label>("TotalNumText0");
        TotalNumText0 = view.Get<Label>("TotalNumText1");
        view["Image"].Active = TotalNumText0.Node.Active = TotalNumText1.Node.Active = GridIdx == Corner;
        view["Band"].Active = mNumTextX.Node.Active = mNumTextO.Node.Active = GridIdx != Corner;
    }

    private void ShowCount(Label label, int count, Color withinLimit)
    {
        label.Text = QZString.Format("{0}", count);
        label.Color = count > MaxDigital ? GameMrg.Color_F3 : withinLimit;
    }
}
