using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Testing;

/// <summary>The watch over covered drawing: each rule on the fault it is for, and on what lies over on purpose.</summary>
[Collection("Unseen watch")]
public class CoveredWatchTests
{
    static SceneObject Canvas(string name, int order)
    {
        var o = new SceneObject(name, ui: true);
        o.AddComponent<Canvas>().SortOrder = order;
        o.RectTransform!.Stretch();
        return o;
    }

    static SceneObject Picture(string name, Transform parent, float w, float h, float alpha = 1)
    {
        var o = new SceneObject(name, parent, ui: true);
        o.RectTransform!.SizeDelta = new Vector2(w, h);
        var image = o.AddComponent<Image>();
        image.Sprite = Square;
        image.Color = new Color(1, 1, 1, alpha);
        return o;
    }

    static readonly Sprite Square = Sprites.FromSvg(
        "square",
        "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><rect width='4' height='4'/></svg>"
    )!;

    static SceneObject Label(string name, Transform parent, string text = "12,500")
    {
        var o = new SceneObject(name, parent, ui: true);
        o.RectTransform!.SizeDelta = new Vector2(160, 40);
        o.AddComponent<Text>().Value = text;
        return o;
    }

    /// <summary>The screen's top bar with its coin count, and what <paramref name="over"/> lays over it; the finds
    /// after <paramref name="frames"/> frames. Roots named "pop…" are pop-ups, "host…" stand above everything.</summary>
    static List<string> Run(Action<SceneObject, SceneObject> over, int frames = 10)
    {
        using var host = new HeadlessHost();
        CoveredWatch.IsPopup = o => o.Name.StartsWith("pop", StringComparison.Ordinal);
        CoveredWatch.StandsAbove = o => o.Name.StartsWith("host", StringComparison.Ordinal);
        try
        {
            var menu = Canvas("cvsMenu", 0);
            var bar = Picture("topBar", menu.Transform, 640, 80);
            bar.RectTransform!.AnchoredPosition = new Vector2(0, 500);
            Label("txtCoins", bar.Transform);
            var watch = CoveredWatch.Start();
            over(menu, bar);
            host.Frames(frames);
            return watch.Finish();
        }
        finally
        {
            CoveredWatch.IsPopup = null;
            CoveredWatch.StandsAbove = null;
        }
    }

    /// <summary>A strip on a layer of its own over the top bar, as an advert banner.</summary>
    static SceneObject Banner(string canvas = "cvsBanner", float alpha = 1)
    {
        var layer = Canvas(canvas, 100);
        var strip = Picture("imgBanner", layer.Transform, 640, 60, alpha);
        strip.RectTransform!.AnchoredPosition = new Vector2(0, 500);
        return strip;
    }

    [Fact]
    public void A_count_under_a_banner_of_a_later_layer_for_its_whole_life_is_found_with_its_path_and_keeper()
    {
        var found = Run((_, _) => Banner());
        Assert.Contains(
            found,
            f =>
                f.StartsWith(
                    "covered for its whole life: 'cvsMenu/topBar/txtCoins'",
                    StringComparison.Ordinal
                )
        );
        Assert.All(found, f => Assert.Contains(" kept by ", f));
    }

    [Fact]
    public void A_count_first_seen_and_later_covered_or_under_a_strip_that_goes_is_not_found()
    {
        Assert.Empty(
            Run(
                (menu, _) =>
                {
                    var strip = Banner();
                    var later = menu.AddComponent<Later>();
                    later.Delay = 4;
                    later.Act = () => strip.SetActive(false);
                },
                frames: 10
            )
        );
    }

    /// <summary>What lies over the count on purpose, each as the game's design has it.</summary>
    public static TheoryData<string, Action<SceneObject, SceneObject>> LeftAlone() =>
        new()
        {
            // A pop-up covers the screen until it is closed.
            {
                "a pop-up",
                (_, _) =>
                {
                    var layer = Canvas("cvsPopups", 50);
                    Picture(
                        "popNotice",
                        layer.Transform,
                        640,
                        400
                    ).RectTransform!.AnchoredPosition = new Vector2(0, 500);
                }
            },
            // A screen opened over the menu hides it whole.
            {
                "a screen over it",
                (_, _) => Picture("palShop", Canvas("cvsShop", 20).Transform, 640, 1136)
            },
            // The platform's own pop-ups stand above everything.
            {
                "the platform's pop-up",
                (_, _) =>
                    Picture(
                        "hostStore",
                        Canvas("cvsHost", 300).Transform,
                        640,
                        400
                    ).RectTransform!.AnchoredPosition = new Vector2(0, 500)
            },
            // See-through: the count still reads.
            { "a faint strip", (_, _) => Banner(alpha: 0.3f) },
            // A label of its own, and a picture laid on it in its own layer (the layout's concern, not this rule's).
            {
                "its own child",
                (_, bar) => Picture("imgShine", Find(bar, "txtCoins").Transform, 160, 40)
            },
            {
                "a picture of its layer",
                (menu, _) =>
                    Picture("imgBadge", menu.Transform, 640, 80).RectTransform!.AnchoredPosition =
                        new Vector2(0, 500)
            },
        };

    static SceneObject Find(SceneObject root, string name) =>
        root.Transform.Find(name)!.SceneObject;

    [Theory]
    [MemberData(nameof(LeftAlone))]
    public void What_lies_over_on_purpose_is_not_called_covered(
        string what,
        Action<SceneObject, SceneObject> over
    ) => Assert.True(Run(over).Count == 0, what + ": " + string.Join("\n", Run(over)));

    /// <summary>An open pop-up, and what <paramref name="over"/> puts over it in the match's own canvas.</summary>
    static List<string> OverPopup(Action<SceneObject> over) =>
        Run(
            (menu, _) =>
            {
                var game = Canvas("cvsGame", 10);
                var offer = Picture("popOffer", game.Transform, 500, 500);
                Label("txtTitle", offer.Transform, "Keep going?");
                over(game);
            }
        );

    [Fact]
    public void A_score_drawn_over_an_open_pop_up_is_found_and_one_under_it_is_not()
    {
        var found = OverPopup(game => Label("txtScore", game.Transform, "MISS"));
        Assert.Equal(
            "drawn over a pop-up: 'cvsGame/txtScore' over 'cvsGame/popOffer' kept by (the scene)",
            Assert.Single(found)
        );
        Assert.Empty(
            OverPopup(game =>
            {
                Label("txtScore", game.Transform, "MISS").Transform.SetAsFirstSibling();
            })
        );
    }

    [Fact]
    public void Over_a_pop_up_an_effect_on_its_way_or_the_platforms_own_is_not_found()
    {
        // A drop of a rain with its lifetime, a mark sliding across, the platform's notice.
        Assert.Empty(
            OverPopup(game => SceneObject.Destroy(Picture("imgDrop", game.Transform, 40, 40), 5))
        );
        Assert.Empty(
            OverPopup(game =>
            {
                var mark = Picture("imgMark", game.Transform, 40, 40);
                mark.AddComponent<Slide>();
            })
        );
        Assert.Empty(OverPopup(game => Picture("hostNotice", game.Transform, 300, 200)));
    }

    /// <summary>Does something after <see cref="Delay"/> frames.</summary>
    sealed class Later : Component
    {
        public Action? Act;
        public int Delay;

        protected internal override void Update()
        {
            if (Delay-- > 0)
                return;
            Act?.Invoke();
            Act = null;
        }
    }

    sealed class Slide : Component
    {
        protected internal override void Update() =>
            Transform.LocalPosition += new Vector3(5, 0, 0);
    }
}
