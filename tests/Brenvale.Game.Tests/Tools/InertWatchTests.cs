using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests.Tools;

/// <summary>The watch over what moves or shows nothing and over lookups that may find the wrong copy: each rule on a
/// planted fault, and a table of what the game does on purpose that it must pass.</summary>
public class InertWatchTests
{
    /// <summary>Runs <paramref name="act"/> from a component's first update on a canvas, with the watch on, for a few
    /// frames; gives the finds.</summary>
    static List<string> Run(Action<SceneObject> act, int frames = 40)
    {
        using var host = new HeadlessHost();
        var cvs = new SceneObject("cvsMenu", ui: true);
        cvs.AddComponent<Canvas>();
        cvs.RectTransform!.Stretch();
        host.Frame();
        var watch = InertWatch.Start(WatchPlace.Journey);
        try
        {
            cvs.AddComponent<Later>().Act = () => act(cvs);
            var finds = new List<string>();
            for (var i = 0; i < frames; i++)
            {
                host.Frame();
                finds.AddRange(watch.TakeNew());
            }
            finds.AddRange(watch.Finish());
            return finds;
        }
        finally
        {
            watch.Finish();
        }
    }

    static SceneObject Node(string name, SceneObject parent)
    {
        var o = new SceneObject(name, ui: true);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    static SceneObject Picture(string name, SceneObject parent)
    {
        var o = Node(name, parent);
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>A scrollbar whose track has <paramref name="track"/>'s colour and whose handle has no picture.</summary>
    static void Bar(SceneObject cvs, Color track)
    {
        var bar = Picture("scrollbar", cvs);
        bar.GetComponent<Image>()!.Color = track;
        bar.RectTransform!.SizeDelta = new Vector2(16, 400);
        var handle = Node("Handle", Node("Sliding Area", bar));
        bar.AddComponent<Scrollbar>().HandleRect = handle.RectTransform;
    }

    /// <summary>Another screen beside the menu, at the root of the scene.</summary>
    static SceneObject Screen(string name)
    {
        var o = new SceneObject(name, ui: true);
        o.AddComponent<Canvas>();
        return o;
    }

    /// <summary>Two cards, each with the level part of its own: the visible one beside the card, the card's inside
    /// it, found first by a search that goes depth first.</summary>
    static SceneObject TwoLevels(SceneObject cvs)
    {
        var pal = Node("palEquip", cvs);
        var card = Picture("PlayerEquipItem", pal);
        Picture("equipLev", card);
        Picture("equipLev", pal);
        return pal;
    }

    /// <summary>A panel with two level parts side by side, as a copy added beside its template leaves it.</summary>
    static SceneObject TwinLevels(SceneObject cvs)
    {
        var pal = Node("palEquip", cvs);
        Picture("equipLev", pal);
        Picture("equipLev", pal);
        return pal;
    }

    public static TheoryData<string, string, string> Faults() =>
        new()
        {
            {
                "a light with no curve",
                "still: cvsMenu/light: RotationZLoop started with a level curve",
                "by InertWatchTests"
            },
            {
                "a hop with no range",
                "still: cvsMenu/flag: JumpAndBack started with no range",
                "by InertWatchTests"
            },
            {
                "a flip-book with no frames",
                "still: cvsMenu/imgEffect: a flip-book started with no frames",
                "by InertWatchTests"
            },
            {
                "an endless pulse to the scale it has",
                "still: cvsMenu/imgFrenulum: an endless tween whose start is its end",
                "by InertWatchTests"
            },
            {
                "a panel shown empty",
                "empty: cvsMenu/palGift: shown with no graphic, no child",
                "in the scene"
            },
            {
                "a card slot of a size, named as no panel",
                "empty: cvsMenu/giftCard: shown with no graphic, no child and no component of its own: a size on screen",
                "in the scene"
            },
            {
                "the handle of a scrollbar that shows",
                "empty: cvsMenu/scrollbar/Sliding Area/Handle: shown with no graphic, no child and no component of its own: the handle or fill of a bar that shows",
                "in the scene"
            },
            {
                "a search that meets two level parts",
                "ambiguous: cvsMenu/palEquip: a search lookup of \"equipLev\" matches more than one object",
                "by InertWatchTests"
            },
            {
                "a child of a name two children have",
                "ambiguous: cvsMenu/palEquip: a child lookup of \"equipLev\"",
                "by InertWatchTests"
            },
            {
                "a path step that two children match",
                "ambiguous: cvsMenu/palEquip: a path lookup of \"equipLev\"",
                "by InertWatchTests"
            },
            {
                "a scene-wide search that meets two screens' panels",
                "ambiguous: cvsMenu/palSignin: a scene-wide lookup of \"palSignin\" matches more than one object",
                "by InertWatchTests"
            },
        };

    static void Plant(string fault, SceneObject cvs)
    {
        switch (fault)
        {
            case "a light with no curve":
                Picture("light", cvs).AddComponent<RotationZLoop>().StartMoveLater();
                break;
            case "a hop with no range":
                var hop = JumpAndBack.Hop(Picture("flag", cvs), height: 0);
                hop.StartMoveLater();
                break;
            case "a flip-book with no frames":
                var frames = Picture("imgEffect", cvs).AddComponent<SpriteAnimation>();
                frames.InitSpriteFrame([], true, 15, 1);
                frames.play();
                break;
            case "an endless pulse to the scale it has":
                Tween.Scale(Picture("imgFrenulum", cvs).Transform, 1f, 0.5f).SetLoops(-1);
                break;
            case "a panel shown empty":
                Node("palGift", cvs);
                break;
            case "a card slot of a size, named as no panel":
                Node("giftCard", cvs).RectTransform!.SizeDelta = new Vector2(124, 168);
                break;
            case "the handle of a scrollbar that shows":
                Bar(cvs, Color.White);
                break;
            case "a search that meets two level parts":
                BorderLayout.Find(TwoLevels(cvs), "equipLev");
                break;
            case "a child of a name two children have":
                UIBaseManager.Child(TwinLevels(cvs), "equipLev");
                break;
            case "a path step that two children match":
                TwinLevels(cvs).Transform.Find("equipLev");
                break;
            case "a scene-wide search that meets two screens' panels":
                Picture("palSignin", cvs);
                Picture("palSignin", Screen("cvsShop"));
                SceneObject.Find("palSignin");
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_planted_fault_is_found_with_its_path_and_its_maker(
        string fault,
        string find,
        string maker
    )
    {
        var finds = Run(cvs => Plant(fault, cvs));
        var line = Assert.Single(finds);
        Assert.StartsWith(find, line);
        Assert.Contains(maker, line);
    }

    /// <summary>What the game does on purpose, each with the words that ask for it.</summary>
    public static TheoryData<string> LeftAlone() =>
        new()
        {
            // "light rays that swing or turn behind a reward": a curve over the cycle.
            "a light that turns",
            // "scale to 0.8 ... scale to 1": a tween that plays once and ends where the element already is.
            "a one-off scale back to 1",
            // "the children of "chestPos" are removed ... created under "chestPos"": a holder, not a panel.
            "an empty holder of a chest mark",
            // "the button's parent moves to the position of child `index` of "btnOffset1"": places, not panels.
            "the map's stage places",
            // a panel filled a moment after it shows, as a list is filled from its table.
            "a panel filled after it shows",
            // the level part looked up under the one card that has it.
            "a search with one match",
            // a panel of the menu found while another screen's copy is hidden, or by the path of its screen.
            "a scene-wide search with one shown match",
            // "a mark that hops up and down": the stock hop.
            "a hop",
            // "the point (world position) from which every card flies to its slot": a point, whatever its name.
            "a point a layout positions things at",
            // an effect made under it when needed, the size of the page it lights.
            "a holder of effects the size of a page",
            // a layout group's children are spaced by it: an empty one is a spacer.
            "a layout group's spacer",
            // "the content a scroll view holds": a list with no rows yet.
            "a scroll view's empty content",
            // a mask's holder: what it clips is put under it.
            "the holder under a mask",
            // "The paged view reads and snaps the page through a sideways bar that is never seen."
            "the handle of a bar that is never seen",
        };

    [Theory]
    [MemberData(nameof(LeftAlone))]
    public void What_the_game_does_on_purpose_is_not_found(string what)
    {
        var finds = Run(cvs =>
        {
            switch (what)
            {
                case "a light that turns":
                    RotationZLoop.Turn(Picture("light", cvs)).StartMoveLater();
                    break;
                case "a one-off scale back to 1":
                    Tween.Scale(Picture("imgTap", cvs).Transform, 1f, 0.5f);
                    break;
                case "an empty holder of a chest mark":
                    Node("chestPos", Picture("btnTrainLevel", cvs));
                    break;
                case "the map's stage places":
                    var offsets = Node("btnOffset1", cvs);
                    for (var i = 0; i < 3; i++)
                        Node("pos" + i, offsets);
                    break;
                case "a panel filled after it shows":
                    var pal = Node("palContent", cvs);
                    cvs.GetComponent<Later>()!.Invoke(() => Picture("imgItem", pal), 0.4f);
                    break;
                case "a search with one match":
                    var card = Picture("PlayerEquipItem", cvs);
                    Picture("equipLev", card);
                    BorderLayout.Find(card, "equipLev");
                    card.Transform.Find("equipLev");
                    UIBaseManager.Child(card, "equipLev");
                    break;
                case "a scene-wide search with one shown match":
                    Picture("palSignin", cvs);
                    Picture("palSignin", Screen("cvsShop")).SetActive(false);
                    SceneObject.Find("palSignin");
                    Picture("palCoins", Screen("cvsRank"));
                    Picture("palCoins", Screen("cvsTask"));
                    SceneObject.Find("cvsRank/palCoins");
                    break;
                case "a hop":
                    JumpAndBack.Hop(Picture("flag", cvs)).StartMoveLater();
                    break;
                case "a point a layout positions things at":
                    Node("giftCard", cvs).RectTransform!.SizeDelta = new Vector2(10, 10);
                    break;
                case "a holder of effects the size of a page":
                    Node("particle", Picture("page0", cvs)).RectTransform!.SizeDelta = new Vector2(
                        640,
                        900
                    );
                    break;
                case "a layout group's spacer":
                    var column = Picture("palRows", cvs);
                    column.AddComponent<VerticalLayout>();
                    Picture("imgRow", column);
                    Node("gap", column);
                    break;
                case "a scroll view's empty content":
                    var view = Picture("scrollView", cvs);
                    var list = Node("rows", Node("viewport", view));
                    view.AddComponent<ScrollRect>().Content = list.RectTransform;
                    break;
                case "the holder under a mask":
                    var window = Picture("window", cvs);
                    window.AddComponent<Mask>();
                    Node("clipped", window);
                    break;
                case "the handle of a bar that is never seen":
                    Bar(cvs, Color.Clear);
                    break;
            }
        });
        Assert.Empty(finds);
    }

    /// <summary>The watch's own list of what the game's design leaves empty, each line with its words.</summary>
    public static TheoryData<string, string> Listed()
    {
        var data = new TheoryData<string, string>();
        foreach (var (name, _, why) in InertWatch.LeftAlone)
            data.Add(name, why);
        return data;
    }

    [Theory]
    [MemberData(nameof(Listed))]
    public void A_listed_place_is_passed_and_the_same_name_elsewhere_is_found(
        string listed,
        string why
    )
    {
        Assert.NotEmpty(why);
        var (parent, name) = (listed[..listed.IndexOf('/')], listed[(listed.IndexOf('/') + 1)..]);
        Assert.Empty(Run(cvs => Node(name, Node(parent, cvs))));
        var stray = Assert.Single(Run(cvs => Node(name, Node("palOther", cvs))));
        Assert.StartsWith($"empty: cvsMenu/palOther/{name}:", stray);
    }

    /// <summary>Runs an action at its first update, as a screen's code does.</summary>
    sealed class Later : Component
    {
        public Action? Act;

        protected override void Update()
        {
            var act = Act;
            Act = null;
            act?.Invoke();
        }
    }
}
