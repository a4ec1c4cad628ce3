/*
 * Photographs a partly solved Binoxxo board in each difficulty from Easy to Expert, then the board
 * with the editors switched on. Each board gets a game of its own, so no moves carry over.
 */
using QZ.Binoxxo;
using QZ.Headless;
using QZ.Shell;

namespace QZ.Tools.Screens;

internal sealed class BinoxxoTour : Tour
{
    protected override void Walk()
    {
        for (var difficulty = GameDifficulty.Easy; difficulty <= GameDifficulty.Expert; difficulty++)
        {
            ShootHalfSolved(difficulty);
        }

        using var editor = AtHome(TestGame.WithEditors).OpenBinoxxo(GameDifficulty.Easy);
        Shoot(editor, "binoxxo-editor");
    }

    private void ShootHalfSolved(GameDifficulty difficulty)
    {
        using var game = AtHome().Reach(GameMode.Binoxxo, difficulty, level: 12).OpenBinoxxo(difficulty);
        // Integer division: of 9 unsolved cells, 4 stay open.
        game.SolveBinoxxo(leaving: game.Board.Unsolved.Count / 2);
        var open = game.Board.Unsolved;
        if (difficulty == GameDifficulty.Hard)
        {
            open.Take(7).ToList().ForEach(cell => game.Place(cell, Symbol.X));
            game.Tap(game.Board.FirstGiven());
        }
        else if (difficulty != GameDifficulty.Easy)
        {
            game.Tap("BtnNotes");
            // With notes on, the last open cell is tapped once and the third from the end twice,
            // so at least three must be open.
            game.Tap(open[^1]).Tap(open[^3]).Tap(open[^3]);
        }

        Shoot(game, $"binoxxo-{difficulty}".ToLowerInvariant());
    }
}
