using System.Reflection;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Testing;

/// <summary>What a player can reach, read from the compiled code of a planted game: a start that opens a menu, screens
/// that open each other by name, and layouts that nothing reached opens.</summary>
public class ReachCensusTests
{
    const string MenuCanvas = "cvsPlantedMenu";

    /// <summary>The pop-up's template path, read from a static field as the game keeps its folders.</summary>
    static readonly string PopupFolder = "prefeb/planted/UI/";

    /// <summary>The settings pop-up's name, kept in a field: only the field's reader names it.</summary>
    static readonly string SettingsBorder = "common/SettingsBorder";

    static class PlantedStart
    {
        public static void Start() => Open(MenuCanvas);

        /// <summary>What registers the layouts: its names and builders open nothing.</summary>
        public static void Register()
        {
            Reg(MenuCanvas, PlantedLayouts.Menu);
            Reg("cvsPlantedShop", PlantedLayouts.Shop);
            Reg("cvsPlantedOrphan", PlantedLayouts.Orphan);
            Reg("cvsPlantedOnlyFromOrphan", PlantedLayouts.OnlyFromOrphan);
        }

        static void Reg(string name, Func<SceneObject> build) => Registry[name] = build;

        public static void Open(string name) => Registry[name]();
    }

    static readonly Dictionary<string, Func<SceneObject>> Registry = [];

    class PlantedMenu : Component
    {
        protected internal override void Awake() =>
            new SceneObject("btnSettings", ui: true).AddComponent<Button>().OnClick +=
                ClickBtnSettings;

        public void ClickBtnShop() => PlantedStart.Open("cvsPlantedShop");

        public void ClickBtnSettings() => PlantedStart.Open(PopupFolder + SettingsBorder);
    }

    class PlantedShop : Component
    {
        public void ClickBtnBuy() { }
    }

    class PlantedOrphan : Component
    {
        public void ClickBtnOrphan() => PlantedStart.Open("cvsPlantedOnlyFromOrphan");
    }

    class PlantedOnlyFromOrphan : Component
    {
        public void ClickBtnDeeper() { }
    }

    class PlantedSettings : Component
    {
        public void ClickBtnSound() { }
    }

    static class PlantedLayouts
    {
        public static SceneObject Menu()
        {
            var root = new SceneObject(MenuCanvas, ui: true);
            var ui = root.AddComponent<PlantedMenu>();
            new SceneObject("btnShop", ui: true).AddComponent<Button>().OnClick += ui.ClickBtnShop;
            return root;
        }

        public static SceneObject Shop()
        {
            var root = new SceneObject("cvsPlantedShop", ui: true);
            var ui = root.AddComponent<PlantedShop>();
            new SceneObject("btnBuy", ui: true).AddComponent<Button>().OnClick += () =>
                ui.ClickBtnBuy();
            return root;
        }

        public static SceneObject Settings()
        {
            var root = new SceneObject("SettingsBorder", ui: true);
            var ui = root.AddComponent<PlantedSettings>();
            new SceneObject("btnSound", ui: true).AddComponent<Button>().OnClick +=
                ui.ClickBtnSound;
            return root;
        }

        public static SceneObject Orphan()
        {
            var root = new SceneObject("cvsPlantedOrphan", ui: true);
            var ui = root.AddComponent<PlantedOrphan>();
            new SceneObject("btnOrphan", ui: true).AddComponent<Button>().OnClick +=
                ui.ClickBtnOrphan;
            return root;
        }

        public static SceneObject OnlyFromOrphan()
        {
            var root = new SceneObject("cvsPlantedOnlyFromOrphan", ui: true);
            var ui = root.AddComponent<PlantedOnlyFromOrphan>();
            new SceneObject("btnDeeper", ui: true).AddComponent<Button>().OnClick +=
                ui.ClickBtnDeeper;
            return root;
        }

        /// <summary>A picture of the orphan screen, as a gallery draws it: naming a screen from code that nothing
        /// reaches opens nothing.</summary>
        public static void Picture() => PlantedStart.Open("cvsPlantedOrphan");
    }

    static ReachCensus Census()
    {
        static MethodBase M(Type t, string name) =>
            t.GetMethod(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)!;
        var layouts = new ReachCensus.Layout[]
        {
            new("canvas", MenuCanvas, M(typeof(PlantedLayouts), "Menu")),
            new("canvas", "cvsPlantedShop", M(typeof(PlantedLayouts), "Shop")),
            new(
                "template",
                PopupFolder + "common/SettingsBorder",
                M(typeof(PlantedLayouts), "Settings")
            ),
            new("canvas", "cvsPlantedOrphan", M(typeof(PlantedLayouts), "Orphan")),
            new("canvas", "cvsPlantedOnlyFromOrphan", M(typeof(PlantedLayouts), "OnlyFromOrphan")),
        };
        return new ReachCensus(
            typeof(ReachCensusTests).Assembly,
            [M(typeof(PlantedStart), "Start"), M(typeof(PlantedStart), "Register")],
            layouts,
            [typeof(Dictionary<string, Func<SceneObject>>).GetMethod("set_Item")!]
        );
    }

    static MethodBase Handler<T>(string name) => typeof(T).GetMethod(name)!;

    [Fact]
    public void A_layout_is_reached_only_through_code_that_is_reached_and_names_it()
    {
        var census = Census();

        Assert.Equal(
            ["cvsPlantedOrphan", "cvsPlantedOnlyFromOrphan"],
            census.Unopened().Select(l => l.Name)
        );
        // The menu's buttons, the screen it opens by name and the pop-up its component binds in its Awake, opened
        // by a path that a static field's string begins.
        Assert.True(census.Reached(Handler<PlantedMenu>("ClickBtnShop")));
        Assert.True(census.Reached(Handler<PlantedShop>("ClickBtnBuy")));
        Assert.True(census.Reached(Handler<PlantedSettings>("ClickBtnSound")));
        // Bound, but only by a screen that nothing opens, and by the screen that only it opens.
        Assert.False(census.Reached(Handler<PlantedOrphan>("ClickBtnOrphan")));
        Assert.False(census.Reached(Handler<PlantedOnlyFromOrphan>("ClickBtnDeeper")));
    }

    [Fact]
    public void An_unopened_layout_tells_what_names_it_and_what_it_would_reach()
    {
        var census = Census();
        var orphan = census.Unopened()[0];

        Assert.Equal(
            ["PlantedLayouts.Orphan", "PlantedLayouts.Picture"],
            census
                .NamedBy(orphan)
                .Select(HandlerCensus.Key)
                .Where(k => k.StartsWith("Planted"))
                .Order(StringComparer.Ordinal)
        );
        var reached = census.ReachedBy(orphan).Select(HandlerCensus.Key).ToList();
        Assert.Contains("PlantedOrphan.ClickBtnOrphan", reached);
        // A layout that it would open is not its own.
        Assert.DoesNotContain("PlantedOnlyFromOrphan.ClickBtnDeeper", reached);
    }
}
