/*
 * Checks how ScrollSlider spreads ten pages over three page objects and where it settles after a
 * drag. Both tests build the view, content strip and scrollbar by hand, start the slider with
 * InitData and one frame, then move the bar and read the page index, which counts from 0 while
 * page numbers count from 1.
 */
namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class ScrollSliderTests
{
    [Fact]
    public void Three_page_objects_hold_the_current_page_and_its_neighbours_as_the_view_moves_on_and_back()
    {
        using var rig = new UiRig();
        var view = Kit.Node("scrStages", 640, 600);
        var content = Kit.Node("content", 6400, 600, view.Transform);
        for (int i = 0; i < 3; i++)
            Kit.Node("page" + i, 640, 600, content.Transform);
        var bar = Kit.Scrollbar("scrollbar", 300);
        var slider = view.AddComponent<ScrollSlider>();
        slider.content = content.Transform;
        slider.m_Scrollbar = bar.GetComponent<Scrollbar>();
        var told = new List<(int page, int obj)>();
        // Subscribed before InitData, so the first three page notices are caught as well.
        slider.PageChangeArgs += (_, e) => told.Add((e.page, e.orderInContent));
        slider.InitData(10, 1);
        rig.Host.Frame();
        Assert.Equal([(1, 0), (2, 1), (3, 2)], told);

        float step = 1f / 9;
        told.Clear();
        foreach (var page in new[] { 2, 3, 4 })
        {
            slider.m_Scrollbar!.Value = step * (page - 1);
            slider.OnValueChange();
        }
        Assert.Equal(3, slider.GetPageIndex());
        // Past page 2 the object left behind moves ahead: page 4 goes to object 0, page 5 to object 1.
        Assert.Equal([(4, 0), (5, 1)], told);
        // Page 4 lies three widths to the right of page 1, whose centre is half a width in from
        // the content's left edge at -3200.
        Assert.Equal(
            slider.pageWidth * 3,
            content.Transform.GetChild(0).LocalPosition.X - (slider.pageWidth / 2 - 3200),
            1
        );

        told.Clear();
        // At index 2 the pages needed are 2, 3 and 4. Objects 2 and 0 already hold 3 and 4, so
        // only object 1 changes, from page 5 to page 2.
        slider.m_Scrollbar!.Value = step * 2;
        slider.OnValueChange();
        Assert.Equal(2, slider.GetPageIndex());
        Assert.Equal([(2, 1)], told);
    }

    [Theory]
    [InlineData(0.16f, 1)]
    [InlineData(0.10f, 0)]
    [InlineData(-0.21f, -1)]
    [InlineData(-0.19f, 0)]
    public void A_release_snaps_on_after_15_percent_and_back_after_20_percent_of_a_page(
        float dragged,
        int pages
    )
    {
        using var rig = new UiRig();
        var view = Kit.Node("scrStages", 640, 600);
        var content = Kit.Node("content", 6400, 600, view.Transform);
        for (int i = 0; i < 3; i++)
            Kit.Node("page" + i, 640, 600, content.Transform);
        var slider = view.AddComponent<ScrollSlider>();
        slider.content = content.Transform;
        slider.m_Scrollbar = Kit.Scrollbar("scrollbar", 300).GetComponent<Scrollbar>();
        slider.InitData(10, 5);
        rig.Host.Frame();
        float step = 1f / 9;
        // Index 4 plus the dragged share of a page: 0.16 puts the bar at 4.16 / 9 and the release
        // goes on to index 5, while -0.19 returns to 4.
        slider.m_Scrollbar!.SetValueWithoutNotify(step * (4 + dragged));
        slider.PointUpCallback();
        rig.Host.Seconds(0.5f);
        Assert.Equal(4 + pages, slider.GetPageIndex());
        Assert.Equal(step * (4 + pages), slider.m_Scrollbar.Value, 3);
    }
}
