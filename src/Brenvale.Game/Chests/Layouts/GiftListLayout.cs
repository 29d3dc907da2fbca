/*
 * Builds the gift pop-up and hands its live pieces to WatchVedioBorder: the grid of gifts, the
 * countdown text and the watch button. The grid takes its size from AdvGiftDataManager once, when
 * Build runs, so a later change in the number of gifts needs a new build. Items are named
 * "award1", "award2" and so on in gift order, and each starts with its highlight and its taken
 * mark switched off.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the free-video gift list: one item per gift of the day, the countdown to midnight and the watch button.</summary>
public static class GiftListLayout
{
    public static SceneObject Build()
    {
        var root = BorderLayout.Build(
            "FreeAdvBorder",
            BorderShowMode.scaleUp,
            out var body,
            540,
            760,
            "Free gifts",
            "免费礼物",
            "免費禮物"
        );
        var border = root.AddComponent<WatchVedioBorder>();
        BorderLayout.BindClose(border, body);

        // At least one item is built even when there are no gifts; a count of zero would also make
        // columns zero and the division below fail.
        var count = Math.Max(1, AdvGiftDataManager.GetInstance().GetAdvGiftDataCount());
        var columns = Math.Min(3, count);
        // Rounds up, so a part-filled last row still counts: 7 gifts in 3 columns give (7 + 2) / 3
        // = 3 rows and a height of 570.
        var lines = (count + columns - 1) / columns;
        var awards = Kit.Node("palAwards", 480, lines * 190f);
        for (var i = 0; i < count; i++)
        {
            // Centres the grid on zero. With 7 gifts the columns stand at -158, 0 and 158; with 2
            // gifts at -79 and 79. A short last row fills from the left.
            var x = (i % columns - (columns - 1) / 2f) * 158;
            // Here i / columns is a whole-number division that gives the row, counted from the
            // top: with 3 rows, y is 190, 0 and -190.
            var y = ((lines - 1) / 2f - i / columns) * 190;
            awards.With(Item("award" + Invariant.Text(i + 1)).At(x, y));
        }

        var clock = Kit.Strip("palCutDown", 460, 56);
        var cut = Kit.Label("txtCutDown", "", Fonts.Label, Tone.Cream, 190, 40).At(120, 0);
        clock.With(
            Captions
                .Body(
                    "txtNew",
                    "New gifts in",
                    "新礼物倒计时",
                    "新禮物倒數",
                    230,
                    40,
                    Fonts.Small,
                    TextAnchor.MiddleLeft
                )
                .At(-100, 0),
            cut
        );

        var watch = Kit.Button("btnReceive", Tone.Violet, "Watch for next gift", 400, 96);
        var label = UIBaseManager.Child(watch, "Text")!;
        // Makes room for the video sign: the label is narrowed to 300 and moved right to span -116
        // to 184, while the sign, 48 wide at -150, ends at -126. Long text shrinks to stay inside.
        label.RectTransform!.SizeDelta = new Vector2(300, 60);
        label.RectTransform.AnchoredPosition = new Vector2(34, 4);
        label.GetComponent<Text>()!.ShrinkToFit = true;
        watch.With(Kit.Picture("imgVideo", Icons.Video, 48).At(-150, 4));

        body.Column(12, awards, clock, watch);
        border.palAwards = awards.Transform;
        border.txtCutDown = cut.GetComponent<Text>();
        border.btnReceive = ChestViewLayout.Bind(
            watch,
            border.ClickBtnWatchNextAdv,
            border.ClickBtnWatchNextAdvBegan,
            border.ClickBtnWatchNextAdvCancel
        );
        return root;
    }

    /// <summary>One gift: its picture and amount, the highlight of the gift due and the mark of a gift taken.</summary>
    static SceneObject Item(string name)
    {
        var item = Kit.Node(name, 150, 180);
        // The highlight is 150 by 180 and the card over it 136 by 166, so 7 units of gold show on
        // each side when it is switched on; it must be added before the card.
        var select = Kit.Card("imgSelect", 150, 180, Tone.Gold);
        select.GetComponent<Image>()!.RaycastTarget = false;
        var card = Kit.Card("imgCard", 136, 166);
        card.GetComponent<Image>()!.RaycastTarget = false;
        var count = Kit.Strip("btmCount", 120, 40).At(0, -56);
        count.With(Kit.Label("txtCount", "X0", Fonts.Label, Tone.Navy, 116, 36));
        var received = Kit.Node("received", 150, 180);
        var shade = Kit.Card("imgReceived", 136, 166, Tone.Navy);
        shade.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.7f);
        shade.GetComponent<Image>()!.RaycastTarget = false;
        received.With(shade, Kit.Picture("imgCurSelect", Icons.Check, 72).At(0, 10));
        item.With(select, card, Kit.Picture("imgAward", Icons.Gold, 86).At(0, 22), count, received);
        // Both marks start hidden, so a fresh item reads as neither due nor taken.
        select.SetActive(false);
        received.SetActive(false);
        return item;
    }
}
