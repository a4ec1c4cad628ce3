/*
 * Checks weighted choice, chance expectation, plane and segment geometry, and screen conversion
 * against results worked out by hand. The tests are independent of each other. Those that create a
 * FoundationApp need a running engine around the call, while the pure vector functions are called
 * directly.
 */
using System.Numerics;
using QZ.Engine.Drawing;
using QZ.Foundation;

namespace QZ.Tests.Game.Foundation;

public class MathTests
{
    [Fact]
    public void A_weighted_choice_follows_the_weights_and_gives_its_list_back()
    {
        using var app = new FoundationApp();
        List<int> weights = [0, 3, 0, 1];
        // Halving the weights keeps the ratio of 3 to 1, so both variants must win alike.
        Func<int>[] choices = [() => QZMath.WeightRandomPI(weights, w => w), () => QZMath.WeightRandom(weights, w => w / 2f)];

        Assert.All(choices, choose =>
        {
            var wins = Enumerable.Range(0, 4000).CountBy(_ => choose()).ToDictionary();
            Assert.Equal([1, 3], wins.Keys.Order());
            // Index 1 has 3 of 4 weight units, so about 3000 of 4000 draws are expected.
            Assert.InRange(wins[1], 2900, 3100);
        });
        // After thousands of draws each pool holds a single list, so the same one was returned and
        // rented again.
        Assert.Equal((1, 1), (ListPool<int>.Count, ListPool<float>.Count));
        Assert.Equal((-1, -1), (QZMath.WeightRandom(new List<int> { 0, 0 }), QZMath.WeightRandom(new List<float>())));
    }

    /// <summary>
    /// With 0.5 growing by 0.5, the second try is certain: 1 × 0.5 + 2 × 0.5 = 1.5. A rate that is
    /// no number leaves the result empty.
    /// </summary>
    [Theory]
    [InlineData("0.5", "0.5", "2", "1.5")]
    [InlineData("0", "0", "1", "0")]
    [InlineData("0.5", "much", "1", "")]
    public void A_growing_chance_has_its_expected_number_of_tries(string min, string grow, string max, string expectation)
    {
        using var app = new FoundationApp();
        var calculator = new GrowChanceExpectationCalculater { SMinRate = min, SGrowRate = grow, SMaxRate = max, MaxCaculateTimes = 10 };

        calculator.CalculateExpectation();

        Assert.Equal(expectation, calculator.SExpectation);
    }

    /// <summary>
    /// The side is -1 before the start, 1 past the end and 0 between; the offset leads from the
    /// point to the nearest one. A segment of length 0 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 0, 0)]
    [InlineData(-1, 4, -1, 1)]
    [InlineData(5, 4, 1, -1)]
    [InlineData(2, 0, 0, -2)]
    public void The_nearest_point_of_a_segment_may_be_one_of_its_ends(float x, float length, int side, float offsetX)
    {
        Assert.Equal(side, VectorUtils.PointToSegment(new(x, 1, 0), new(length, 0, 0), out var offset));
        Assert.Equal(new(offsetX, -1, 0), offset);
    }

    /// <summary>
    /// The target leaves the origin along x at speed 1, and the pursuer starts at (x, y). From (9,
    /// 0) at speed 0.5, |9 - t| = 0.5t gives t = 6 and t = 18.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 2, 1, 5.7735f, 0)]
    [InlineData(9, 0, 0.5f, 2, 6, 18)]
    [InlineData(10, 0, 1, 1, 5, 0)]
    [InlineData(-10, 0, 1, 0, 0, 0)]
    [InlineData(0, 10, 0.5f, 0, 0, 0)]
    [InlineData(10, 0, 0, 0, 0, 0)]
    public void A_moving_target_is_met_at_up_to_two_points(float x, float y, float speed, int count, float closeX, float farX)
    {
        Assert.Equal(count, VectorUtils.PredictionIntercept(Vector3.Zero, new(x, y, 0), Vector3.UnitX, speed, out var close, out var far));
        Assert.Equal(closeX, close.X, 0.001f);
        Assert.Equal(farX, far.X, 0.001f);
    }

    [Fact]
    public void Shapes_overlap_touch_and_meet_where_geometry_says()
    {
        // The corner nearest to the circle is √2 ≈ 1.414 away, between the two radii.
        Assert.Equal([false, true], new[] { 1.4f, 1.5f }.Select(radius => VectorUtils.CircleAndRectOverlap(new(2), new(2), radius)));
        // Squares of side 2 merely touch at a distance of 2, which does not count as overlap.
        Assert.Equal([true, false], new[] { 1.9f, 2f }.Select(x => VectorUtils.RectOverlap(new(2), new(-x, 0), new(2))));
        Assert.Equal(0, Vector2.Distance(new(0.5f, -0.866f), VectorUtils.TangencyPoint(1, new(2, 0), leftPoint: true)), 0.001f);
        Assert.False(VectorUtils.TangencyPoint(1, new(0.5f, 0), out _, out _));
        // The line falls from z = 5 to the plane z = 2 in three steps, so x = 1 + 3; the normal
        // need not have unit length.
        Assert.Equal(new(4, 0, 2), VectorUtils.LineOnPlane(new(1, 0, 5), new(1, 0, -1), new(9, 9, 2), new(0, 0, 3)));
        Assert.Equal((17, 0), (QZMath.Distance([default, new(3, 4, 0), new(3, 4, 12)]), QZMath.Distance([default])));
        Assert.Equal(90, QZMath.Atan2(default, new(0, 1, 5)), 0.001f);
    }

    [Fact]
    public void Screen_points_follow_the_stage_in_a_wide_window()
    {
        using var app = new FoundationApp();
        Screen.Size = new(740, 960);

        Assert.Equal(new(150, 860), VectorUtils.WorldPointToScreenPoint(new(100, 200)));
        Assert.Equal(new(100, 200, 0), QZMath.GetWorldPos(new(150, 860)));
    }
}
