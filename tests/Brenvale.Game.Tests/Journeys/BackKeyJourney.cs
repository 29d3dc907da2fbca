using System.Globalization;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// The back key from every screen and pop-up that the main menu leads to: a pop-up closes first, one per press, then the
/// screen goes back one; only the main menu with nothing open asks the platform to quit, once per press.
/// </summary>
[Collection(GameState.Name)]
public sealed class BackKeyJourney : IDisposable
{
    int quits;

    public BackKeyJourney() => Application.QuitRequested += Quit;

    void Quit() => quits++;

    public void Dispose() => Application.QuitRequested -= Quit;

    /// <summary>The menu's control and the screen it opens.</summary>
    public static TheoryData<string, string> Screens() =>
        new()
        {
            { "btnTrain", "cvsTrainSelect" },
            { "btnMissions", "cvsMissionSelect" },
            { "btnMulti", "cvsMatchSelect" },
            // With one duel stage open the Battle button leads to the Classic stages.
            { "btnBattle", "cvsClassicSelect" },
            { "btnShop", "cvsShop" },
            { "btndiam", "cvsShop" },
            { "btnEquipment", "cvsEquipShop" },
            { "btnDaily", "cvsDaily" },
            // The tasks screen, whose daily list hands the key over as the screen itself does.
            { "btnArchieve", "cvsArchieve" },
            { "btnGiftBox", "cvsGift" },
            { "btnPerson", "cvsStastics" },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void On_a_screen_each_press_closes_one_pop_up_and_then_goes_back_to_the_menu(
        string button,
        string screen
    )
    {
        using var player = Player.OnMainMenu();
        player.Tap(button).UntilScreen(screen);
        // Two notices arrive over the screen, as a failed advert and a failed reward do.
        UIBaseManager.ShowDiamondNotEnough();
        UIBaseManager.ShowRewardFailed();
        player.Seconds(0.7f);

        player.Back();
        Assert.Equal(["DimondNotEnoughBorder(Clone)"], player.Popups);
        Assert.Equal(screen, player.Screen);
        player.Back();
        Assert.Empty(player.Popups);
        Assert.Equal(screen, player.Screen);
        player.Back().UntilScreen(UIBaseManager.MainMenuCanvas);
        Assert.Equal([UIBaseManager.MainMenuCanvas], UIBaseManager.listUI);
        Assert.Equal(0, quits);
    }

    /// <summary>A screen (none for the menu), the control on it and the pop-up that the control opens.</summary>
    public static TheoryData<string, string, string> Popups() =>
        new()
        {
            { "", "btnSetting", "SettingBorder(Clone)" },
            { "", "imgContry", "BaseInfoBorder(Clone)" },
            { "", "btnMinigame", "SpinBorder(Clone)" },
            { "", "btnStrength", "StaminaShopBorder(Clone)" },
            { "", "btnRemoveAdv", "IapRemoveAdv(Clone)" },
            // No league table yet, and custom rooms offline: a notice says so.
            { "", "btnRank", "PromiseNorankBorder(Clone)" },
            { "", "btnCustom", "NetFailedBorder(Clone)" },
            { "btnTrain", "btnTrainLevel", "TrainStageBorder(Clone)" },
            { "btnTrain", "btnPreview", "TrainChestView(Clone)" },
            { "btnShop", "btnGiftPacks", "palRechargeGift(Clone)" },
            { "btnShop", "btnBuyFree", "BuyEquipBorder(Clone)" },
            { "btnEquipment", "btnInfo", "SelectEquipBorder(Clone)" },
            { "btnEquipment", "btnAbout", "palAbout(Clone)" },
            { "btnPerson", "btnAchieve", "btmAchieveBorder(Clone)" },
            { "btnDaily", "btnSetting", "SettingBorder(Clone)" },
        };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_press_closes_the_pop_up_and_the_next_leaves_the_screen_or_asks_to_quit(
        string screen,
        string control,
        string popup
    )
    {
        using var player = Player.OnMainMenu();
        if (screen != "")
            player.Tap(screen).Seconds(1);
        var shown = player.Screen;
        // The control of that name on the screen shown: other screens of the scene have their own.
        var tapped = player
            .Host.Find(shown)
            .GetComponentsInChildren<Engine.Ui.Button>()
            .First(b => b.SceneObject.Name == control && b.SceneObject.ActiveInHierarchy)
            .SceneObject;
        player.Until(() => player.WhyNotTappable(tapped) == null, control + " to tap");
        player.Host.Tap(tapped);
        player.Seconds(1.2f);
        Assert.Equal([popup], player.Popups);

        player.Back();
        Assert.Empty(player.Popups);
        Assert.Equal(shown, player.Screen);
        Assert.Equal(0, quits);
        player.Back();
        Assert.Equal(UIBaseManager.MainMenuCanvas, player.Screen);
        Assert.Equal(screen == "" ? 1 : 0, quits);
    }

    [Fact]
    public void In_a_stage_a_press_closes_the_prop_store_then_pauses_then_resumes()
    {
        using var player = Player.OnMainMenu();
        // Stage 2 has wind, and with no calm-wind props left its button opens the store.
        GameDataManager.SetUnlockTrainLev(2);
        TrainingJourney.OpenStage(player, 2);
        var c = TrainingJourney.Play(player);
        GameDataManager.ChangeProp(
            GamePropType.nowind,
            -GameDataManager.GetPropCount(GamePropType.nowind)
        );
        // Spent elsewhere: the bar shows what is left, as it does after a prop is used.
        c.gameUiManager!.RefreshPropCount(GamePropType.nowind);
        var archer = new TrainingArcher(player);
        Assert.True(archer.WaitForDraw());
        // Before the first arrow the stage waits in its opening state, in which the key does nothing.
        player.Back();
        Assert.Equal(ShootStatus.idle, c.status);
        archer.Shoot();
        Assert.True(archer.WaitForDraw());
        Assert.Equal(ShootStatus.drawArrow, c.status);
        player.Tap("btnNoWind");
        Assert.Equal(["palPropBuy"], player.Popups);

        player.Back();
        Assert.Empty(player.Popups);
        Assert.Equal(ShootStatus.drawArrow, c.status);
        player.Back();
        Assert.Equal(ShootStatus.pause, c.status);
        player.Back();
        Assert.Equal(ShootStatus.drawArrow, c.status);
        Assert.Equal(0, quits);
    }

    [Fact]
    public void An_advert_over_a_paused_stage_keeps_the_key_until_it_is_closed()
    {
        using var player = Player.OnMainMenu();
        // Past stage 6 every second pause brings an advert.
        GameDataManager.SetUnlockTrainLev(25);
        TrainingJourney.OpenStage(player, 25);
        var c = TrainingJourney.Play(player);
        var archer = new TrainingArcher(player);
        Assert.True(archer.WaitForDraw());
        archer.Shoot();
        Assert.True(archer.WaitForDraw());
        for (var i = 0; i < 4 && !player.IsShown("hostInterstitial"); i++)
            player.Back();
        Assert.True(player.IsShown("hostInterstitial"));
        Assert.Equal(ShootStatus.pause, c.status);

        for (var i = 0; i < 2; i++)
        {
            player.Back();
            Assert.Equal(ShootStatus.pause, c.status);
        }
        player.Tap("btnHostClose");
        player.Back();
        Assert.Equal(ShootStatus.drawArrow, c.status);
    }

    [Fact]
    public void The_daily_sign_in_holds_the_back_key_until_it_is_claimed()
    {
        // The first showing of the day offers the wheel; the next start, the sign-in.
        using var player = Player.OnMainMenu(todaysNotices: true);
        player.Seconds(1);
        Assert.Equal(["SpinBorder(Clone)"], player.Popups);
        player.Back();
        player.Restart().UntilScreen(UIBaseManager.MainMenuCanvas).Seconds(1);
        Assert.Equal(["palSignin"], player.Popups);

        for (var i = 0; i < 5; i++)
            player.Back();
        Assert.Equal(["palSignin"], player.Popups);
        Assert.Equal(0, quits);

        // Claimed, it leaves by itself and offers the day's reward again for a video, which the key closes.
        player.Tap("btnReceive").Seconds(3);
        Assert.Equal(["palAdvForDouble"], player.Popups);
        player.Back();
        Assert.Empty(player.Popups);
        Assert.Equal(0, quits);
        player.Back();
        Assert.Equal(1, quits);
        player.Back();
        Assert.Equal(2, quits);
    }

    static MenuUiManager Menu =>
        SceneObject.Find(UIBaseManager.MainMenuCanvas)!.GetComponent<MenuUiManager>()!;

    /// <summary>A player with a first-run guide open, and the guide's overlay.</summary>
    static (Player player, SceneObject overlay) WithGuide(string guide)
    {
        var p = Player.OnMainMenu(followGuide: guide != "training");
        try
        {
            return (
                p,
                guide.StartsWith("training") ? TrainingGuide(p, guide) : MenuGuide(p, guide)
            );
        }
        catch
        {
            p.Dispose();
            throw;
        }
    }

    static SceneObject TrainingGuide(Player p, string guide)
    {
        if (guide == "training")
            return p.Host.Find("btmTrainingGuid");
        var stage = int.Parse(guide["training stage ".Length..], CultureInfo.InvariantCulture);
        GameDataManager.SetUnlockTrainLev(stage);
        p.TapTrainingStage(stage).Tap("btnPlay");
        var name = stage switch
        {
            2 => "btmWindPromSkill",
            3 => "btmDistancePromSkill",
            _ => "btmPromSkill",
        };
        // The stage's guide opens as the stage comes in and holds it until it is read.
        p.Until(
            () => SceneObject.Find(name) is { ActiveInHierarchy: true },
            "the stage's guide",
            30
        );
        return SceneObject.Find(name)!;
    }

    static SceneObject MenuGuide(Player p, string guide)
    {
        var menu = Menu;
        SceneObject overlay;
        switch (guide)
        {
            case "Battle":
                menu.battleGuid!.ShowBattleGuid();
                overlay = menu.battleGuid.palPlayBattleGuid!.SceneObject;
                break;
            case "Rush":
                menu.rushGuid!.ShowRushGuid();
                overlay = menu.rushGuid.palPlayRushGuid!.SceneObject;
                break;
            case "Classic":
                menu.classicGuid!.ShowClassicGuid();
                overlay = menu.classicGuid.palPlayClassicGuid!.SceneObject;
                break;
            default:
                // The first chest won stands ready in slot 0 and the guide points at it; its second step points at
                // the duels once the chest's show is over.
                var chests = GameChestDataManager.GetInstance();
                chests.AddFreeSlot(chests.gameChestDatas[0].id, 2);
                chests.UnlockFreeSlot(0);
                PopDataManager.GetInstance().isPopChestGuid = 0;
                Assert.True(menu.chestGuid!.CheckHasChestGuid());
                overlay = UIBaseManager.Child(menu.chestGuid.SceneObject, "palChestGuid")!;
                if (guide == "chest, then Battle")
                {
                    p.Host.Tap(UIBaseManager.Child(overlay, "btnChestGuid")!);
                    p.Seconds(1);
                    while (UIBaseManager.listBorder.Count > 0)
                        UIBaseManager.PopRemoveABorder();
                    p.Seconds(0.5f);
                    overlay = menu.chestGuid.palPlayBattleGuid!.SceneObject;
                }
                break;
        }
        p.Seconds(0.7f);
        return overlay;
    }

    /// <summary>What a press could change: the screen, the pop-ups, the guide, the match's state and the quits.</summary>
    string Seen(Player p, SceneObject overlay) =>
        string.Join(
            " | ",
            p.Screen,
            string.Join(",", p.Popups),
            overlay.ActiveInHierarchy ? "guide shown" : "guide gone",
            SceneObject.Find("SenceInit")?.GetComponent<GameSenceInitor>()?.gameController
                is { } match
                ? match.GetComponent<GameControl>()!.getShootStatus().ToString()
                : "no match",
            quits + " quits"
        );

    /// <summary>Every first-run guide that dims the screen and waits for its own button.</summary>
    public static TheoryData<string> Guides() =>
        new()
        {
            "training",
            "Battle",
            "Rush",
            "Classic",
            "chest",
            "chest, then Battle",
            "training stage 2",
            "training stage 3",
            "training stage 4",
        };

    [Theory]
    [MemberData(nameof(Guides))]
    public void Under_a_first_run_guide_the_key_does_what_a_tap_beside_it_does(string guide)
    {
        var (player, overlay) = WithGuide(guide);
        using var _ = player;
        Assert.True(overlay.ActiveInHierarchy, guide + " guide shown");
        var before = Seen(player, overlay);
        player.Host.TapAt(new Vector2(40, 1100));
        player.Seconds(0.7f);
        var tapped = Seen(player, overlay);
        player.Back();
        Assert.Equal(tapped, Seen(player, overlay));
        Assert.Equal(before, tapped);
    }

    [Fact]
    public void The_rating_thank_you_notice_closes_with_the_key_and_the_next_press_closes_the_settings()
    {
        using var player = Player.OnMainMenu();
        player.Tap("btnSetting").Seconds(0.5f).Tap("btnLike");
        Assert.True(player.IsShown("hostNotice"));
        player.Back();
        Assert.False(player.IsShown("hostNotice"));
        // The same press does not also reach the settings under it.
        Assert.Equal(["SettingBorder(Clone)"], player.Popups);
        player.Back();
        Assert.Empty(player.Popups);
        Assert.Equal(0, quits);
    }
}
