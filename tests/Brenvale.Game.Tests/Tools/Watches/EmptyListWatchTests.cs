using Brenvale.Game.Tests.Ui;

namespace Brenvale.Game.Tests.Tools.Watches;

/// <summary>The watch over lists shown empty: a list with no row and nothing over it that says why is found; one
/// that fills in time, says why it is empty, is hidden, too small to see or under a pop-up is not.</summary>
[Collection(GameState.Name)]
public class EmptyListWatchTests
{
    /// <summary>How the planted list is shown.</summary>
    public enum Shown
    {
        Empty,
        RowsHidden,
        Filled,
        FilledLate,
        Told,
        Hidden,
        Tiny,
        UnderPopup,
        Row,
        RowFilled,
    }

    /// <summary>Plays a menu with one list on it for <paramref name="seconds"/>; gives the finds.</summary>
    static List<string> Play(Shown how, float seconds = 3)
    {
        using var rig = new UiRig("cvsMainMenu");
        var screen = rig.Switcher.curUi!.Transform;
        var isRow = how is Shown.Row or Shown.RowFilled;
        var list = isRow
            ? Kit.Node("palPrizes", 500, 120)
            : Kit.ScrollView("scrRooms", 500, how == Shown.Tiny ? 30 : 600);
        if (isRow)
            list.AddComponent<HorizontalLayout>();
        list.Transform.SetParent(screen, false);
        var rows = isRow ? list.Transform : list.GetComponent<ScrollRect>()!.Content!.Transform;
        SceneObject AddRow()
        {
            var row = Kit.Label("txtRoom", "Room 12", Fonts.Label, Tone.Navy, 400, 80);
            row.Transform.SetParent(rows, false);
            return row;
        }
        if (how is Shown.Filled or Shown.RowFilled)
            AddRow();
        if (how == Shown.RowsHidden)
            AddRow().SetActive(false);
        if (how == Shown.Told)
            Kit.Label("txtNoRoom", "No rooms yet", Fonts.Label, Tone.Navy, 300, 40)
                .Transform.SetParent(screen, false);
        if (how == Shown.Hidden)
            list.SetActive(false);
        if (how == Shown.UnderPopup)
            UIBaseManager.listBorder.Add(
                new BorderInfo { name = "palWaiting", obj = Kit.Node("palWaiting", 10, 10) }
            );
        var w = EmptyListWatch.Start(WatchPlace.Journey)!;
        var found = new List<string>();
        for (var t = 0f; t < seconds; t += rig.Host.FrameSeconds)
        {
            if (how == Shown.FilledLate && t >= 1 && rows.ChildCount == 0)
                AddRow();
            rig.Host.Frame();
            found.AddRange(w.TakeNew());
        }
        found.AddRange(w.Finish());
        UIBaseManager.listBorder.Clear();
        return found;
    }

    [Theory]
    [InlineData(Shown.Empty, "a scrolled list", "scrRooms/Viewport/Content")]
    [InlineData(Shown.RowsHidden, "a scrolled list", "scrRooms/Viewport/Content")]
    [InlineData(Shown.Row, "a laid-out row", "palPrizes")]
    public void A_list_shown_with_no_row_and_no_word_is_found_with_its_screen(
        Shown how,
        string kind,
        string path
    ) =>
        Assert.Equal(
            [
                $"{kind} shown with no row and no word over it: 'UiCvsManager/cvsMainMenu/{path}' on UiCvsManager",
            ],
            Play(how)
        );

    [Theory]
    [InlineData(Shown.Filled)]
    [InlineData(Shown.RowFilled)]
    // Its rows made or fetched within the time a list is given.
    [InlineData(Shown.FilledLate)]
    // A note over the list says why it is empty.
    [InlineData(Shown.Told)]
    [InlineData(Shown.Hidden)]
    // Too small for a player to see as a list.
    [InlineData(Shown.Tiny)]
    // A waiting notice over it: judged once the wait is over.
    [InlineData(Shown.UnderPopup)]
    public void A_list_with_rows_a_word_over_it_or_not_seen_is_left_alone(Shown how) =>
        Assert.Empty(Play(how));

    [Fact]
    public void A_list_empty_for_less_than_its_time_is_left_alone() =>
        Assert.Empty(Play(Shown.Empty, EmptyListWatch.Settle - 0.5f));

    [Fact]
    public void Every_line_of_its_table_gives_the_words_that_leave_the_list_empty() =>
        Assert.All(EmptyListWatch.LeftAlone, l => Assert.True(l.Why.Length > 20, l.Name));
}
