using System.Globalization;
using QZ.Engine.UI;
using QZ.Shell;

namespace QZ.Binoxxo;

// The level editor, shown with the "IsEditLevel" setting. It changes the loaded level in memory only.
public abstract partial class BinoxxoGameBaseForm
{
    private const int SmallestSide = 4;

    /// <summary>A larger board would be wider than the screen.</summary>
    private const int LargestSide = 20;

    private InputField m_DebugInputText = null!;

    /// <summary>The numbers by which the layout's buttons call <see cref="OnDebug"/>.</summary>
    private enum EditorStep
    {
        Solve = 1,
        Begin = 3,
        End = 4,
        Previous = 9,
        Next = 10,
        Resize = 11,
    }

    public void OnDebug(int idx)
    {
        if (!IsRevealed)
        {
            return;
        }

        switch ((EditorStep)idx)
        {
            case EditorStep.Solve:
                ToMakeAnswer();
                ResetEditAllGrid();
                break;
            case EditorStep.Begin:
                BeginEditing();
                break;
            case EditorStep.End:
                m_EditCross = false;
                break;
            case EditorStep.Previous when LevelNumber > 1:
                Mgr.Level--;
                PreviousLevel();
                break;
            case EditorStep.Next:
                NextLevels();
                break;
            case EditorStep.Resize:
                Resize(m_DebugInputText.Text);
                break;
        }
    }

    public void OnEditorEraser()
    {
        if (IsInPlay)
        {
            SetDigital(Symbol.Empty);
        }
    }

    /// <summary>Only a line of even length can hold as many Xs as Os.</summary>
    private static int? UsableSide(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var side) && side is >= SmallestSide and <= LargestSide && side % 2 == 0
            ? side
            : null;

    private static void ToMakeAnswer()
    {
        foreach (var (gridIdx, symbol, isByBalance) in new EditorSolver(Board.ReadSymbols()).Solve())
        {
            var cell = Board.GridDatas[gridIdx];
            if (isByBalance)
            {
                cell.SetDigital(symbol, DigitalType.Default);
                Board.SetLevelsData(gridIdx, symbol, isAnswer: false);
            }
            else
            {
                cell.GridEntity!.SetDigitalReverse(Symbol.Opposite(symbol));
            }
        }
    }

    /// <summary>Gives the designer a blank board to tap on.</summary>
    private void BeginEditing()
    {
        m_EditCross = true;
        CleanAllGridData();
        foreach (var cell in Board.GridDatas.Values)
        {
            cell.IsHide = true;
            cell.ShowGrid();
        }

        ColourCells();
    }

    /// <param name="size">Columns and rows, as in "10x10".</param>
    private void Resize(string size)
    {
        if (Array.ConvertAll(size.Split('x'), UsableSide) is [int columns, int rows] && Board.LevelsData is { } level)
        {
            (level.X, level.Y) = (columns, rows);
            Board.SetRowAndCol(columns, rows, GameMode.Binoxxo);
            ChangeLevel();
        }
    }
}
