/*
 * Builds the object trees for the wheel pop-up and its prize card in code and wires their buttons
 * to SpinControl and SpinRewarBorder. Border creates the control first, then both pages through
 * Page and Slot, and hands each finished part to the control's fields. The prize tables must be
 * loaded in LucySpinDataManager beforehand, as the slots are read from them once, during the
 * build. Many node names are also lookup keys: SpinControl finds spin, guid, imgSelected,
 * btmVideoProm and cutdown by name, so a rename has to be made in both places. Border doesn't call
 * SpinControl.Init, which is left to the caller.
 */
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the wheel pop-up with its free and VIP pages, their faces drawn from the wheel table, and the prize card.</summary>
public static class SpinLayout
{
    const float WheelSize = 440;
    /// <summary>
    /// Shared by the wheel and its pointer, so moving the wheel moves both.
    /// </summary>
    const float WheelY = 60;

    public static SceneObject Border()
    {
        var root = BorderLayout.Build(
            "SpinBorder",
            BorderShowMode.scaleUp,
            out var body,
            600,
            920,
            "Lucky spin",
            "幸运转盘",
            "幸運轉盤"
        );
        // Added before the buttons, because their click handlers are methods of this instance.
        var spin = root.AddComponent<SpinControl>();
        BorderLayout.BindClose(spin, body);

        var free = Captions
            .Button("btnFree", Tone.Blue, "Free", "免费", "免費", 200, 64)
            .At(-110, 370);
        var vip = Captions.Button("btnVip", Tone.Violet, "VIP", "VIP", "VIP", 200, 64).At(110, 370);
        // Both tabs get a bar of the same name; Mark looks it up under the button to show which
        // page is open.
        foreach (var tab in new[] { free, vip })
            tab.With(Kit.Card("imgSelected", 160, 8, Tone.Gold).At(0, -38));
        body.With(free, vip);
        spin.btnFree = free.OnClick(spin.ClickBtnFreePage).GetComponent<Button>();
        spin.btnVip = vip.OnClick(spin.ClickBtnVipPage).GetComponent<Button>();

        var freePage = Page("freeSpin", SpinType.free);
        // Stands on the same spot as the video button below; ShowFreePage shows one and hides the
        // other.
        var go = Captions
            .Button("btnFreeSpin", Tone.Green, "Spin free", "免费转", "免費轉", 260, 90)
            .At(0, -250);
        var guide = Kit.Picture("guid", Icons.Arrow, 60).At(170, -250);
        guide.Transform.LocalEulerAngles = new Vector3(0, 0, 135);
        JumpAndBack.Hop(guide);
        var video = Kit.PriceButton("btnViewAdv", Icons.Video, "Spin", Tone.Violet, 260, 90)
            .At(0, -250);
        video.With(
            Captions
                .Label(
                    "txtVideoSpin",
                    "Spin",
                    "转一次",
                    "轉一次",
                    Fonts.Button,
                    Tone.Violet,
                    150,
                    50
                )
                .At(30, 3)
        );
        // The price button's own text is hidden because txtVideoSpin, added just above in three
        // languages, stands in for it.
        UIBaseManager.Child(video, "Text")?.SetActive(false);
        // A child of the video button, where NoticeOf looks for it. The button reaches 45 below
        // its centre and the notice begins at 58, which leaves a gap of 13.
        var notice = Kit.Card("btmVideoProm", 260, 44, Tone.Navy).At(0, -80);
        var cut = Kit.Label("cutdown", "", Fonts.Small, Tone.Navy, 240, 38);
        notice.With(cut);
        video.With(notice);
        // Sits on the label itself, since ShowViedoTime looks for the component there. The same
        // label also shows the message for when no video is available.
        var countdown = cut.AddComponent<SpinVideoCutDown>();
        countdown.btnVideo = video.GetComponent<Button>();
        freePage.With(go, guide, video);
        body.With(freePage);
        spin.freeSpin = freePage;
        spin.btnFreeSpin = go.OnClick(spin.ClickBtnFreeSpin).GetComponent<Button>();
        spin.btnVideoSpin = video.OnClick(spin.ClickBtnViewSpin).GetComponent<Button>();

        var vipPage = Page("vipSpin", SpinType.vip);
        var pay = Kit.PriceButton(
                "btnVipSpin",
                Icons.Diamond,
                GameConfig.spanCost,
                Tone.Gold,
                260,
                90
            )
            .At(0, -250);
        vipPage.With(pay);
        // Leaves the free page as the visible one until SpinControl.Init chooses.
        vipPage.SetActive(false);
        body.With(vipPage);
        spin.vipSpin = vipPage;
        spin.btnVipSpin = pay.OnClick(spin.ClickBtnVipSpin).GetComponent<Button>();

        // Offered when the player closes the wheel: a small pop-up of its own over the dimmed wheel.
        var panel = Kit.Dialog("palViewVideo", "One more turn", null, 480, 380);
        UIBaseManager.Child(panel, "imgTitle")!.Say("One more turn", "再转一次", "再轉一次");
        panel.With(
            Captions
                .Body(
                    "txtVideoDesc",
                    "Watch a video for one more turn?",
                    "观看视频再转一次？",
                    "觀看影片再轉一次？",
                    400,
                    90,
                    Fonts.Label
                )
                .At(0, 30),
            Kit.PriceButton("btnVideoShow", Icons.Video, "Spin", Tone.Violet, 220, 84)
                .Say("Spin", "转一次", "轉一次")
                .OnClick(spin.ClickVideoShowBtn)
                .At(0, -90),
            Kit.CloseButton("btnCloseVideoShow", spin.ClickCloseVideoShowBtn).At(226, 180)
        );
        // Hidden until CloseBorder makes the offer.
        panel.SetActive(false);
        body.With(panel);
        // The wheel's own close button stands over the offer's dim, lit and working: a second press closes the wheel.
        UIBaseManager.Child(body, "btnClose")!.Transform.SetAsLastSibling();
        spin.palViewVideo = panel;
        return root;
    }

