/*
 * Plays the soak tool's random run and its trial of damaged saves briefly, with fixed seeds, and
 * fails with the text of the fault that either returns.
 */
using QZ.Tools.Soak;

namespace QZ.Tests.Tools.Soak;

/// <summary>A short spell of what "scripts/tool.sh soak" does at length.</summary>
public sealed class AbuseTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_robot_breaks_nothing(long seed) => AssertSound(SoakRun.Play(seed, steps: 3000));

    [Fact]
    public void A_damaged_save_is_kept_and_the_game_reaches_the_home_screen() => AssertSound(DamagedSaves.Try(seed: 1, count: 100));

    /// <summary>
    /// Null stands for a run without a fault.
    /// </summary>
    private static void AssertSound(string? fault) => Assert.True(fault is null, fault);
}
