/*
 * Checks the static helpers of PublicFunction: sorting, number text, diamond prices, geometry,
 * screen matching and camera mapping. Most tests pass values in and compare the result, with no
 * state between them. The screen test changes static Screen values and puts them back, and the
 * camera test needs a running headless host for its scene objects.
 */
namespace Brenvale.Game.Tests.App;

[Collection(GameState.Name)]
public class PublicFunctionTests
{
    /// <summary>
    /// The empty case passes the range 0 to -1, which must be accepted as nothing to sort.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 5 })]
    [InlineData(new[] { 3, 1, 2 })]
    [InlineData(new[] { 4, 4, 1, 4, 0, -7, 9, 4 })]
    [InlineData(new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1, 0 })]
    public void Quick_sort_orders_the_whole_range(int[] values)
    {
        var list = values.ToList();
        PublicFunction.QSortListInt(list, 0, list.Count - 1);
        Assert.Equal(values.Order(), list);

        var other = values.ToList();
        // The complete list is expected in order although 3 and 1 are passed, so these arguments
        // do not bound this sort.
        PublicFunction.BubblingSortListInt(other, 3, 1);
        Assert.Equal(values.Order(), other);
    }

    [Fact]
    public void Quick_sort_leaves_everything_outside_its_range()
    {
        // Both bounds are inclusive: indexes 1 to 3 are sorted while 9 and 0 stay put. A start
        // beyond the end, as in 4 and 2, changes nothing.
        var list = new List<int> { 9, 3, 2, 1, 0 };
        PublicFunction.QSortListInt(list, 1, 3);
        Assert.Equal([9, 1, 2, 3, 0], list);
        PublicFunction.QSortListInt(list, 4, 2);
        Assert.Equal([9, 1, 2, 3, 0], list);
    }

    /// <summary>
    /// Grouping applies from 1000 upwards; a negative number keeps its plain digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1005, "1,005")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(750000, "750,000")]
    [InlineData(-1500, "-1500")]
    public void Numbers_are_grouped_by_thousands(int num, string text) =>
        Assert.Equal(text, PublicFunction.ConvertNumToScientific(num));

    /// <summary>
    /// The price is seconds / 360 rounded up: 361 gives 2 and 14400 gives 40. Zero and negative
    /// times cost nothing.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(360f, 1)]
    [InlineData(361f, 2)]
    [InlineData(720f, 2)]
    [InlineData(14400f, 40)]
    public void Each_started_six_minutes_cost_a_diamond(float seconds, int diamonds) =>
        Assert.Equal(diamonds, PublicFunction.TimeConverToDimonds(seconds));

    /// <summary>
    /// The line leaves (1, 2, 0) along Z and the plane lies at z = 9, so x and y are kept and z
    /// becomes 9.
    /// </summary>
    [Fact]
    public void A_line_meets_a_plane_where_it_crosses_it()
    {
        var hit = PublicFunction.GetIntersectWithLineAndPlane(
            new Vector3(1, 2, 0),
            Vector3.UnitZ,
            -Vector3.UnitZ,
            new Vector3(0, 0, 9)
        );
        Assert.Equal(new Vector3(1, 2, 9), hit);
        Assert.Equal(MathF.PI, PublicFunction.GetArcValue(180), 5);
    }

    /// <summary>
    /// Width / height is 0.5625 for 1080 x 1920 and about 0.5634 for 640 x 1136, which must still
    /// match; 0.75 must not.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(640, 1136, true)]
    [InlineData(1080, 2400, true)]
    [InlineData(768, 1024, false)]
    public void The_screen_matches_by_width_when_it_is_as_narrow_as_the_design(
        int width,
        int height,
        bool match
    )
    {
        // Screen is static, so the old size is restored even when the assertion fails.
        var (oldWidth, oldHeight) = (Screen.PixelWidth, Screen.PixelHeight);
        Screen.PixelWidth = width;
        Screen.PixelHeight = height;
        try
        {
            Assert.Equal(match, PublicFunction.IsWidthMatch());
        }
        finally
        {
            (Screen.PixelWidth, Screen.PixelHeight) = (oldWidth, oldHeight);
        }
    }

    [Fact]
    public void A_position_seen_by_one_camera_maps_to_the_same_view_place_of_another()
    {
        using var host = new Brenvale.Engine.Testing.HeadlessHost();
        var shooting = new SceneObject(
            "shootCamera"
        ).AddComponent<Brenvale.Engine.Rendering.Camera>();
        var display = new SceneObject("uiCamera").AddComponent<Brenvale.Engine.Rendering.Camera>();
        display.Transform.Position = new Vector3(2, 1, -3);

        var mapped = PublicFunction.GetFollowPosWithDiffCamera(
            new Vector3(0.5f, 0.2f, 9),
            shooting,
            display
        );

        // The shooting camera is left where it was created, so the result is the point shifted by
        // the display camera's position: 0.5 + 2, 0.2 + 1 and 9 - 3.
        var expected = new Vector3(2.5f, 1.2f, 6);
        Assert.True(Vector3.Distance(expected, mapped) < 1e-3f, $"{mapped}");
    }
}
