/*
 * Builds the shared reward card and two pop-ups, each joined to the component that runs it. Card
 * makes only the shell: it holds a part for every reward kind, and whoever fills it picks the part
 * to show and sets pictures and texts by node name. RewardBorder places such a card in front of
 * turning rays for GameRewardShow, and DrawCardLayout uses Card for its three faces. LeagueGold
 * has no card, just a picture and an amount for GoldRewardView. Renaming a node in Card therefore
 * affects every screen that looks it up.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the reward pop-ups: the reward card every one of them shows, the reward pop-up and the league gold pop-up.</summary>
public static class RewardLayout
{
    /// <summary>A reward card of the given size: frame, backdrop, one part per reward kind, the count and two glows.</summary>
    public static SceneObject Card(string name, float width = 180, float height = 236)
    {
        var card = Kit.Node(name, width, height);
        var frame = card.AddComponent<Image>();
        frame.Sprite = KitArt.Card(Tone.Cream);
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;
        // The glows are wider than the card and are added before the backdrop, so that they shine
        // out from behind the contents; both are switched off at the end until a filler wants one.
        var normal = Kit.Picture("normalEffect", ChestArt.Glow, width * 1.8f);
        var epic = Kit.Picture("epicEffect", ChestArt.EpicGlow, width * 2f);
        // The backdrop stops just above the count. At the default height of 236 it spans y = -72
        // to 100, and the count below it spans -110 to -74.
        var bg = Kit.Node("btmShow", width - 20, height - 64).At(0, 14);
        var bgImg = bg.AddComponent<Image>();
        bgImg.Sprite = KitArt.Card(Tone.Navy);
        bgImg.Type = ImageType.Sliced;
        bgImg.RaycastTarget = false;
        card.With(normal, epic, bg);
        var pic = width * 0.62f;
        // Every part has a picture named "imgIcon", so a lookup must start from the part and not
        // from the card, or it may find another part's picture.
        foreach (
            var part in new[] { "goldPart", "diamondPart", "energyPart", "propPart", "essencePart" }
        )
            card.With(
                Kit.Node(part, width, height).With(Kit.Picture("imgIcon", null, pic).At(0, 14))
            );
        // Equipment gets its own part because it also carries a name and the NEW badge, which
        // fillers switch by whether the item is new.
        card.With(
            Kit.Node("equipPart", width, height)
                .With(
                    Kit.Picture("imgIcon", null, pic).At(0, 18),
                    Kit.Label("txtName", "", Fonts.Tiny, Tone.Navy, width - 24, 22)
                        .At(0, height / 2 - 44),
                    // On the card's top corner, clear of the name under it.
                    Kit.Card("btmNew", 52, 24, Tone.Red)
                        .At(width / 2 - 30, height / 2 - 14)
                        .With(
                            Captions.Label("Text", "NEW", "新", "新", Fonts.Tiny, Tone.Red, 48, 20)
                        )
                )
        );
        card.With(
            Kit.Label("txtCount", "0", Fonts.Label, Tone.Cream, width - 12, 36)
                .At(0, -height / 2 + 26)
        );
        // Only the glows are hidden here; the parts are left as they are for the filler to choose
        // from.
        normal.SetActive(false);
        epic.SetActive(false);
        return card;
    }

    public static SceneObject RewardBorder()
    {
        var root = BorderLayout.Build(
            "GameRewardBorder",
            BorderShowMode.appear,
            out var body,
            500,
            552,
            "Reward",
            "奖励",
            "獎勵"
        );
        var show = root.AddComponent<GameRewardShow>();
        BorderLayout.BindClose(show, body);
        // Sized for the card with its rays and the video button; the pop-up closes up round the card when it is
        // shown, with or without the button (most rewards have none).
        var stage = Kit.Node("palAward", 440, 300);
        var rays = Kit.Picture("lightBg", ChestArt.Rays, 420);
        var turn = rays.AddComponent<RotationZLoop>();
        // A linear curve over a range of 360 keeps the speed even and ends each cycle at the angle
        // it began with, so the loop shows no jump.
        turn.curveMove = AnimationCurve.Linear(0, 0, 1, 1);
        turn.moveRange = 360;
        turn.moveCycle = 10;
        var card = Card("awardCard", 210, 276);
        var particle = Kit.Picture("particle", ChestArt.Rays, 360);
        particle.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.5f);
        stage.With(rays, particle, card);
        // Labelled X2 in spite of its node name. The label is moved right to leave room for the
        // video sign on its left.
        var triple = Kit.Button("btnTriple", Tone.Gold, "X2", 260, 92);
        UIBaseManager.Child(triple, "Text")!.RectTransform!.AnchoredPosition = new Vector2(28, 4);
        triple.With(Kit.Picture("imgVideo", Icons.Video, 48).At(-72, 4));
        body.Column(16, stage, triple);
        show.lightBg = turn;
        show.awardCard = card.Transform;
        show.particle = particle;
        show.btnTriple = ChestViewLayout.Bind(
            triple,
            show.OnClickTriple,
            show.OnClickTripleBegan,
            show.OnClickTripleCancle
        );
        // Starts hidden, so the pop-up opens without the offer unless GameRewardShow turns it on.
        triple.SetActive(false);
        return root;
    }

    public static SceneObject LeagueGold()
    {
        var root = BorderLayout.Build(
            "LeagueGoldAward",
            BorderShowMode.scaleUp,
            out var body,
            460,
            460,
            "Reward",
            "奖励",
            "獎勵"
        );
        // The view needs both the image and the text below; the "0" is only a starting value for
        // the amount.
        var view = root.AddComponent<GoldRewardView>();
        BorderLayout.BindClose(view, body);
        var pic = Kit.Picture("imgReward", Icons.Gold, 150);
        pic.AddComponent<ChestJumpOut>();
        var txt = Kit.Label("txtReward", "0", Fonts.Title, Tone.Cream, 360, 60);
        body.Column(20, pic, txt);
        view.imgReward = pic.GetComponent<Image>();
        view.txtReward = txt.GetComponent<Text>();
        return root;
    }
}