    /// <summary>A page: the wheel ("spin") with its face and prizes, and the pointer above it.</summary>
    static SceneObject Page(string name, SpinType type)
    {
        var page = Kit.Node(name, 560, 800).At(0, -20);
        // The slots are children of this node and turn with it, while the pointer belongs to the
        // page and stays in place. SpinMove has to be on this same node, where SpinControl looks
        // for it.
        var wheel = Kit.Node("spin", WheelSize, WheelSize).At(0, WheelY);
        var face = wheel.AddComponent<Image>();
        face.Sprite = WheelArt.Face(type);
        face.RaycastTarget = false;
        wheel.AddComponent<SpinMove>();
        var spin = LucySpinDataManager.GetInstance();
        var count = type == SpinType.vip ? spin.vipSpins.Count : spin.freeSpins.Count;
        // Ten slots of 36 degrees fill the circle; an eleventh would land on slot 0, so further
        // entries are left out. A shorter table leaves gaps.
        for (var i = 0; i < Math.Min(10, count); i++)
            wheel.With(Slot(i, spin.GetSpinData(type, i)));
        page.With(wheel);
        // The wheel's top edge is at 60 + 220 = 280, and the pointer's centre lies 8 below it, at
        // 272, so it overlaps the rim.
        var pointer = Kit.Picture("spinPoint", WheelArt.Pointer, 70)
            .At(0, WheelY + WheelSize / 2 - 8);
        var swing = pointer.AddComponent<spinPointMove>();
        swing.curveMove = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(0.5f, 1),
            new Keyframe(1, 0)
        );
        swing.moveCycle = 0.4f;
        swing.moveRange = 12;
        page.With(pointer);
        return page;
    }

    /// <summary>Slot i of a wheel, its prize centred 36 × i degrees clockwise from the top and facing outwards.</summary>
    static SceneObject Slot(int i, SpinData data)
    {
        // The angle is measured clockwise from the top, so sine gives x and cosine gives y. Slot 0
        // is at (0, 140), slot 5 at (0, -140) and slot 3, at 108 degrees, near (133, -43).
        // SpinControl.Range counts on this order and spacing; changing either stops the wheel on
        // the wrong prize.
        var theta = i * 36 * MathF.PI / 180;
        const float r = 140;
        var slot = Kit.Node("slot" + i, 90, 110).At(r * MathF.Sin(theta), r * MathF.Cos(theta));
        // A negative angle turns clockwise, matching the slot's place on the circle.
        slot.Transform.LocalEulerAngles = new Vector3(0, 0, -i * 36);
        // Equipment reads X1 whatever its count, because GrantPrize gives one card.
        slot.With(
            Kit.Picture("imgIcon", Icon(data), 52).At(0, 10),
            Kit.Label(
                    "txtCount",
                    data.awType == AwardType.equip
                        ? "X1"
                        : "X" + data.count.ToString(CultureInfo.InvariantCulture),
                    Fonts.Small,
                    Tone.Navy,
                    90,
                    30
                )
                .At(0, -34)
        );
        return slot;
    }

    /// <summary>
    /// A chest takes the icon of its quality if its id is above zero; with any other id the guard
    /// fails, no chest is looked up and the gift icon is used. Types not named here get the gift
    /// too.
    /// </summary>
    static Sprite? Icon(SpinData data) =>
        data.awType switch
        {
            AwardType.gold => Icons.Gold,
            AwardType.diamond => Icons.Diamond,
            AwardType.strength => Icons.Stamina,
            AwardType.prop => Icons.Prop((GamePropType)data.awardId),
            AwardType.essence => Icons.Essence((EssenceType)data.awardId),
            AwardType.chest when data.awardId > 0 => Icons.Chest(
                GameChestDataManager.GetInstance().GetChestData(data.awardId).quality
            ),
            AwardType.equip => Icons.Bow,
            _ => Icons.Gift,
        };

    /// <summary>Gives the menu's wheel button the badge it wears while a video turn is ready.</summary>
    public static SpinListener Badge(SceneObject menuRoot, SceneObject button)
    {
        var badge = Kit.Badge("spinCount").Anchor(1, 1, -6, -6);
        // Starts hidden; the listener holds the reference through spinCount.
        badge.SetActive(false);
        button.With(badge);
        // On the menu itself, as it may hide the button it watches.
        var listener = menuRoot.AddComponent<SpinListener>();
        listener.btnMinigame = button.GetComponent<Button>();
        listener.spinCount = badge;
        return listener;
    }

    /// <summary>
    /// Builds the card SpinControl.ShowReward opens for prizes other than chests, which have their
    /// own pop-up and so no part here.
    /// </summary>
    public static SceneObject Reward()
    {
        var root = BorderLayout.Build(
            "SpinReward",
            BorderShowMode.appear,
            out var body,
            460,
            560,
            "Your prize",
            "你的奖品",
            "你的獎品"
        );
        var border = root.AddComponent<SpinRewarBorder>();
        BorderLayout.BindClose(border, body);
        var light = Kit.Picture("lightBg", KitArt.Rays, 360).At(0, 40);
        border.lightBg = RotationZLoop.Turn(light);
        body.With(light);
        var card = Kit.Card("awardCard", 220, 260).At(0, 40);
        card.With(Kit.Card("btmShow", 190, 170, Tone.Blue).At(0, 20));
        // The parts lie on top of one another and start hidden, so the card is blank until one is
        // switched on. The icons set here are starting pictures.
        foreach (
            var (name, icon) in new[]
            {
                ("equipPart", Icons.Bow),
                ("goldPart", Icons.Gold),
                ("diamondPart", Icons.Diamond),
                ("energyPart", Icons.Stamina),
                ("propPart", Icons.Target),
                ("essencePart", Icons.Star),
            }
        )
        {
            var part = Kit.Node(name, 190, 170).At(0, 20);
            part.With(Kit.Picture("imgIcon", icon, 120));
            // Equipment alone has a name and a New mark. The name's top edge is at 66 + 15 = 81
            // and the mark's bottom edge at 96 - 13 = 83, so the two don't touch.
            if (name == "equipPart")
                part.With(
                    Kit.Label("txtName", "", Fonts.Small, Tone.Blue, 180, 30).At(0, 66),
                    // Above the name, on the card's upper left: the quality mark takes the upper right.
                    Captions
                        .Label("btmNew", "New", "新", "新", Fonts.Tiny, Tone.Red, 60, 26)
                        .At(-66, 96)
                );
            part.SetActive(false);
            card.With(part);
        }
        card.With(Kit.Label("txtCount", "", Fonts.Title, Tone.Cream, 200, 50).At(0, -95));
        // Both marks share the upper right corner and start hidden, so at most one should be shown
        // at a time.
        var epic = Kit.Picture("epicEffect", Icons.Star, 80).At(90, 110);
        var normal = Kit.Picture("normalEffect", Icons.Check, 60).At(90, 110);
        epic.SetActive(false);
        normal.SetActive(false);
        card.With(epic, normal);
        body.With(card);
        border.awardCard = card.GetComponent<Image>();
        var ok = Captions.Button("btnOk", Tone.Green, "OK", "确定", "確定", 200, 80).At(0, -200);
        ok.GetComponent<Button>()!.OnClick += border.ClickBtnClose;
        body.With(ok);
        return root;
    }
}
