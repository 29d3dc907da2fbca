/*
 * Stages the equipment screen, its pop-ups, two banners and the free-equipment guide as named
 * gallery pictures. Register binds names to lambdas, so a picture is built when its lambda runs.
 * The usual path is Screen: it calls Player to load and fix the profile, builds the menu scene,
 * pushes the equipment canvas and returns its manager, on which the picture opens its pop-up. The
 * banners take their player from other galleries, and the guide builds a canvas of its own.
 * Profile, item table and UI lists are static, so a method must set its state after Player has run
 * and before the UI that reads it is filled.
 */
namespace Brenvale.Game;

/// <summary>The gallery pictures of the equipment screen and its pop-ups, for a player a few stages in with some cards.</summary>
public static class EquipGallery
{
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("equip/screen", _ => Screen(EquipType.bow), all);
        Gallery.Register("equip/screen-arrows", _ => Screen(EquipType.arrow), all);
        // The sparkle over the type whose equipment was just changed, mid-flight.
        Gallery.Register(
            new GalleryEntry("effects/sparkles-equip", _ => Changed(EquipType.bow), all)
            {
                Seconds = 0.4f,
            }
        );
        // The second argument is a position in the type's display list, not an equipment id. The
        // detail pictures use place 0, and the compare pictures further down use a later place, so
        // that there is another item to set beside the equipped one.
        Gallery.Register(
            "equip/detail",
            _ => Popup(s => s.ShowAEquipBorder(EquipType.bow, 0)),
            all
        );
        // The detail pop-up's showcase of each other kind of item.
        foreach (
            var (name, type) in new[]
            {
                ("battle-bow", EquipType.battleBow),
                ("arrow", EquipType.arrow),
                ("sight", EquipType.sight),
                ("glove", EquipType.gear),
            }
        )
            Gallery.Register(
                "equip/detail-" + name,
                _ => Popup(s => s.ShowAEquipBorder(type, 0)),
                all
            );
        Gallery.Register(
            "equip/compare",
            _ => Popup(s => s.ShowCompareEquipBorder(EquipType.bow, 2)),
            all
        );
        Gallery.Register(
            "equip/compare-sight",
            _ => Popup(s => s.ShowCompareEquipBorder(EquipType.sight, 1)),
            all
        );
        Gallery.Register(
            "equip/compare-glove",
            _ => Popup(s => s.ShowCompareEquipBorder(EquipType.gear, 1)),
            all
        );
        // WithSkill sits in the inner lambda, so it searches the display list after Screen has
        // loaded the profile. It is a FindIndex, which gives -1 when no arrow has a
        // characteristic, so the picture depends on the item table holding at least one.
        Gallery.Register(
            "equip/compare-skill",
            _ => Popup(s => s.ShowCompareEquipBorder(EquipType.arrow, WithSkill(EquipType.arrow))),
            all
        );
        Gallery.Register("equip/upgrade", _ => Upgrade(), all);
        Gallery.Register("equip/cards", _ => Merch(), all);
        Gallery.Register("equip/essence", _ => Essence(), all);
        Gallery.Register("equip/lent-offer", _ => Lent(), all);
        Gallery.Register("equip/power-prompt", _ => Power(), all);
        Gallery.Register("equip/about", _ => Popup(s => s.ClickBtnAbout()), all);
        Gallery.Register("equip/banner-new", _ => BannerOnStage(), all);
        // The free-way pictures differ in the condition that FreeWay writes into an item. The flag
        // picks the form: false shows progress towards the item, true shows it as just unlocked.
        Gallery.Register("equip/free-video", _ => FreeWay(EquipUnlockCond.viewVedio, false), all);
        Gallery.Register(
            "equip/free-one-mode",
            _ => FreeWay(EquipUnlockCond.winClassic, false),
            all
        );
        Gallery.Register(
            "equip/free-cup",
            _ => FreeWay(EquipUnlockCond.passTrainingPerfect, false),
            all
        );
        Gallery.Register(
            "equip/free-multi",
            _ => FreeWay(EquipUnlockCond.winMultiGold, false),
            all
        );
        Gallery.Register("equip/free-upgrade", _ => FreeWay(EquipUnlockCond.sign, false), all);
        Gallery.Register("equip/free-unlocked", _ => FreeWay(EquipUnlockCond.winMulti, true), all);
        Gallery.Register("equip/free-guide", _ => Guide(false), all);
        Gallery.Register("equip/free-guide-ready", _ => Guide(true), all);
        Gallery.Register("equip/push-in-screen", _ => FailedInScreen(), all);
        Gallery.Register("equip/push-widget", _ => Widget(), all);
        Gallery.Register("equip/level-gift", _ => LevelGift(), all);
        Gallery.Register("equip/single-item", _ => SingleItem(1), all);
        Gallery.Register("equip/single-item-locked", _ => SingleItem(3), all);
        Gallery.Register("equip/banner-upgrade", _ => BannerOnMissions(), all);
    }

    /// <summary>The stage pop-up with the banner of a new bow that beats the one in use.</summary>
    static void BannerOnStage()
    {
        // The player comes from the stage gallery instead of this class's Player, because the
        // picture needs a player who has reached stage 12.
        TrainGallery.Player(12);
        var bows = EquipDataManager.GetEquipGrpShow(EquipType.bow);
        // Takes the first bow in display order whose unlock value is above that of the bow in use.
        // First throws when there is none, so the player set up above must not already use the bow
        // with the highest value.
        var better = bows.First(id =>
            EquipDataManager.GetEquipData(id).unlock
            > EquipDataManager.GetCurEquipData(EquipType.bow).unlock
        );
        // One card makes the bow the player's. This comes before the scene is built, so the stage
        // pop-up finds it when it looks for a bow to offer.
        EquipDataManager.ObtainEquipOnline(better, 1);
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", false, false);
        GameDataManager.curTrainLevel = 12;
        SceneObject
            .Find("cvsTrainSelect")!
            .GetComponent<TrainSelectUi>()!
            .ShowTrainStageInfoBorder(12);
    }

    /// <summary>The mission screen with the banner of the bow in use, ready for its next level.</summary>
    static void BannerOnMissions()
    {
        MissionGallery.Player(3);
        // Fills the stars of the first ten stages to agree with the unlocked level 11 set below:
        // ten stages passed, the eleventh open.
        for (var i = 0; i < 10; i++)
            GameDataManager.TrainStar[i] = 2;
        GameDataManager.unlockTrainLevel = 11;
        var bow = EquipDataManager.GetCurEquipId(EquipType.bow);
        // Gives one card more than the next level still lacks. With 4 needed and 1 spare that is 1
        // + 4 - 1 = 4 cards, which leaves 5 spare against 4, and a card counts as upgradable once
        // its spare cards reach the need.
        EquipDataManager.ObtainEquipOnline(
            bow,
            1
                + EquipDataManager.GetNextLevNeedCard(bow)
                - EquipDataManager.GetNextLevPercentCard(bow)
        );
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsMissionSelect", false, false);
    }

    /// <summary>
    /// Puts the shared profile into a known state, so that a picture does not depend on the one
    /// drawn before it. It must run before the scene is built, as it also empties the UI lists that
    /// the new scene fills.
    /// </summary>
    static void Player()
    {
        // Removed before the load, so that LoadData finds no language stored under this key.
        Prefs.DeleteKey(PrefKeys.GameLanuage);
        Gallery.LoadData();
        // These amounts are assigned after LoadData, so they replace whatever the load put there.
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 86;
        GameDataManager.lev = 7;
        GameDataManager.nomralEssence = 240;
        GameDataManager.epicEssence = 3;
        GameDataManager.isGuidEquipment = 2;
        // A few cards of the first items of each type, one ready to upgrade.
        foreach (
            var type in new[]
            {
                EquipType.bow,
                EquipType.arrow,
                EquipType.sight,
                EquipType.gear,
                EquipType.battleBow,
            }
        )
        {
            var ids = EquipDataManager.GetEquipGrpShow(type);
            // Tops the first three items up to 3, 4 and 5 cards. An item at k = 2 that already has
            // 1 card gets 5 - 1 = 4 more, and one that has enough is left alone, so a repeated run
            // does not pile up cards. The count check also copes with a type that has fewer than
            // three items.
            for (var k = 0; k < ids.Count && k < 3; k++)
                if (EquipDataManager.GetEquipCardCount(ids[k]) < 3 + k)
                    EquipDataManager.ObtainEquipOnline(
                        ids[k],
                        3 + k - EquipDataManager.GetEquipCardCount(ids[k])
                    );
        }
        // These lists are static and outlive a scene, so entries of an earlier picture would
        // otherwise still be there when the new screen is pushed.
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
    }

    /// <summary>
    /// Opens the equipment screen on a type and returns its manager, the base that the pop-up
    /// pictures build on. The order matters: the profile first, then the scene that shows it, then
    /// the canvas, and last the search for the manager, which exists only once the scene is built.
    /// </summary>
    static EquipShopUiManager Screen(EquipType type)
    {
        Player();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
        UIBaseManager.PushAndGotoCvs("cvsEquipShop", false, false);
        var ui = SceneObject.Find("EQSUiControl")!.GetComponent<EquipShopUiManager>()!;
        // The bow needs no selection, as the screen is left on the type it opens with.
        if (type != EquipType.bow)
            ui.SelectEquipType(type, false);
        return ui;
    }

    /// <summary>
    /// The argument is evaluated first, so the screen stands before open runs on its manager.
    /// </summary>
    static void Popup(Action<EquipShopUiManager> open) => open(Screen(EquipType.bow));

    /// <summary>
    /// Hands the equipped item to the callback as both arguments, so the change effect starts
    /// without any item really being swapped. The registration draws it 0.4 seconds in.
    /// </summary>
    static void Changed(EquipType type)
    {
        var ui = Screen(type);
        var now = EquipDataManager.GetCurEquipData(type);
        ui.ChangeEquipCallBack(now, now);
    }

    /// <summary>The place in its type's list of the first item with a characteristic.</summary>
    static int WithSkill(EquipType type) =>
        EquipDataManager
            .GetEquipGrpShow(type)
            .FindIndex(id => EquipDataManager.GetEquipData(id).chrct != EquipCharacteristic.none);

    /// <summary>
    /// Shows the upgrade pop-up for the first bow. Ids are 1-based table rows, hence the id - 1
    /// when its level is set.
    /// </summary>
    static void Upgrade()
    {
        var ui = Screen(EquipType.bow);
        var id = EquipDataManager.GetEquipGrpShow(EquipType.bow)[0];
        // From level 1 in every language's picture: the pictures share one profile.
        EquipDataManager.equipLevs[id - 1] = 1;
        // The upgrade is made before the pop-up loads the item, so LoadEquipInfo reads the profile
        // with the new level in it.
        EquipDataManager.UpgradeEquipLevs(id);
        UIBaseManager
            .PushANewBorder(
                EquipTemplates.EquipUpGradeBorder,
                ui.cvsUi,
                BorderShowMode.scaleUp,
                ui
            )!
            .GetComponent<EquipUpgradeBorder>()!
            .LoadEquipInfo(id);
    }

    static void Merch()
    {
        var ui = Screen(EquipType.bow);
        // Called ahead of Init, which, given false, hides the guide panel only if IsGuidSynthEquip
        // is already true. Without this call the guide could lie over the cards in the picture.
        GameDataManager.GuidSynthEquip();
        UIBaseManager
            .PushANewBorder(EquipTemplates.EquipMerchBorder, ui.cvsUi, BorderShowMode.scaleUp, ui)!
            .GetComponent<EquipMerchBorder>()!
            .Init(EquipDataManager.GetEquipGrpShow(EquipType.bow)[1], false);
    }

    static void Power()
    {
        var ui = Screen(EquipType.bow);
        UIBaseManager.ShowPropLimited(43, 56, 10, ui);
    }

    /// <summary>
    /// Pushes no pop-up by hand, unlike its neighbours: it sets the train mode and leaves the offer
    /// to CheckFailedPushEquip. The mode is set after Screen, whose Player call reloads the
    /// profile.
    /// </summary>
    static void Lent()
    {
        Screen(EquipType.bow);
        GameDataManager.gameMode = GameMode.train;
        UIBaseManager.CheckFailedPushEquip();
    }

    static void Essence()
    {
        var ui = Screen(EquipType.bow);
        UIBaseManager
            .PushANewBorder(
                EquipTemplates.ReceiveEssenceBorder,
                ui.cvsUi,
                BorderShowMode.appear,
                ui
            )!
            .GetComponent<EssenceRewardBorder>()!
            .ShowReward(
                [
                    new RewardData
                    {
                        // The award id tells the two kinds of essence apart, 0 for normal and 1
                        // for epic, as in EquipMerchBorder.ShowReceiveEssence.
                        awType = (int)AwardType.essence,
                        qa = 0,
                        awardId = 0,
                        count = 5,
                    },
                    new RewardData
                    {
                        awType = (int)AwardType.essence,
                        qa = 2,
                        awardId = 1,
                        count = 2,
                    },
                ],
                false
            );
    }

    /// <summary>An item not owned, earned by <paramref name="cond"/>: the shipped table sells every item, so the picture gives one a free way.</summary>
    static EquipData FirstOf(EquipUnlockCond cond)
    {
        // The search is for an arrow the player does not own, whatever the condition. First throws
        // if every arrow is owned, so the profile must leave one out.
        var item = EquipDataManager.equipConfData.equipDataList.First(e =>
            !EquipDataManager.IsOwnedEquip(e.id) && e.type == EquipType.arrow
        );
        // This writes to the entry of the shared item table, not to a copy, so a pop-up that looks
        // the entry up by id sees the new condition and amount.
        item.unlockCond = cond;
        // The gold condition is measured in coins and needs a far larger target than the
        // conditions that count events.
        item.requied = cond == EquipUnlockCond.winMultiGold ? 12500 : 5;
        return item;
    }

    /// <summary>A free-way pop-up of the first item of a condition, in its progress or completed form.</summary>
    static void FreeWay(EquipUnlockCond cond, bool finished)
    {
        // Screen comes first because it reloads the profile. The win counts set after it stay
        // below the 5 that FirstOf asks for, so 3 classic wins show as 3 of 5.
        var ui = Screen(EquipType.bow);
        GameDataManager.classicWinCount = 3;
        GameDataManager.rushWinCount = 2;
        var item = FirstOf(cond);
        if (finished)
        {
            // The item is put among the newly unlocked ones before the check, which then brings up
            // the completed form itself, so no border is pushed here.
            EquipDataManager.AddNewUnlockEquips(item.id);
            ui.unlockEvent!.CheckNewEquipUnlock(cond);
            return;
        }
        // The template follows from the condition, and the shared FreeWayForEquip component then
        // fills it from the item's id.
        var way = UIBaseManager
            .PushNewBorder(
                EquipDataManager.GetFreeUnlockBorderName(cond),
                ui.Transform.Parent,
                BorderShowMode.scaleUp,
                ui
            )!
            .GetComponent<FreeWayForEquip>()!;
        way.InitEquipInfo(item.id, ui);
    }

    /// <summary>The free-equipment guide, counting towards its item or ready to hand one over.</summary>
    static void Guide(bool ready)
    {
        Player();
        GameDataManager.classicWinCount = 3;
        // Rewrites the guide's next item to ask for 5 classic wins, so the 3 wins above show as
        // part of the way. With no item left to guide to, this is skipped.
        if (FreeEquipGuid.GetFirstGuidEquip() is { } next)
        {
            next.unlockCond = EquipUnlockCond.winClassic;
            next.requied = 5;
        }
        // The widget alone on the menu's backdrop, over the bottom bar whose equipment button takes the items.
        var root = Kit.Canvas("cvsFreeEquipGuid");
        Kit.Backdrop(root.Transform);
        BottomBarLayout.Build(root.Transform, selected: "btnPlay");
        var equip = BorderLayout.Find(root, "btnEquipment")?.GetComponent<Engine.Ui.Button>();
        var guid = FreeEquipGuidLayout.Build(root.Transform, equip);
        if (ready)
        {
            // The item must be among the newly unlocked ones before the finish refresh, which
            // shows what is ready to hand over.
            EquipDataManager.AddNewUnlockEquips(FirstOf(EquipUnlockCond.winClassic).id);
            guid.RefreshEquipGuidFinish();
        }
        else
            guid.RefreshEquipGuidGame();
    }

    /// <summary>
    /// The first epic bow of the table, owned or not, for the three pictures that offer an item.
    /// Throws if the table has none.
    /// </summary>
    static EquipData Epic() =>
        EquipDataManager.equipConfData.equipDataList.First(e =>
            e.quality == EquipQuality.epic && e.type == EquipType.bow
        );

    static void FailedInScreen()
    {
        var ui = Screen(EquipType.bow);
        UIBaseManager
            .PushANewBorder(EquipTemplates.FailedEquipPush, ui.cvsUi, BorderShowMode.scaleUp, ui)!
            .GetComponent<FailedEquipPush>()!
            .SetContent(Epic(), null);
    }

    /// <summary>
    /// The widget is not a border, so it does not go through a push: it is created from its
    /// template, hung under the screen and switched on by hand. Init gives it its type before an
    /// item is loaded.
    /// </summary>
    static void Widget()
    {
        var ui = Screen(EquipType.bow);
        var widget = ResourceManager.CreateUiObj(EquipTemplates.PalPushEquip)!;
        widget.Transform.SetParent(ui.cvsUi, false);
        widget.SetActive(true);
        var push = widget.GetComponent<PushEquip>()!;
        push.Init(EquipType.bow);
        push.LoadEquipInfo(Epic());
    }

    static void LevelGift()
    {
        var ui = Screen(EquipType.bow);
        var gift = UIBaseManager
            .PushNewBorder(EquipTemplates.BtmGiveAway, ui.cvsUi, BorderShowMode.scaleUp, ui)!
            .GetComponent<GiveGiftBorder>()!;
        // SetContent takes no argument and works from this field, so the id has to be set first.
        gift.equipId = Epic().id;
        gift.SetContent();
    }

    /// <summary>The single-item panel over the screen, showing the bow at <paramref name="k"/> of the older list.</summary>
    static void SingleItem(int k)
    {
        var ui = Screen(EquipType.bow);
        // The list is cut to four items before LoadEquips fills the panel from it, so k must lie
        // from 0 to 3; the locked picture uses the last place.
        ui.equipsByTypeGrp = [.. EquipDataManager.GetEquipGrpShow(EquipType.bow).Take(4)];
        BorderLayout.Find(ui.cvsUi!.SceneObject, "palSingleEquip")!.SetActive(true);
        ui.LoadEquips();
        ui.SelectItem(k);
    }
}
