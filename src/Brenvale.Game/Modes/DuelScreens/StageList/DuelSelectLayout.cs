/*
 * Builds the scene objects of a duel stage list in code. Build makes the screen and wires the list
 * component, the slider and the top bar to each other, then hands back the root still inactive, so
 * the caller has to show it. WithModeTabs can then add the mode tabs to such a root. Card and
 * Block make the pieces of the carousel row separately, because Build leaves the row empty. Sizes
 * are shared through the constants, so card, spacer and window have to change together.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds a duel stage list: the top bar, a title, the carousel of stage cards with its arrows, and the leaderboard button.</summary>
/// <remarks>Every duel list shares it: <typeparamref name="T"/> is the list's component, <c>title</c> its caption in three languages.</remarks>
public static class DuelSelectLayout
{
    /// <summary>
    /// Also sets the spacer width in Block and the corner offsets of the small buttons in Card.
    /// </summary>
    public const float CardWidth = 420;
    public const float CardHeight = 620;
    /// <summary>
    /// Width of the window the cards are seen through. It has to stay above CardWidth, or the
    /// spacers in Block get no width.
    /// </summary>
    const float ViewWidth = 640;

    /// <summary>
    /// Creates the list component first and fills its fields as the parts are made, so the order of
    /// the steps matters: the slider needs the scroll view, the arrows need the slider, and the
    /// stage offers need the top bar.
    /// </summary>
    public static SceneObject Build<T>(
        string canvasName,
        string objectName,
        (string en, string sc, string tc) title
    )
        where T : ClassicSleceUI, new()
    {
        // Switched off before anything is added and never switched on here, so the half-wired list
        // is not shown.
        var root = Kit.Canvas(canvasName);
        root.SetActive(false);
        Kit.Backdrop(root.Transform);
        // The equipment power prompt knows the lists by the name of this object.
        var holder = Kit.Node(objectName, 640, 1136, root.Transform);
        holder.RectTransform!.Stretch();
        var ui = holder.AddComponent<T>();
        holder.AddComponent<DimondsFlyDown>();

        var caption = Kit.TitleRibbon(
                Captions.Label(
                    "txtTitle",
                    title.en,
                    title.sc,
                    title.tc,
                    Fonts.Title,
                    Tone.Red,
                    280,
                    54
                ),
                360
            )
            .At(0, 380);
        holder.With(caption);

        // The window is 660 high, 40 more than a card, and centred at -40, so it reaches from -370
        // to 290, below the title at 380.
        var view = Kit.Node("scrollView", ViewWidth, CardHeight + 40, holder.Transform).At(0, -40);
        view.AddComponent<Image>().Color = Color.Clear;
        // Cuts off the neighbouring cards at the window's edges without drawing a shape of its
        // own.
        view.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Kit.Node("imgContent", ViewWidth, CardHeight, view.Transform);
        content.AddComponent<Image>().Color = Color.Clear;
        var crt = content.RectTransform!;
        // Anchor and pivot both sit at the middle of the left edge, so the row keeps its left end
        // in place and grows to the right when it is widened for more cards.
        crt.AnchorMin = crt.AnchorMax = new Vector2(0, 0.5f);
        crt.Pivot = new Vector2(0, 0.5f);
        ui.imgContent = content;
        // No inertia: SliderControl glides to the next card itself, and a row still rolling after
        // the drag would pull against that glide.
        var (scroll, scrollbar) = Kit.SidewaysScroll(view, crt, ViewWidth, 8, inertia: false);
        var slider = view.AddComponent<SliderControl>();
        slider.m_Scrollbar = scrollbar;
        slider.m_ScrollRect = scroll;
        slider.classicSleceUI = ui;
        // The glide moves the bar too and so comes back through this handler; the slider ignores
        // those changes while isScrolling is set, and ignores everything until the first touch or
        // arrow tap has cleared isStart.
        scrollbar.OnValueChanged += _ => slider.OnValueChanged();
        ui.sliderControl = slider;

        // Both arrows use the same chevron, turned a quarter to opposite sides, and sit at -40,
        // level with the middle of the window.
        var prev = Kit.IconButton("btnPrev", Icons.Chevron, Tone.Blue, 60).At(-285, -40);
        prev.Transform.LocalEulerAngles = new Vector3(0, 0, -90);
        var next = Kit.IconButton("btnNext", Icons.Chevron, Tone.Blue, 60).At(285, -40);
        next.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        holder.With(prev.OnClick(slider.ClickBtnPrevLev), next.OnClick(slider.ClickBtnNextLev));
        // The slider needs the buttons themselves: ScrollToItem hides the previous arrow on card 1
        // and the next arrow on the last card, which keeps a tap from asking for a card out of
        // range.
        slider.btnPrev = prev.GetComponent<Button>();
        slider.btnNext = next.GetComponent<Button>();

        var rank = Kit.IconButton("btnRankings", Icons.Rank, Tone.Cream, 84, "Rank")
            .Say("Rank", "排行", "排行")
            .Anchor(1, 1, -60, -160);
        holder.With(
            rank.OnClick(ui.ClickRankings).OnPress(ui.ClickRankingsBegan, ui.ClickRankingsCancle)
        );
        ui.btnRankings = rank.GetComponent<Button>();
        ui.luckChest = holder.AddComponent<LuckyChestControl>();
        ui.multiLeftOfferControl = holder.AddComponent<MultiLeftOfferControl>();
        // The stage gift's holder sits in the side panel under the rankings button, clear of the focused card.
        var stageGift = Kit.Node("stageOfferControl", 120, 150).Anchor(1, 1, -58, -318);
        holder.With(stageGift);
        var stageOffers = stageGift.AddComponent<MultiOfferControl>();
        var coin = Kit.Picture("imgAwardModel", Icons.Gold, 40);
        // Starts hidden; the list reaches it through imgAwardModel.
        coin.SetActive(false);
        holder.With(coin);
        ui.imgAwardModel = coin;

        var mask = Kit.Dim(root.Transform, name: "palMask");
        var dim = mask.GetComponent<Image>()!;
        // The dim takes no touches, so the controls beneath it still respond while it is shown.
        dim.RaycastTarget = false;
        mask.SetActive(false);
        ui.palMask = dim;
        // Has to be built before the stage offers are given it in the next step, as they share
        // this one bar with the list.
        ui.topUiManager = TopBarLayout.Build(root.Transform);
        stageOffers.topUi = ui.topUiManager;
        // A duel needs the server: the list says so when the connection is lost and leaves after 8 s of it.
        NetWatchLayout.Attach(root);
        return root;
    }

    /// <summary>
    /// Adds the row of duel mode tabs under the cards of the match list: Classic, Battle and Rush, the chosen one
    /// in its mode's colour, a locked one with the trophies that open it.
    /// </summary>
    public static SceneObject WithModeTabs(SceneObject root)
    {
        // The search includes inactive objects because Build returns its root switched off. A root
        // without a list component fails here.
        var holder = root.GetComponentInChildren<ClassicSleceUI>(true)!.SceneObject;
        // With a height of 96 the row's top edge is at -402, 32 below the window's lower edge at
        // -370.
        var row = Kit.Node("palModeSelect", 600, 96, holder.Transform).At(0, -450);
        var tabs = row.AddComponent<MultiModeSelectUi>();
        // Three tabs of 190 at -205, 0 and 205 fill the row's 600 exactly, with gaps of 15; a
        // fourth tab would need new widths.
        tabs.btnClassic = ModeTab(
                row,
                "btnClassic",
                GameMode.classicsolo,
                ("Classic", "经典", "經典"),
                -205
            )
            .OnClick(tabs.OnClickClassic)
            .GetComponent<Button>();
        tabs.btnBattle = ModeTab(row, "btnBattle", GameMode.round, ("Battle", "竞技", "競技"), 0)
            .OnClick(tabs.OnClickBattle)
            .GetComponent<Button>();
        tabs.btnRush = ModeTab(row, "btnRush", GameMode.rush, ("Rush", "极速", "極速"), 205)
            .OnClick(tabs.OnClickRush)
            .GetComponent<Button>();
        return root;
    }

    /// <summary>
    /// Makes one tab, adds it to the row and returns it, so that the caller can attach the tap
    /// handler and keep the button. The colour comes from the mode through ToneOf.
    /// </summary>
    static SceneObject ModeTab(
        SceneObject row,
        string name,
        GameMode mode,
        (string en, string sc, string tc) caption,
        float x
    )
    {
        var tab = Captions
            .Button(
                name,
                MultiModeSelectUi.ToneOf(mode),
                caption.en,
                caption.sc,
                caption.tc,
                190,
                88
            )
            .At(x, 0);
        // Renamed before the lock panel is added, whose pill carries a label also called Text, so
        // the lookup can only meet the caption.
        UIBaseManager.Child(tab, "Text")!.Name = "txtMode";
        var lockPanel = Kit.Node("palLock", 190, 40);
        var pill = Kit.Card("unLock", 130, 34, Tone.Navy);
        pill.With(
            Kit.Picture("imgLock", Icons.Lock, 24).At(-44, 0),
            Kit.Picture("imgTrophy", Icons.Trophy, 24).At(-16, 0),
            Kit.Label("Text", "0", Fonts.Small, Tone.Navy, 60, 28).At(26, 0)
        );
        lockPanel.With(pill);
        // A tab starts out looking unlocked, with 0 as the trophy count, until the panel is shown
        // and filled in.
        lockPanel.SetActive(false);
        tab.With(lockPanel);
        row.With(tab);
        return tab;
    }

    /// <summary>The spacer before the first and after the last card, so that both can be centred.</summary>
    public static SceneObject Block()
    {
        // Half of what the window leaves beside a card: (640 - 420) / 2 = 110. The first card's
        // centre then lies at 110 + 210 = 320, the middle of the window. SliderControl.InitData
        // takes these two spacers off its count.
        var o = Kit.Node(DuelTemplates.PalMultiStageBlock, (ViewWidth - CardWidth) / 2, CardHeight);
        o.AddComponent<Image>().Color = Color.Clear;
        return o;
    }

    /// <summary>A stage card: the picture side with fee, prize, trophies, lock and players online, and the rules side, authored mirrored as the card turns half round to show it.</summary>
    public static SceneObject Card()
    {
        // The returned card is not yet tied to a list: until SetSelectUi is called on its
        // ClassicSoloItem, taps reach the item but are passed on to nobody.
        var card = Kit.Card(DuelTemplates.ClassicItem, CardWidth, CardHeight, Tone.Cream);
        var button = card.AddComponent<Button>();
        button.TargetGraphic = card.GetComponent<Image>();
        var item = card.AddComponent<ClassicSoloItem>();
        button.OnClick += item.ClickItemBtn;

        // Everything of the front side hangs under this node and the rules under palRule, so each
        // side can be switched as a whole.
        var map = Kit.Node("palMap", CardWidth, CardHeight, card.Transform);
        var picture = Kit.Node("imgMapBG", CardWidth - 40, 280).At(0, 140);
        var pic = picture.AddComponent<Image>();
        pic.Sprite = Sprites.Load(DuelArt.StagePicturePath("stage_1"));
        // Lets a tap on the picture through to the card's own button.
        pic.RaycastTarget = false;
        map.With(picture);
        var name = Kit.Strip("imgName", 300, 56).At(0, 270);
        name.With(Kit.Body("txtName", "", 280, 48, Fonts.Label, TextAnchor.MiddleCenter));
        map.With(name);
        // The players online sit under the picture's lower edge, not across it.
        map.With(
            Kit.Picture("imgOnline", Icons.Friends, 28).At(-150, -20),
            Kit.Body("txtPlayerCount", "0", 200, 28, Fonts.Small).At(-30, -20)
        );

        // Fee and prize are 170 wide at -95 and 95, so together they span -180 to 180, the same
        // area the lock strip takes.
        var fee = Kit.Strip("palFee", 170, 64).At(-95, -70);
        fee.With(
            Captions.Body("txtFeeName", "Entry", "报名费", "報名費", 150, 22, Fonts.Tiny).At(0, 18),
            Kit.Picture("imgGold", Icons.Gold, 30).At(-50, -10),
            Kit.Body("txtFee", "0", 100, 32, Fonts.Label).At(20, -10)
        );
        var prize = Kit.Strip("palPrize", 170, 64).At(95, -70);
        prize.With(
            Captions.Body("txtPrizeName", "Prize", "奖金", "獎金", 150, 22, Fonts.Tiny).At(0, 18),
            Kit.Picture("imgGold", Icons.Gold, 30).At(-50, -10),
            Kit.Body("txtAward", "0", 100, 32, Fonts.Label).At(20, -10)
        );
        var trophies = Kit.Strip("palIntegration", 360, 70).At(0, -150);
        trophies.With(
            Kit.Picture("imgCup", Icons.Trophy, 40).At(-150, 0),
            Kit.Body("txtIntegration", "0/0", 130, 36, Fonts.Label).At(-50, 0),
            Kit.Label("txtWinIntegration", "0", Fonts.Label, Tone.Green, 70, 36).At(70, 0),
            Kit.Label("txtLoseIntegration", "-0", Fonts.Label, Tone.Red, 70, 36).At(140, 0)
        );
        map.With(fee, prize, trophies);

        // Lies over fee and prize, at the same height and with their joint width of 360, so a
        // locked card shows its trophy condition in their place.
        var lockPanel = Kit.Strip("palLock", 360, 70).At(0, -70);
        lockPanel.With(
            Kit.Picture("lock", Icons.Lock, 48).At(-130, 0),
            Kit.Picture("imgCup", Icons.Trophy, 32).At(-70, 0),
            Kit.Body("txtCond", "0/0", 200, 36, Fonts.Label).At(50, 0)
        );
        lockPanel.SetActive(false);
        map.With(lockPanel);

        // The bottom right corner, 44 in from both edges: 166, -266.
        var rules = Kit.IconButton("btnRules", Icons.Tasks, Tone.Blue, 56)
            .At(CardWidth / 2 - 44, -CardHeight / 2 + 44);
        map.With(rules.OnClick(item.ClickRulesBtn));

        var rule = Kit.Node("palRule", CardWidth, CardHeight, card.Transform);
        // The card is seen from behind once turned: mirrored here, it reads the right way round.
        rule.Transform.LocalScale = new Vector3(-1, 1, 1);
        rule.With(
            Captions
                .Label("txtRuleTitle", "Rules", "规则", "規則", Fonts.Title, Tone.Blue, 300, 60)
                .At(0, 230),
            Captions
                .Body(
                    "Text",
                    "The player who gets 2 set points first wins the game",
                    "先赢得2局的玩家获胜",
                    "先贏得2局的玩家獲勝",
                    CardWidth - 60,
                    200,
                    Fonts.Label
                )
                .At(0, 60),
            Captions
                .Body(
                    "txtFeeDesc",
                    "no rental fee",
                    "无租赁费",
                    "無租賃費",
                    CardWidth - 60,
                    50,
                    Fonts.Small
                )
                .At(0, -90)
        );
        var backBtn = Captions
            .Button("btnRuleBack", Tone.Blue, "Back", "返回", "返回", 200, 80)
            .At(0, -220);
        rule.With(backBtn.OnClick(item.ClickBackBtn));
        // The front side is shown first; the rules wait until the card is turned.
        rule.SetActive(false);

        var adv = Kit.IconButton("palAdv", Icons.Video, Tone.Violet, 72)
            .At(-CardWidth / 2 + 50, -CardHeight / 2 + 50);
        // Attached to the card and not to palMap, so it does not vanish along with the front side.
        card.With(adv.OnClick(item.ClickBtnPlayMultiGame));
        adv.SetActive(false);
        // The size of a card out of focus; the slider grows the focused one from 0.8 to 1 and
        // shrinks the one left behind back to 0.8.
        card.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        return card;
    }
}
