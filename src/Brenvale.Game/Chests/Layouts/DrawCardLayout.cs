/*
 * Assembles the node tree of the draw in code and wires it to DrawCardRewardBorder, which runs it.
 * Build makes the banner, three holders with a turned face and a click button each, and the exit,
 * then hands the border the nodes it keeps and binds the clicks. The border finds the rest by name
 * at run time, so names such as "DrawCard", "btnClick", "reverseSide" and "imgVideo" must match on
 * both sides. Build rolls no rewards: the border's Init has to run before a card is picked,
 * because its reward list starts empty.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the three-card draw: the banner of the best reward, three face-down cards and the way out.</summary>
public static class DrawCardLayout
{
    public static SceneObject Build()
    {
        var root = BorderLayout.Build(
            "EpicCardAwardBorder",
            BorderShowMode.appear,
            out var body,
            600,
            780,
            "Pick a card",
            "选一张牌",
            "選一張牌",
            closeButton: false
        );
        var border = root.AddComponent<DrawCardRewardBorder>();

        var banner = Kit.Strip("bestReaward", 520, 150);
        var show = Kit.Node("scaleShow", 520, 150);
        var item = Kit.Card("PlayerEquipItem", 120, 130, Tone.Violet).At(-170, 0);
        item.With(
            Kit.Picture("imgEquip", null, 96),
            Kit.Picture("imgEssense", Icons.Essence(EssenceType.epic), 90)
        );
        show.With(
            [
                item,
                .. Captions.OverValue(
                    "txtBest",
                    "Best reward",
                    "最佳奖励",
                    "最佳獎勵",
                    "txtName",
                    Tone.Cream,
                    320,
                    (Fonts.Label, 40, 30),
                    (Fonts.Small, 34, -20),
                    70
                ),
            ]
        );
        banner.With(show);

        var cards = Kit.Node("palCards", 540, 250);
        var holders = new Transform[3];
        for (var i = 0; i < 3; i++)
        {
            // Holders are 160 wide and 176 apart, at x = -176, 0 and 176, which leaves 16 between
            // them and fits the row of 540.
            var holder = Kit.Node("cardParent" + Invariant.Text(i + 1), 160, 230)
                .At((i - 1) * 176, 0);
            holder.With(Face(), PickButton());
            cards.With(holder);
            holders[i] = holder.Transform;
        }
        var tip = Captions.Body(
            "txtTip",
            "The first pick is free; the third is always the best reward",
            "第一张免费，第三张必是最佳奖励",
            "第一張免費，第三張必是最佳獎勵",
            500,
            50,
            Fonts.Small
        );
        var exit = Kit.Node("palExit", 500, 100);
        var leave = Captions.Button("btnExit", Tone.Green, "Collect", "领取", "領取", 260, 92);
        exit.With(leave);
        body.Column(12, banner, cards, tip, exit);

        // Holder order fixes the card numbers: holders[0] is card 1 both here and in the click
        // bindings below, so the two must change together.
        border.cardParent1 = holders[0];
        border.cardParent2 = holders[1];
        border.cardParent3 = holders[2];
        border.bestReaward = banner.Transform;
        border.palExit = exit;
        Pick(holders[0], border.OnDrawCardOne);
        Pick(holders[1], border.OnDrawCardTwo);
        Pick(holders[2], border.OnDrawCardThree);
        var b = leave.GetComponent<Button>()!;
        b.OnClick += border.ClickBtnClose;
        border.btnBorder = b;
        // With no close button on the frame, this is the way out; the border shows it in
        // RestoreCards, after the first pick has been paid.
        exit.SetActive(false);
        return root;
    }

    /// <summary>
    /// Relies on PickButton having named its node "btnClick" and given it a Button; a renamed node
    /// fails here, while the layout is built, and not at the first click.
    /// </summary>
    static void Pick(Transform holder, Action click) =>
        holder.Find("btnClick")!.SceneObject.GetComponent<Button>()!.OnClick += click;

    /// <summary>The card, face down: its back shows until it turns to (0, 0, 0).</summary>
    static SceneObject Face()
    {
        var face = RewardLayout.Card("DrawCard", 150, 210);
        // Half a turn about the vertical axis puts the front away from the player; the border's
        // Turn rotates it back to zero and hides "reverseSide" on the way.
        face.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var back = Kit.Card("reverseSide", 150, 210, Tone.Violet);
        back.With(Kit.Picture("imgMark", Icons.Star, 80));
        face.With(back);
        // The border's Fill shows diamonds on "goldPart" and never switches these two parts, so
        // they are taken out of lookups by their usual names.
        BorderLayout.Find(face, "diamondPart")!.Name = "unusedDiamondPart";
        BorderLayout.Find(face, "energyPart")!.Name = "unusedEnergyPart";
        return face;
    }

    static SceneObject PickButton()
    {
        var btn = Kit.Node("btnClick", 150, 210);
        var img = btn.AddComponent<Image>();
        // The clear image gives the button a graphic of the card's full size without covering the
        // face.
        img.Color = Color.Clear;
        btn.AddComponent<Button>().TargetGraphic = img;
        var video = Kit.Card("imgVideo", 70, 44, Tone.Gold).At(0, -80);
        video.With(Kit.Picture("imgIcon", Icons.Video, 34));
        btn.With(video);
        return btn;
    }
}
