/*
 * Photographs a new player's first sudoku, then every step of three tutorials, each begun after a
 * restart of the same game.
 */
using QZ.Shell;

namespace QZ.Tools.Screens;

internal sealed class TutorialsTour : Tour
{
    protected override void Walk()
    {
        using var game = FirstRun();
        Shoot(game.Play(GameMode.Sudoku), "novice");

        foreach (var (puzzle, steps) in new[] { (GameMode.Sudoku, 14), (GameMode.KillNum, 5), (GameMode.Binoxxo, 10) })
        {
            game.QuitAndStartAgain().StartTutorial(puzzle);
            // Steps count from 1 and name the pictures, as in tutorial-killnum-01 to
            // tutorial-killnum-05.
            for (var step = 1; step <= steps; step++)
            {
                game.FollowTutorial(step).Wait(0.7);
                Shoot(game, $"tutorial-{puzzle}-{step:00}".ToLowerInvariant());
            }
        }
    }
}
