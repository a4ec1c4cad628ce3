using QZ.Engine;
using QZ.Headless;
using QZ.Headless.Robot;
using QZ.Meta;

namespace QZ.Tools.Soak;

/// <summary>One long game of the robot. The seed decides the game's dice, the robot's, and who it starts as.</summary>
public static class SoakRun
{
    private const int StepsBetweenPictures = 100;

    /// <param name="done">Hears of every step made.</param>
    /// <returns>What went wrong and how to repeat it, or null.</returns>
    public static string? Play(long seed, int steps, Action? done = null)
    {
        var game = Start(seed);
        var robot = new RobotPlayer(game, seed, restarts: seed % 4 != 0);
        var step = 1;
        try
        {
            for (; step <= steps; step++)
            {
                robot.Step();
                done?.Invoke();
                if (step % StepsBetweenPictures == 0)
                {
                    game.Picture(108, 192);
                }
            }

            robot.GoHome();
            Console.WriteLine($"Seen: {string.Join(", ", robot.ScreensSeen)}.");
            Console.WriteLine($"The player has reached level {PlayerManager.Instance.UserData.mLevel}.");
            game.Dispose();
            return null;
        }
        catch (PlayException fault)
        {
            var picture = Path.Combine(Path.GetTempPath(), $"soak-{seed}.png");
            if (App.IsRunning)
            {
                game.SavePicture(picture);
            }

            return $"""
                {fault.Message}
                Last moves:
                {string.Join('\n', robot.LastMoves)}
                The screen is in {picture} and the saves are in {game.DataFolder}.
                Repeat it with: scripts/tool.sh soak --seed {seed} --steps {Math.Min(step, steps)}
                """;
        }
    }

    /// <summary>A new player, one who is past the tutorials, or a rich one, for whom every difficulty is within reach.</summary>
    private static TestGame Start(long seed)
    {
        var game = TestGame.FirstRun(new HeadlessOptions { Seed = seed });
        if (seed % 3 != 0)
        {
            game.SkipIntroductions();
        }

        if (seed % 3 == 2)
        {
            PlayerManager.Instance.AddGold(5000);
        }

        return game;
    }
}
