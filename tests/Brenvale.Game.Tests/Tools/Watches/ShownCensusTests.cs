/*
 * Checks the census of hidden controls twice: once over the layouts and code of the game, and once
 * over a small planted canvas whose right answers are known. A layout gives a list of controls
 * built hidden, and `ShownCensus.Check` compares that list with what a `ShowCensus` of an assembly
 * finds and with a table of excused keys. It returns holes, which are hidden controls that nothing
 * shows or excuses, and stale table lines. `Planted` builds the hidden controls and
 * `PlantedScreen` holds the code that shows some of them, so the names used in the two must match.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests.Tools.Watches;

/// <summary>
/// Every control that a layout of the game builds hidden is shown by some code of the game, or stands in the table of
/// those left alone with the words that say why; a line of the table whose control something shows now is taken out.
/// </summary>
[Collection(GameState.Name)]
public class ShownCensusTests
{
    [Fact]
    public void Every_control_a_layout_builds_hidden_is_shown_by_some_code_or_left_alone_with_its_words()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store, 1f / 30f);
        Game.Gallery.LoadData();
        // The census is made over the assembly that holds `GameDataManager`, so a control shown
        // only by test code still counts as a hole here.
        var code = new ShowCensus(typeof(GameDataManager).Assembly);
        var hidden = ShownCensus
            .Layouts()
            .SelectMany(l => ShownCensus.BuiltHidden(l.Layout, l.Root))
            .ToList();

        var (holes, stale) = ShownCensus.Check(code, hidden, ShownCensus.LeftAlone);

        // An empty list would have no holes and pass the next check, so a floor on the count
        // proves that the layouts were really walked.
        Assert.True(hidden.Count > 1000, $"only {hidden.Count} hidden controls found");
        Assert.True(
            holes.Count == 0,
            "built hidden and shown by nothing: "
                + string.Join(
                    "; ",
                    holes.Select(h =>
                        h.Key
                        + (
                            h.Holders.Count == 0
                                ? ""
                                : " (held by "
                                    + string.Join(
                                        ", ",
                                        h.Holders.Select(f => f.DeclaringType!.Name + "." + f.Name)
                                    )
                                    + ")"
                        )
                    )
                )
        );
        // A stale line would go on excusing its key, and so hide a later hole under the same name;
        // it has to be taken out of the table.
        Assert.True(
            stale.Count == 0,
            "listed as left alone but shown now, or no longer built hidden: "
                + string.Join(", ", stale)
        );
        // The reason must be at least 20 characters long, so an empty or one-word excuse fails.
        Assert.DoesNotContain(ShownCensus.LeftAlone, l => l.Value.Length < 20);
    }

    /// <summary>A screen of a planted layout, with each way a control is shown, and two controls nothing shows.</summary>
    sealed class PlantedScreen : Component
    {
        public Button? btnNeverShown;
        public SceneObject? palByField;
        public SceneObject? rowModel;
        public SceneObject? content;

        /// <summary>
        /// No test calls this method: the census finds it in the assembly, and its lines are the
        /// evidence. It shows controls in four ways: through a field, through a name given to
        /// `Find`, through a copy of a model, and through a name put together with a number.
        /// </summary>
        public void Open()
        {
            palByField!.SetActive(true);
            Transform.Find("btnByName")?.SceneObject.SetActive(true);
            // Only the copy is switched on, while `rowModel` itself stays hidden; the test still
            // expects the model to count as shown.
            var row = SceneObject.Instantiate(rowModel!, content!.Transform);
            row.SetActive(true);
            // The names come out as imgStar1 and imgStar2, and the value passed to `SetActive` is
            // computed, not a plain `true`. Both stars must still count as shown.
            for (var i = 1; i <= 2; i++)
                Transform.Find("imgStar" + i)?.SceneObject.SetActive(i <= Stars);
        }

        /// <summary>
        /// Both controls are reached here, by field and by name, but only to be hidden. A census
        /// that took any `SetActive` call for a showing would miss these two holes.
        /// </summary>
        public void Close()
        {
            btnNeverShown!.SceneObject.SetActive(false);
            Transform.Find("btnHiddenForGood")?.SceneObject.SetActive(false);
        }

        static int Stars => 2;
    }

    static List<ShownCensus.Hidden> Planted()
    {
        var root = Templates.BuildDetached(() =>
        {
            var canvas = Kit.Canvas("cvsPlanted");
            var screen = canvas.AddComponent<PlantedScreen>();
            // Puts a control under the canvas and hides it, as a layout does with a control built
            // hidden, then hands it back so that it can be stored in a field of the screen.
            SceneObject Hidden(SceneObject o)
            {
                o.Transform.SetParent(canvas.Transform, false);
                o.SetActive(false);
                return o;
            }
            screen.btnNeverShown = Hidden(Kit.Button("btnNeverShown", Tone.Blue, "Never", 200, 80))
                .GetComponent<Button>();
            Hidden(Kit.Button("btnHiddenForGood", Tone.Blue, "Gone", 200, 80));
            screen.palByField = Hidden(Kit.Picture("palByField", Icons.Star, 40));
            Hidden(Kit.Button("btnByName", Tone.Blue, "Name", 200, 80));
            screen.rowModel = Hidden(Kit.Label("rowModel", "row", Fonts.Label, Tone.Navy, 200, 40));
            // Stays visible, so it must not appear among the hidden controls.
            screen.content = Kit.Node("content", 200, 200, canvas.Transform);
            Hidden(Kit.Picture("imgStar1", Icons.Star, 40));
            Hidden(Kit.Picture("imgStar2", Icons.Star, 40));
            // Hidden, but holding nothing a player sees or taps.
            Hidden(Kit.Node("posMark", 10, 10));
            return canvas;
        });
        return ShownCensus.BuiltHidden("cvsPlanted", root);
    }

    /// <summary>
    /// Made over the test assembly, because `PlantedScreen` lives there; both planted tests share
    /// it.
    /// </summary>
    static readonly ShowCensus PlantedCode = new(typeof(ShownCensusTests).Assembly);

    [Fact]
    public void A_planted_control_that_nothing_shows_is_a_hole_and_one_shown_by_field_name_copy_or_number_is_not()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store, 1f / 30f);
        var hidden = Planted();

        var (holes, stale) = ShownCensus.Check(
            PlantedCode,
            hidden,
            new Dictionary<string, string>()
        );

        // Seven names are expected: posMark is hidden but left out, and content was never hidden.
        // Sorting by ordinal keeps the comparison free of the order in which the layout is walked.
        Assert.Equal(
            [
                "btnByName",
                "btnHiddenForGood",
                "btnNeverShown",
                "imgStar1",
                "imgStar2",
                "palByField",
                "rowModel",
            ],
            hidden.Select(h => h.Name).Order(StringComparer.Ordinal)
        );
        Assert.Equal(
            ["cvsPlanted:btnHiddenForGood", "cvsPlanted:btnNeverShown"],
            holes.Select(h => h.Key).Order(StringComparer.Ordinal)
        );
        Assert.Empty(stale);
        // Besides the verdict, the census names the method that does the showing, as type and
        // method.
        Assert.Contains(
            "PlantedScreen.Open",
            ShownCensus.ShownBy(PlantedCode, hidden.Single(h => h.Name == "palByField"))
        );
    }

    [Fact]
    public void A_table_line_whose_control_is_shown_now_is_stale_and_a_listed_hole_is_not_a_hole()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store, 1f / 30f);
        var table = new Dictionary<string, string>
        {
            ["cvsPlanted:btnNeverShown"] = "a control left hidden on purpose",
            ["cvsPlanted:btnHiddenForGood"] = "another control left hidden on purpose",
            ["cvsPlanted:palByField"] = "a line written before the panel was wired",
            ["cvsPlanted:btnGone"] = "a line for a control no layout builds",
        };

        // The first two lines excuse the two real holes. The palByField line is stale because
        // `Open` shows that control, and the btnGone line because no such control is built.
        var (holes, stale) = ShownCensus.Check(PlantedCode, Planted(), table);

        Assert.Empty(holes);
        // The expected order is not that of the table, where palByField comes first, so the order
        // `Check` returns matters here.
        Assert.Equal(["cvsPlanted:btnGone", "cvsPlanted:palByField"], stale);
    }

    /// <summary>
    /// The first two paths both end in body/btnClose and differ only in the border above it, so the
    /// last name alone cannot decide whether a control is listed.
    /// </summary>
    [Theory]
    [InlineData("UiCvsManager/cvsShop/PurchasingBorder(Clone)/body/btnClose", true)]
    [InlineData("UiCvsManager/cvsShop/SettingBorder(Clone)/body/btnClose", false)]
    [InlineData("UiCvsManager/cvsMainMenu/palFreeSlots/slot3/btnCardChest", true)]
    [InlineData("UiCvsManager/cvsEquipShop/palSingleEquip", true)]
    [InlineData("UiCvsManager/cvsEquipShop/palNothing", false)]
    public void The_walk_marks_a_control_by_the_end_of_its_path(string path, bool listed) =>
        Assert.Equal(listed, ShownCensus.Why(path) != null);
}
