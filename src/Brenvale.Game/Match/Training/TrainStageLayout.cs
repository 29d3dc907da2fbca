/*
 * Creates in code the node trees behind the stage pop-up, the chest mark and the stamina icon.
 * TrainTemplates registers Build, ChestProm and Stamina as template builders, while ShowStars is
 * called later to repaint stars on screens already built. Node names are the link to the behaviour
 * classes: TrainStageBorder and TrainStageBtn find nodes by name and skip those they cannot find,
 * so a rename here must be made there too.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the stage pop-up, the stage button's chest mark and the flying stamina icon.</summary>
public static class TrainStageLayout
{
    public static SceneObject Build()
    {
        // The height of 760 is used again for the banner's offset further down, -760 / 2 - 84 =
        // -464, so change both together.
        var root = BorderLayout.Build(
            "TrainStageBorder",
            BorderShowMode.flyFromTop,
            out var body,
            580,
            760,
            "Training 1"
        );
        // Added before the buttons exist, since their handlers are methods of this component.
        var border = root.AddComponent<TrainStageBorder>();
        BorderLayout.BindClose(border, body);
        // InitBorder looks for the title at body/imgTitle/txtLev, so the generic name has to go.
        UIBaseManager.Child(body, "imgTitle")!.Transform.Find("Text")!.SceneObject.Name = "txtLev";

        var stars = Kit.Node("imgStars", 420, 110);
        stars.With(
            Kit.Picture("imgStar1", Icons.Star, 80).At(-110, -10),
            Kit.Picture("imgStar2", Icons.Star, 104).At(0, 6),
            Kit.Picture("imgStar3", Icons.Star, 80).At(110, -10)
        );

        var rows = new List<SceneObject> { stars };
        for (var s = 1; s <= 3; s++)
            rows.Add(StarRow(s));

        var target = Kit.Node("palTarget", 500, 56);
        var limit = Kit.Picture("imgTarget", Icons.Arrow, 40).At(-226, 0);
        var txtTarget = Kit.Body("txtTarget", "", 440, 52, Fonts.Small, TextAnchor.MiddleLeft)
            .At(20, 0);
        // Lies over the limit text, clear and without raycasts, until InitBorder gives its
        // animation frames and plays it.
        var glow = Kit.Node("imgEffect", 440, 52, txtTarget.Transform);
        var glowImage = glow.AddComponent<Image>();
        glowImage.RaycastTarget = false;
        glowImage.Color = Color.Clear;
        glow.AddComponent<SpriteAnimation>();
        target.With(limit, txtTarget);
        rows.Add(target);

        var play = Kit.Button("btnPlay", Tone.Green, "Play", 300, 100).Say("Play", "开始", "開始");
        var label = UIBaseManager.Child(play, "Text")!;
        // Narrowed and shifted left to make room for the price: the label spans -125 to 25, the
        // stamina slot 34 to 78 and the cost 76 to 116. The free caption spans 21 to 131, over
        // slot and cost, so ShowPrice shows one or the other.
        label.RectTransform!.SizeDelta = new Vector2(150, 70);
        label.At(-50, Corners.Lip / 2f);
        var slot = Kit.Node("imgStrength", 44, 44, play.Transform).At(56, Corners.Lip / 2f);
        slot.With(Kit.Picture("imgIcon", Icons.Stamina, 44));
        var spark = Kit.Picture("tx_dz_hs", Icons.Star, 64);
        spark.SetActive(false);
        slot.With(spark);
        // The cost is fixed text; ShowPrice only shows or hides it, so a different charge needs a
        // change here as well.
        play.With(
            Kit.Label("txtCost", "1", Fonts.Label, Tone.Green, 40, 44).At(96, Corners.Lip / 2f)
        );
        // In place of the stamina price while the campaign is still in its free stages.
        var free = Captions
            .Label("txtFree", "Free", "免费", "免費", Fonts.Label, Tone.Green, 110, 44)
            .At(76, Corners.Lip / 2f);
        free.SetActive(false);
        play.With(free);
        border.btnPlay = Bind(
            play,
            border.ClickBtnPlay,
            border.ClickBtnPlayBegan,
            border.ClickBtnPlayCancle
        );

        var video = Kit.IconButton("btnPlayWithVideo", Icons.Video, Tone.Violet, 100);
        video.SetActive(false);
        border.btnPlayWithVideo = Bind(
            video,
            border.ClickBtnPlayWithVideo,
            border.ClickBtnPlayWithVideoBegan,
            border.ClickPlayWithVideoCancle
        );
        var buttons = Kit.Node("palButtons", 500, 104);
        buttons.Row(play, video);
        // Placed after Row so that these positions stand: play is centred, spanning -150 to 150,
        // and the hidden video button sits to its right.
        play.At(0, 0);
        video.At(200, 0);
        rows.Add(buttons);

        body.Column(10, [.. rows]);
        // The banner hangs under the pop-up's card.
        border.equipPromBanner = EquipPromBannerLayout.Build(
            root,
            body.Transform,
            new Vector2(0, -760 / 2f - 84)
        );
        border.trainPerfChest = root.AddComponent<TrainPerfChest>();
        return root;
    }

    /// <summary>One star's line: the stars, the score it needs and its gold or the stage chest.</summary>
    static SceneObject StarRow(int s)
    {
        var row = Kit.Strip("imgBtmStar" + s, 500, 60);
        var icons = Kit.Node("imgStarCount", 90, 40).At(-190, 0);
        // Centres s stars 26 apart: one at 0, two at -13 and 13, three at -26, 0 and 26. The 2f
        // matters, as whole-number division would put two stars at 0 and 26.
        for (var i = 0; i < s; i++)
            icons.With(Kit.Picture("imgStar", Icons.Star, 30).At((i - (s - 1) / 2f) * 26, 0));
        var caption = Captions
            .Body("txtScore", "Score", "得分", "得分", 110, 44, Fonts.Small, TextAnchor.MiddleLeft)
            .At(-80, 0);
        var need = Kit.Body("txtScoreNeed", "0", 90, 44, Fonts.Label, TextAnchor.MiddleLeft)
            .At(20, 0);
        var award = Kit.Node("btmAward", 150, 44).At(160, 0);
        award.With(
            Kit.Picture("imgGold", Icons.Gold, 36).At(-45, 0),
            Kit.Body("txtAward", "0", 100, 44, Fonts.Label, TextAnchor.MiddleLeft).At(30, 0)
        );
        row.With(icons, caption, need, award);
        // Sits at the same place as the gold award and starts hidden; InitBorder shows one of the
        // two. Its inner node is also named btmAward, so lookups in this row must tell them apart.
        if (s == 3)
        {
            var first = Kit.Node("firstClear", 150, 56).At(160, 0);
            var light = Kit.Picture("light", Icons.Star, 56).At(-45, 0);
            RotationZLoop.Turn(light);
            var chestAward = Kit.Node("btmAward", 150, 56);
            chestAward.With(
                Kit.Picture("imgGold", Icons.Gift, 44).At(-45, 0),
                Captions
                    .Body(
                        "txtFirst",
                        "Chest",
                        "宝箱",
                        "寶箱",
                        100,
                        44,
                        Fonts.Small,
                        TextAnchor.MiddleLeft
                    )
                    .At(30, 0)
            );
            first.With(light, chestAward);
            first.SetActive(false);
            row.With(first);
        }
        return row;
    }

    /// <summary>The chest mark of a stage button.</summary>
    public static SceneObject ChestProm()
    {
        var o = Kit.Node("TrainChestProm", 56, 56);
        o.AddComponent<TrainChestPreview>();
        var light = Kit.Picture("light", Icons.Star, 56);
        RotationZLoop.Turn(light);
        var chest = Kit.Picture("imgChest", Icons.Gift, 44);
        var preview = Kit.Node("btnPreview", 56, 56);
        // The clear image gives the preview button an area to be pressed without drawing anything
        // over the chest.
        var hit = preview.AddComponent<Image>();
        hit.Color = Color.Clear;
        preview.AddComponent<Button>().TargetGraphic = hit;
        o.With(light, chest, preview);
        return o;
    }

    /// <summary>A stage button's badge: as many gold stars as earned, the rest empty.</summary>
    public static void ShowStars(SceneObject result, int stars)
    {
        // With 2 stars the first two pictures turn gold and the third empty; 0 empties all three,
        // and a missing picture is skipped.
        for (var i = 1; i <= 3; i++)
            if (UIBaseManager.Child(result, "imgStar" + i)?.GetComponent<Image>() is { } img)
                img.Sprite = i <= stars ? Icons.Star : Icons.StarEmpty;
    }

    /// <summary>The stamina icon that flies onto the play button.</summary>
    public static SceneObject Stamina() =>
        Kit.Picture(TrainTemplates.ImgStamina, Icons.Stamina, 44);

    /// <summary>
    /// The node must already carry a Button. Handlers are added, not replaced, so binding a node
    /// twice would run them twice.
    /// </summary>
    static Button Bind(SceneObject o, Action click, Action began, Action cancel)
    {
        var b = o.GetComponent<Button>()!;
        b.OnClick += click;
        b.OnPress += began;
        b.OnRelease += cancel;
        return b;
    }
}
