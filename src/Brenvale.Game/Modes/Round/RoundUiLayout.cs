/*
 * Assembles the Battle duel's screen as a tree of objects in code. Build starts from the Classic
 * layout, which supplies the canvas and panels the later steps hang their nodes on, and then adds
 * its own pieces. Two things tie the tree to the running duel: references stored on RoundUiManager
 * and RoundSkillUi, and node names or child positions that are looked up later, so renaming or
 * reordering nodes can break behaviour without a compile error.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the Battle duel's match display on the Classic layout: the round label, the skill bar and the bingo card.</summary>
public static class RoundUiLayout
{
    public static SceneObject Build()
    {
        var root = ClassicUiLayout.Build<RoundUiManager>("RoundUiController");
        var ui = root.GetComponent<RoundUiManager>()!;
        // The Classic layout must already have set this canvas; the skill bar and bingo card are
        // attached to it.
        var game = ui.cvsGame!;
        RoundLabel(ui);
        foreach (var board in new[] { ui.btmPlayer1, ui.btmPlayer2 })
        {
            // No cups fly in this duel: the boards hold the running totals only.
            for (var n = 1; n <= 3; n++)
            {
                // The pictures are hidden, not removed, so they can still be found by path. A path
                // that matches nothing is skipped silently, leaving its picture visible.
                board
                    ?.Transform.Find("btmNormRoud/btmWin" + Invariant.Text(n))
                    ?.SceneObject.SetActive(false);
                board
                    ?.Transform.Find("btmNormRoud/imgFail" + Invariant.Text(n))
                    ?.SceneObject.SetActive(false);
            }
        }
        SkillBar(game, ui);
        BingoCard(game, ui);
        return root;
    }

    static void RoundLabel(RoundUiManager ui)
    {
        var panel = ui.palGameResult!.SceneObject;
        panel.Transform.Find("txtSet")?.SceneObject.SetActive(false);
        var label = Captions
            .Label("btmRound", "ROUND", "回合", "回合", Fonts.Small, Tone.Navy, 140, 30)
            .At(0, 62);
        var round = Kit.Label("txtRound", "1", Fonts.Label, Tone.Navy, 40, 34).At(-14, -28);
        // The total is a child of the round number, so its offset is relative: (-14, -28) plus
        // (34, -2) puts it at (20, -30) in the label, level with the slash at (6, -30).
        round.With(Kit.Label("txtTotal", "5", Fonts.Small, Tone.Navy, 40, 30).At(34, -2));
        label.With(round, Kit.Label("txtOf", "/", Fonts.Small, Tone.Navy, 20, 30).At(6, -30));
        panel.With(label);
    }

    /// <summary>The bar of five skill buttons, of which the duel shows only the fifth: the ban on even scores.</summary>
    static void SkillBar(SceneObject game, RoundUiManager ui)
    {
        var bar = Kit.Node("skillUi", 100, 100).Anchor(1, 0, -60, 250);
        game.With(bar);
        var skill = bar.AddComponent<RoundSkillUi>();
        // RoundSkillUi reaches the duel's controller through this link; without it a press would
        // cast nothing.
        skill.roundUiManager = ui;
        ui.skillUi = skill;
        // Order matters: RoundSkillUi.InitSkill picks its button by child index 4, so the
        // even-score ban must stay fifth and the bar must hold no other children before it.
        var handlers = new (Action Click, Action Began, Action Cancel)[]
        {
            (
                skill.ClickBtnReducePower,
                skill.ClickBtnReducePowerBegan,
                skill.ClickBtnReducePowerCancel
            ),
            (skill.ClickBtnNoSight, skill.ClickBtnNoSightBegan, skill.ClickBtnNoSightCancel),
            (skill.ClickBtnHideWind, skill.ClickBtnHideWindBegan, skill.ClickBtnHideWindCancel),
            (
                skill.ClickBtnReduceAimTime,
                skill.ClickBtnReduceAimTimeBegan,
                skill.ClickBtnReduceAimTimeCancel
            ),
            (skill.ClickBtnBanEven, skill.ClickBtnBanEvenBegan, skill.ClickBtnBanEvenCancel),
        };
        for (var i = 0; i < handlers.Length; i++)
        {
            var btn = Kit.IconButton(
                "btnSkill" + Invariant.Text(i + 1),
                Icons.Target,
                Tone.Violet,
                84
            );
            // RoundSkillUi finds this notice by the name btmProm directly under the button,
            // showing it while the button is held and hiding it on release.
            var prom = Kit.Card("btmProm", 260, 80, Tone.Cream).At(-170, 0);
            prom.With(
                Captions.Body(
                    "txtProm",
                    "Even scores cost your rival 3 points",
                    "对手偶数得分扣3分",
                    "對手偶數得分扣3分",
                    240,
                    70
                )
            );
            prom.SetActive(false);
            btn.With(
                prom,
                Captions
                    .Label("txtSkill", "EVEN", "禁偶", "禁偶", Fonts.Small, Tone.Violet, 90, 30)
                    .At(0, -54)
            );
            // Began and Cancel only bracket the hold; the skill itself is cast by the separate
            // click handler.
            MatchButtonPress.Bind(btn, handlers[i].Began, handlers[i].Cancel);
            btn.OnClick(handlers[i].Click);
            bar.With(btn);
        }
    }

    /// <summary>The bingo card: a light and a ban mark per cell in score order, and the notice of a banned cell.</summary>
    static void BingoCard(SceneObject game, RoundUiManager ui)
    {
        const float cell = 34;
        var card = Kit.Card("btmBingo", cell * 4 + 20, cell * 4 + 20, Tone.Navy)
            .Anchor(0, 0, 100, 320);
        var highlight = Kit.Node("highlight", cell * 4, cell * 4, card.Transform);
        var ban = Kit.Node("ban", cell * 4, cell * 4, card.Transform);
        for (var s = 1; s <= 16; s++)
        {
            // Scores fill rows of four from offset (-51, 51). Integer division gives the row:
            // score 6 has column 1 and row 1, so it lands at (-17, 17), and score 16 at (51, -51).
            var x = ((s - 1) % 4 - 1.5f) * cell;
            var y = (1.5f - (s - 1) / 4) * cell;
            card.With(
                Kit.Label(
                        "txtCell" + Invariant.Text(s),
                        Invariant.Text(s),
                        Fonts.Tiny,
                        Tone.Navy,
                        cell,
                        cell
                    )
                    .At(x, y)
            );
            var lit = Kit.Picture("light" + Invariant.Text(s), Icons.Star, cell - 4).At(x, y);
            lit.SetActive(false);
            highlight.With(lit);
            // Smaller than the light and shifted by 8, so a cell's two marks do not share a
            // centre.
            var mark = Kit.Picture("ban" + Invariant.Text(s), Icons.Close, cell - 14)
                .At(x + 8, y - 8);
            mark.SetActive(false);
            ban.With(mark);
        }
        var prom = Kit.Card("btmBanProm", 300, 70, Tone.Red).At(0, cell * 2 + 50);
        prom.With(
            Captions.Label(
                "txtBan",
                "That card is banned",
                "该卡已禁用",
                "該卡已禁用",
                Fonts.Small,
                Tone.Red,
                280,
                50
            )
        );
        prom.SetActive(false);
        card.With(prom);
        // Starts hidden, so duels at other target families show no card unless something switches
        // it on.
        card.SetActive(false);
        game.With(card);
        ui.btmBingo = card;
    }
}
