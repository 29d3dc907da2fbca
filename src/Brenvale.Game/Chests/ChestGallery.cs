/*
 * Registers named pictures of the chest and reward screens, each with a function that builds its
 * scene when called. Every scene starts from Menu, which resets the player, fills the chest slots
 * and builds the main menu; the helpers then put a pop-up, the guide or the opening show over it.
 * The order matters, because the menu must find the player and slot data ready, and the helpers
 * look up objects in the finished menu. The managers are shared by all the pictures, so values
 * that a picture depends on have to be set again for each one.
 */
namespace Brenvale.Game;

/// <summary>The gallery pictures of the chest slots, their pop-ups, the first-chest guide and the opening show.</summary>
public static class ChestGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("chests/slots", _ => Menu(), all);
        // The three slot pop-ups come from two inputs. With no slot waiting, locked slot 2 can be
        // started; with slot 1 waiting, a click on slot 1 shows the waiting state and a click on
        // slot 2 the locked one.
        Gallery.Register("chests/slot-popup-start", _ => SlotPopup(2, waiting: false), all);
        Gallery.Register("chests/slot-popup-waiting", _ => SlotPopup(1, waiting: true), all);
        Gallery.Register("chests/slot-popup-locked", _ => SlotPopup(2, waiting: true), all);
        Gallery.Register("chests/guide", _ => Guide(), all);
        for (var q = ChestQuality.wood; q <= ChestQuality.diamonds; q++)
        {
            // A copy for each round is needed: the lambda runs later and would otherwise see the
            // loop variable's final value, one past diamonds.
            var quality = q;
            Gallery.Register("chests/show-drop-" + q, _ => Show(quality, reveal: false), all);
        }
        // Silver is the highest quality that still gets the double button, so this picture shows
        // both buttons; the golden one further down shows OK alone.
        Gallery.Register("chests/show-cards", _ => Show(ChestQuality.silver, reveal: true), all);
        // Stage 3 matches the stage that Set gives the chests in the slots behind the pop-up.
        Gallery.Register(
            "chests/open-now",
            _ =>
                Border(
                    ChestTemplates.ChestOpenNowBorder,
                    o => o.GetComponent<ChestOpenView>()!.Init(ChestOf(ChestQuality.golden), 3)
                ),
            all
        );
        // The same ChestOpenView component as above, on the template for plain chests and with a
        // wooden one.
        Gallery.Register(
            "chests/open-now-plain",
            _ =>
                Border(
                    ChestTemplates.NormalChestOpenNowBorder,
                    o => o.GetComponent<ChestOpenView>()!.Init(ChestOf(ChestQuality.wood), 3)
                ),
            all
        );
        Gallery.Register(
            "chests/open-guide",
            _ =>
                Border(
                    ChestTemplates.ChestOpenGuidBorder,
                    o => o.GetComponent<ChestOpenGuid>()!.Init(ChestOf(ChestQuality.wood), 1)
                ),
            all
        );
        // Platinum is one of the qualities with an effect on the chest picture, so the preview
        // includes it.
        Gallery.Register(
            "chests/preview-league",
            _ =>
                Border(
                    ChestTemplates.LeagueChestView,
                    o => o.GetComponent<ChestAwardView>()!.Init(ChestOf(ChestQuality.platinum), 4)
                ),
            all
        );
        // A multiple of 5 makes Reward prepare a video, which the multiply button needs; the two
        // rewards after this one use 1 and go without.
        Gallery.Register(
            "rewards/gold-x5",
            _ =>
                Reward(
                    new RewardData
                    {
                        awType = (int)AwardType.gold,
                        count = 100,
                        awardId = -1,
                    },
                    5
                ),
            all
        );
        Gallery.Register(
            "rewards/epic-equip",
            _ =>
                Reward(
                    new RewardData
                    {
                        awType = (int)AwardType.equip,
                        qa = (int)CardQuality.epic,
                        count = 3,
                        awardId = 10,
                    },
                    1
                ),
            all
        );
        Gallery.Register(
            "rewards/essence",
            _ =>
                Reward(
                    new RewardData
                    {
                        awType = (int)AwardType.essence,
                        qa = (int)CardQuality.epic,
                        count = 2,
                        awardId = 1,
                    },
                    1
                ),
            all
        );
        // No card is picked here, while the mission picture further down has its first card
        // already drawn.
        Gallery.Register("rewards/draw-duel", _ => Draw(false, 0), all);
        Gallery.Register(
            "rewards/sign-double",
            _ => SignDouble([AwardType.gold, AwardType.diamond], [200, 5]),
            all
        );
        // The sign-in pop-up offers its single award again.
        Gallery.Register("rewards/sign-double-one", _ => SignDouble([AwardType.gold], [200]), all);
        Gallery.Register("rewards/draw-mission-picked", _ => Draw(true, 1), all);
        // The second argument is false here and true in the coin burst picture, which otherwise
        // builds the same scene.
        Gallery.Register(
            "rewards/league-gold",
            _ =>
                Border(
                    ChestTemplates.LeagueGoldAward,
                    o => o.GetComponent<GoldRewardView>()!.Init(2500, false)
                ),
            all
        );
        // Needs a video ready, as does the perfect chest below; the lucky chest is built without
        // one.
        Gallery.Register(
            "chests/win-chest",
            _ =>
                Border(
                    ChestTemplates.MultiWinChestBorder,
                    o => o.GetComponent<VideoChestBorder>()!.Init(0, 0),
                    video: true
                ),
            all
        );
        Gallery.Register(
            "chests/perfect-chest",
            _ =>
                Border(
                    ChestTemplates.TrainPerfChestBorder,
                    o => o.GetComponent<TrainPerfChestBorder>()!.Init(46, 20),
                    video: true
                ),
            all
        );
        Gallery.Register(
            "chests/lucky-chest",
            _ =>
                Border(
                    ChestTemplates.LuckyChestBorder,
                    o => o.GetComponent<LuckyChestVorder>()!.Init(47)
                ),
            all
        );
        // Shares ChestAwardView with the league preview. ChestOf returns a multiChest, so the gold
        // shown is the range for stage 12.
        Gallery.Register(
            "chests/preview-training",
            _ =>
                Border(
                    ChestTemplates.TrainChestView,
                    o => o.GetComponent<ChestAwardView>()!.Init(ChestOf(ChestQuality.bronze), 12)
                ),
            all
        );
        // Three points of the gift list: none taken, three taken and five taken.
        Gallery.Register("rewards/video-gifts-first", _ => Gifts(0), all);
        Gallery.Register("rewards/video-gifts-later", _ => Gifts(3), all);
        Gallery.Register("rewards/video-gifts-all", _ => Gifts(5), all);
        // Effects caught mid-flight: the coin burst of gold really won, and the sparkle of a gift just taken.
        Gallery.Register(
            new GalleryEntry(
                "effects/coin-burst",
                _ =>
                    Border(
                        ChestTemplates.LeagueGoldAward,
                        o => o.GetComponent<GoldRewardView>()!.Init(2500, true)
                    ),
                all
            )
            {
                Seconds = 0.5f,
            }
        );
        // The same scene as the list with three gifts taken, with its own value for Seconds.
        Gallery.Register(
            new GalleryEntry("effects/sparkles-gift", _ => Gifts(3), all) { Seconds = 0.6f }
        );
        // The shimmer of golden, platinum and diamond chests in their slots, once it has risen.
        Gallery.Register(
            new GalleryEntry("effects/sparkles-chests", _ => Menu(glowing: true), all)
            {
                Seconds = 1.5f,
            }
        );
        Gallery.Register(
            "chests/show-cards-golden",
            _ => Show(ChestQuality.golden, reveal: true),
            all
        );
    }

    /// <summary>A golden chest ready, a silver one waiting or locked and a wooden one locked; with
    /// <paramref name="glowing"/> the three chests that shimmer: golden, platinum and diamond.</summary>
    static void Slots(bool waiting = true, bool glowing = false)
    {
        var chests = GameChestDataManager.GetInstance();
        // Written straight into the manager's list, which must hold at least four slots.
        var slots = chests.freeSlots.freeSlots;
        Set(slots[0], ChestOf(ChestQuality.golden), FreeSlotStatus.unlock);
        // This slot decides what a click on the locked slot 2 offers, which is why SlotPopup
        // passes its waiting flag down to here.
        Set(
            slots[1],
            ChestOf(glowing ? ChestQuality.platinum : ChestQuality.silver),
            waiting ? FreeSlotStatus.waitUnlock : FreeSlotStatus.locked
        );
        Set(
            slots[2],
            ChestOf(glowing ? ChestQuality.diamonds : ChestQuality.wood),
            FreeSlotStatus.locked
        );
        // An empty slot is marked twice, by chest id −1 and by its status; both are set, so that
        // no earlier picture's chest remains.
        slots[3].chestId = -1;
        slots[3].status = FreeSlotStatus.empty;
        chests.SaveFreeSlots();
    }

    static void Set(FreeSolt slot, int chestId, FreeSlotStatus status)
    {
        slot.chestId = chestId;
        slot.status = status;
        slot.stage = 3;
        // The start lies 17 minutes back, so a waiting chest appears partly through its time: at
        // 12:00 it counts as started at 11:43.
        slot.starTime = Invariant.Text(TimeManager.GetInstance().Now().AddMinutes(-17));
    }

    /// <summary>
    /// Looks ids up by quality instead of fixing them here. The first multiChest of that quality is
    /// taken, and First throws if the data holds none.
    /// </summary>
    static int ChestOf(ChestQuality q) =>
        GameChestDataManager
            .GetInstance()
            .gameChestDatas.First(c => c.type == ChestType.multiChest && c.quality == q)
            .id;

    static void Menu(bool waiting = true, bool glowing = false)
    {
        // Player loads the data, so the slots are filled after it and before the menu that shows
        // them is built.
        Player();
        Slots(waiting, glowing);
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        // Only the chests: the menu's own pop-ups of the day are left out of these pictures.
        UIBaseManager.ClearAllBorders();
    }

    static void Player()
    {
        // Removed before the data is loaded, so that the load finds no stored language choice.
        Prefs.DeleteKey(PrefKeys.GameLanuage);
        Gallery.LoadData();
        // Fixed amounts set after loading, so the menu shows the same figures whatever the loaded
        // data held.
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 86;
        GameDataManager.lev = 7;
        // Rush and Classic open and their guides played: the menu shows no guide over the chests.
        GameDataManager.isUnlockRush = 3;
        GameDataManager.isUnlockClassic = 3;
        GameDataManager.isSetFlag = 1;
        // At 1 the chest guide counts as already shown; Guide sets it back to 0 for its own
        // picture.
        PopDataManager.GetInstance().isPopChestGuid = 1;
        // Nothing of the menu's own day in front of the chests and rewards.
        Gallery.TodaySeen();
        // These lists are static and would carry windows and callbacks from one picture into the
        // next.
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
    }

    static void SlotPopup(int slot, bool waiting)
    {
        Menu(waiting);
        // Goes through the same click handler as the menu's slots, so the slot's state decides
        // which pop-up appears.
        SceneObject.Find("palFreeSlots")!.GetComponent<FreeSlotsController>()!.ClickChest(slot);
    }

    static void Guide()
    {
        Menu();
        // Reset after the menu is built, then checked by hand, so the guide comes up over a
        // finished menu.
        PopDataManager.GetInstance().isPopChestGuid = 0;
        SceneObject
            .Find(UIBaseManager.MainMenuCanvas)!
            .GetComponent<MenuUiManager>()!
            .chestGuid!.CheckHasChestGuid();
    }

    /// <summary>A pop-up over the menu; with <paramref name="video"/> the simulated platform has a video ready.</summary>
    static void Border(string path, Action<SceneObject> init, bool video = false)
    {
        Menu();
        // Prepared before the pop-up is created, so a video is ready when its init decides which
        // buttons to offer.
        if (video)
            GameSDKManager.Init();
        // The init runs once the pop-up exists. A path that yields no object fails here instead of
        // giving an empty picture.
        init(UIBaseManager.PushANewBorder(path, null, BorderShowMode.scaleUp, null)!);
    }

    static void SignDouble(List<AwardType> types, List<int> counts)
    {
        // The panel belongs to the menu scene and is found by name, so nothing is pushed here.
        // Types and counts pair up by position: 200 gold and 5 diamonds.
        Menu();
        // The offer only comes up with a video ready.
        GameSDKManager.Init();
        SceneObject
            .Find(ViewAdvForDouble.PanelName)!
            .GetComponent<ViewAdvForDouble>()!
            .CheckHasAdv(types, counts, SDKEventType.viewAdvForDoubleSign, null);
    }

    /// <summary>The day's gift list after <paramref name="taken"/> gifts, the next one just given.</summary>
    static void Gifts(int taken)
    {
        Menu();
        GameSDKManager.Init();
        // Set before InitWatchItems, so that the list is built from this count.
        AdvGiftDataManager.GetInstance().receiveCount = taken;
        UIBaseManager
            .PushANewBorder(ChestTemplates.FreeAdvBorder, null, BorderShowMode.scaleUp, null)!
            .GetComponent<WatchVedioBorder>()!
            .InitWatchItems();
    }

    static void Draw(bool single, int picks) =>
        Border(
            ChestTemplates.EpicCardAwardBorder,
            o =>
            {
                var draw = o.GetComponent<DrawCardRewardBorder>()!;
                draw.Init(single);
                // Picks are numbered from 1: a value of 1 draws card 1, and 0 skips the loop.
                for (var i = 1; i <= picks; i++)
                    draw.OnDrawCard(i);
            }
        );

    static void Reward(RewardData reward, int multiple) =>
        Border(
            ChestTemplates.GameRewardBorder,
            o => o.GetComponent<GameRewardShow>()!.ShowReward(reward, null, multiple),
            // The multiply button is offered only with a video ready.
            video: multiple >= 2
        );

    static void Show(ChestQuality quality, bool reveal)
    {
        Menu();
        var chests = GameChestDataManager.GetInstance();
        var id = ChestOf(quality);
        // The roll must come before Init, which takes the manager's current roll and makes none
        // itself. It is not credited here.
        chests.GeneralChestAwards(id, 3);
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.PalChestAward,
            null,
            BorderShowMode.appear,
            null
        )!;
        var show = obj.GetComponent<ChestAwardShow>()!;
        show.Init(id, 3, true);
        // Without reveal the show is left to run from the chest's drop.
        if (!reveal)
            return;
        // The end of the show at once: the lid up, every card turned in its slot and the buttons in; the landing
        // chest's "Tap to open" is not called for.
        if (show.chestAnimator != null)
            show.chestAnimator.chestDrop -= show.DropChest;
        show.chestAnimator?.Open();
        // Puts each card where DrawCard's tweens would end: in its slot, unturned, back hidden and
        // glow on. Every award needs a slot and a built card here, because nothing is skipped.
        for (var i = 0; i < show.chestAwards.Count; i++)
        {
            var card = BorderLayout.Find(show.cards!.GetChild(i).SceneObject, "DrawCard(Clone)")!;
            card.SetActive(true);
            card.Transform.LocalPosition = Vector3.Zero;
            card.Transform.LocalEulerAngles = Vector3.Zero;
            BorderLayout.Find(card, "reverseSide")!.SetActive(false);
            BorderLayout
                .Find(
                    card,
                    show.chestAwards[i].carQa == CardQuality.epic ? "epicEffect" : "normalEffect"
                )!
                .SetActive(true);
        }
        show.btmProm?.SceneObject.SetActive(false);
        // The place where the show's own slide would bring the panel.
        show.palButton!.LocalPosition = Vector3.Zero;
        show.palButton.SceneObject.SetActive(true);
        // Decided by quality alone, without asking for a video as the running show does, so the
        // picture does not depend on the platform.
        BorderLayout
            .Find(show.palButton.SceneObject, "btnDouble")!
            .SetActive(quality <= ChestQuality.silver);
        // Comes last because it reads the double button's state: OK stands at −130 for silver and
        // at 0 for golden.
        show.PlaceOk();
    }
}
