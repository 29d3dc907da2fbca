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
    /// after <paramref name="frames"/> frames, or after the frames <paramref name="play"/> plays. Roots named "pop…"
    /// are pop-ups, "host…" stand above everything.</summary>
    static List<string> Run(
        Action<SceneObject, SceneObject> over,
        int frames = 10,
        Action<HeadlessHost>? play = null
    )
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
            if (play != null)
                play(host);
            else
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
            // A label of its own, and a picture laid on it in its own layer (what the rule within one layer judges).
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
    )
    {
        var found = Run(over)
            .Where(f => !f.StartsWith("overlapped in its layer", StringComparison.Ordinal))
            .ToList();
        Assert.True(found.Count == 0, what + ": " + string.Join("\n", found));
    }

    /// <summary>An open pop-up, and what <paramref name="over"/> puts over it in the match's own canvas.</summary>
    static List<string> OverPopup(
        Action<SceneObject> over,
        int frames = 10,
        Action<HeadlessHost>? play = null
    ) =>
        Run(
            (menu, _) =>
            {
                var game = Canvas("cvsGame", 10);
                var offer = Picture("popOffer", game.Transform, 500, 500);
                Label("txtTitle", offer.Transform, "Keep going?");
                over(game);
            },
            frames,
            play
        );

    /// <summary>The frames of a journey that waits for a server's answer: steady ones, then a stretch that brings no
    /// time, as long as a busy machine takes to answer (the journeys hold the clock meanwhile), then steady ones.</summary>
    static void HeldForAnAnswer(HeadlessHost host)
    {
        host.Frames(3);
        for (var i = 0; i < 15; i++)
            host.Frame(0f);
        host.Frames(30);
    }

    [Fact]
    public void A_graphic_on_its_way_while_the_clock_is_held_for_an_answer_is_not_found_standing_still()
    {
        // A mark sliding over an open offer, and a card sliding across a title, each moving with the game's time.
        Assert.Empty(
            OverPopup(
                game => Picture("imgMark", game.Transform, 40, 40).AddComponent<ClockSlide>(),
                play: HeldForAnAnswer
            )
        );
        Assert.Empty(
            Run(
                (menu, _) =>
                {
                    At(Label("txtTitle", menu.Transform, "Classic"), 0, -100);
                    At(Picture("imgCard", menu.Transform, 200, 200), -120, -100)
                        .AddComponent<ClockSlide>();
                },
                play: HeldForAnAnswer
            )
        );
        // What stands still is found whatever the frames: the score over the offer, the count under the card's
        // picture.
        Assert.Single(
            OverPopup(game => Label("txtScore", game.Transform, "MISS"), play: HeldForAnAnswer)
        );
        Assert.Contains(
            Run(
                (menu, _) =>
                {
                    var card = At(Panel("card", menu.Transform, 400, 400), 0, 0);
                    At(Label("txtOnline", card.Transform, "4,512"), 0, -10);
                    At(Picture("imgStage", card.Transform, 360, 200), 0, 95);
                },
                play: HeldForAnAnswer
            ),
            f =>
                f.StartsWith(
                    "overlapped in its layer: 'cvsMenu/card/txtOnline'",
                    StringComparison.Ordinal
                )
        );
    }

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
    public void A_mark_with_its_lifetime_over_a_pop_up_of_its_own_layer_for_its_whole_life_is_found()
    {
        // The match destroys its score marks on a timer: one laid over its offer from its first frame to its last
        // reads as the offer's own, whether it goes before the watch ends or not.
        foreach (var (life, frames) in new[] { (0.1f, 20), (5f, 10) })
        {
            var found = OverPopup(
                game => SceneObject.Destroy(Label("txtScore", game.Transform, "MISS"), life),
                frames
            );
            Assert.Equal(
                "drawn over a pop-up: 'cvsGame/txtScore' over 'cvsGame/popOffer' for its whole life kept by (the scene)",
                Assert.Single(found)
            );
        }
    }

    [Fact]
    public void Over_a_pop_up_an_effect_on_its_way_or_the_platforms_own_is_not_found()
    {
        // A drop of a rain with its lifetime that rests on the pop-up and then on the counter it pays into, one on a
        // layer of its own above the pop-up, a mark sliding across, the platform's notice.
        Assert.Empty(
            OverPopup(
                game =>
                {
                    var drop = Picture("imgDrop", game.Transform, 40, 40);
                    SceneObject.Destroy(drop, 5);
                    var later = drop.AddComponent<Later>();
                    later.Delay = 4;
                    later.Act = () => drop.RectTransform!.AnchoredPosition = new Vector2(0, 500);
                },
                frames: 12
            )
        );
        Assert.Empty(
            OverPopup(_ =>
                SceneObject.Destroy(Picture("imgDrop", Canvas("cvsRain", 20).Transform, 40, 40), 5)
            )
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

    // ---- within one layer ----

    static readonly Sprite Ring = Sprites.FromSvg(
        "ring",
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'>"
            + "<path fill-rule='evenodd' d='M0 0H40V40H0Z M4 4V36H36V4Z'/></svg>"
    )!;

    static readonly Sprite Disc = Sprites.FromSvg(
        "disc",
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'><circle cx='20' cy='20' r='20'/></svg>"
    )!;

    static readonly Sprite Pill = Sprites
        .FromSvg(
            "pill",
            "<svg xmlns='http://www.w3.org/2000/svg' width='24' height='24'><rect width='24' height='24' rx='8'/></svg>"
        )!
        .With(border: new Vector4(8, 8, 8, 8));

    static SceneObject At(SceneObject o, float x, float y)
    {
        o.RectTransform!.AnchoredPosition = new Vector2(x, y);
        return o;
    }

    /// <summary>A scrolling list's viewport, 300 x 100 below the menu's middle, and the content its rows go in.</summary>
    static SceneObject ListContent(SceneObject menu)
    {
        var view = At(Panel("scrollView", menu.Transform, 300, 100), 0, -200);
        view.AddComponent<Mask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Panel("content", view.Transform, 300, 100);
        scroll.Content = content.RectTransform;
        return content;
    }

    static SceneObject Panel(string name, Transform parent, float w, float h)
    {
        var o = Picture(name, parent, w, h);
        var image = o.GetComponent<Image>()!;
        image.Sprite = Pill;
        image.Type = ImageType.Sliced;
        return o;
    }

    static SceneObject Shaped(string name, Transform parent, float w, float h, Sprite sprite)
    {
        var o = Picture(name, parent, w, h);
        o.GetComponent<Image>()!.Sprite = sprite;
        return o;
    }

    /// <summary>Overlaps a screen's own layout makes within its canvas, each found with the part it is about.</summary>
    public static TheoryData<string, string, Action<SceneObject, SceneObject>> Overlapped() =>
        new()
        {
            {
                // A stage card's count of players half under the card's picture laid after it.
                "a count under a later sibling's picture",
                "overlapped in its layer: 'cvsMenu/card/txtOnline' under 'cvsMenu/card/imgStage'",
                (menu, _) =>
                {
                    var card = At(Panel("card", menu.Transform, 400, 400), 0, 0);
                    At(Label("txtOnline", card.Transform, "4,512"), 0, -10);
                    At(Picture("imgStage", card.Transform, 360, 200), 0, 95);
                }
            },
            {
                // A tile's price pill over the middle of the tile's icon.
                "a badge over a picture",
                "overlapped in its layer: 'cvsMenu/tile/imgIcon' under 'cvsMenu/tile/imgPrice'",
                (menu, _) =>
                {
                    var tile = At(Panel("tile", menu.Transform, 72, 72), -200, 0);
                    Picture("imgIcon", tile.Transform, 50, 50);
                    At(Panel("imgPrice", tile.Transform, 60, 28), 0, 10);
                }
            },
            {
                // A label's badge left behind the card beside it.
                "a badge peeking from behind a card",
                "overlapped in its layer: 'cvsMenu/slot1/imgBadge' peeks from behind 'cvsMenu/slot2'",
                (menu, _) =>
                {
                    var first = At(Panel("slot1", menu.Transform, 120, 160), -70, -300);
                    At(Panel("imgBadge", first.Transform, 40, 24), 60, 0);
                    At(Panel("slot2", menu.Transform, 120, 160), 60, -300);
                }
            },
            {
                // A label whose own mask cuts its letters.
                "a count cut by its mask",
                "clipped by its mask: 'cvsMenu/window/txtGold' by 'cvsMenu/window'",
                (menu, _) =>
                {
                    var window = At(Panel("window", menu.Transform, 60, 40), 0, -200);
                    window.AddComponent<Mask>();
                    Label("txtGold", window.Transform, "1,250,000 gold");
                }
            },
        };

    [Theory]
    [MemberData(nameof(Overlapped))]
    public void An_overlap_within_one_layer_is_found_with_what_lies_over(
        string what,
        string expected,
        Action<SceneObject, SceneObject> build
    )
    {
        var found = Run(build, frames: 30);
        Assert.True(
            found.Any(f => f.StartsWith(expected, StringComparison.Ordinal)),
            what + ": " + string.Join("\n", found)
        );
    }

    /// <summary>What a layout lays on its own parts on purpose.</summary>
    public static TheoryData<string, Action<SceneObject, SceneObject>> LaidOnPurpose() =>
        new()
        {
            {
                // A red mark on the corner of a tile's icon.
                "a badge on a button's corner",
                (menu, _) =>
                {
                    var tile = At(Panel("tile", menu.Transform, 72, 72), -200, 0);
                    Picture("imgIcon", tile.Transform, 50, 50);
                    At(Shaped("imgMark", tile.Transform, 24, 24, Disc), 28, 28);
                }
            },
            {
                // A frame painted round its picture, over the picture's edge only.
                "a frame around its picture",
                (menu, _) =>
                {
                    Picture("imgHead", menu.Transform, 80, 80);
                    Shaped("imgFrame", menu.Transform, 96, 96, Ring);
                }
            },
            {
                // A round picture whose box, not its disc, lies on a label's letters.
                "a disc's corner",
                (menu, _) =>
                {
                    var name = At(Label("txtName", menu.Transform, "Marta"), 0, -100);
                    var letters = name.GetComponent<Text>()!.Layout.Size;
                    // The box overlaps the letters' top right by 28 units each way, where the disc is not.
                    At(
                        Shaped("imgSun", menu.Transform, 200, 200, Disc),
                        letters.X / 2 + 72,
                        -100 + letters.Y / 2 + 72
                    );
                }
            },
            {
                // A label laid on a card, a card on a panel.
                "labels and cards on a panel",
                (menu, _) =>
                {
                    At(Panel("card", menu.Transform, 400, 300), 0, -100);
                    Panel("imgLevel", menu.Transform, 300, 60);
                    Label("txtLevel", menu.Transform, "Level 3");
                }
            },
            {
                // A row of a list scrolled under the arrow that stands over the list.
                "a row under the list's arrow",
                (menu, _) =>
                {
                    var view = At(Panel("scrollView", menu.Transform, 600, 300), 0, -200);
                    var content = Picture("content", view.Transform, 1200, 300);
                    var scroll = view.AddComponent<ScrollRect>();
                    scroll.Content = content.RectTransform;
                    scroll.Horizontal = true;
                    At(Label("txtStage", content.Transform, "Stage 4"), 280, 0);
                    At(Picture("btnNext", menu.Transform, 80, 80), 280, -200);
                }
            },
            {
                // A row's text scrolled half out of its list's viewport.
                "a row half out of its list",
                (menu, _) =>
                {
                    var content = ListContent(menu);
                    At(Label("txtRow", content.Transform, "Stage 4"), 0, 40);
                }
            },
            {
                // A row's head scrolled up into its list from below, only its top in view, where the bonus badge
                // sits on its corner: a seventh of the head, more than a third of what shows.
                "a badge on the corner of a row's picture half under its list's edge",
                (menu, _) =>
                {
                    var content = ListContent(menu);
                    At(Picture("imgHead", content.Transform, 96, 96), 0, -62);
                    At(Panel("imgBonus", content.Transform, 70, 26), 26, -24);
                }
            },
            {
                // A card sliding in over another, never at rest over it.
                "a card on its way",
                (menu, _) =>
                {
                    At(Label("txtTitle", menu.Transform, "Classic"), 0, -100);
                    At(Picture("imgCard", menu.Transform, 200, 200), -300, -100)
                        .AddComponent<Slide>();
                }
            },
        };

    [Theory]
    [MemberData(nameof(LaidOnPurpose))]
    public void What_a_layout_lays_on_its_own_parts_on_purpose_is_not_found(
        string what,
        Action<SceneObject, SceneObject> build
    )
    {
        var found = Run(build, frames: 30);
        Assert.True(found.Count == 0, what + ": " + string.Join("\n", found));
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

    /// <summary>Slides on the game's time, as a tween does: still in a frame that brings none.</summary>
    sealed class ClockSlide : Component
    {
        protected internal override void Update() =>
            Transform.LocalPosition += new Vector3(300 * Time.DeltaTime, 0, 0);
    }
}
