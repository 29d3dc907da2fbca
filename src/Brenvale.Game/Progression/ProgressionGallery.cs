/*
 * Registers the gallery pictures of the progression screens and puts the game into the state each
 * one shows. Register pairs a picture's name with a delegate, so no screen is built until that
 * delegate runs. Every scene method first reaches Player, directly or through Screen or Popup,
 * which resets the shared static managers and rebuilds the menu; the scene's own numbers, pushes
 * and clicks follow. Keep that order, because Player overwrites gold, level, league scores and the
 * screen stack. Values Player does not set, such as play counts, stay in the managers from one
 * picture to the next.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The gallery pictures of the league, daily tasks, achievements, wheel, sign-in, gifts and profile, for a player a
/// few weeks in.</summary>
public static class ProgressionGallery
{
    /// <summary>
    /// Nothing in this class calls Register; the attribute marks it. Names under "progress/"
    /// identify the pictures, so each must stay unique.
    /// </summary>
    [GalleryPictures]
    static void Register()
    {
        var all = GalleryEntry.AllLanguages;
        Gallery.Register("progress/rank-league", _ => Screen("cvsMutiRank"), all);
        Gallery.Register("progress/rank-divisions", _ => Divisions(), all);
        Gallery.Register("progress/rank-trophies", _ => Board(RankType.trpohiesRank), all);
        Gallery.Register("progress/rank-country", _ => Board(RankType.weekCountry), all);
        Gallery.Register("progress/rank-world", _ => Board(RankType.weekTotal), all);
        Gallery.Register("progress/rank-award", _ => AwardPreview(), all);
        Gallery.Register("progress/league-badge", _ => Badge(), all);
        Gallery.Register(
            "progress/season-result",
            _ => Popup(ProgressionTemplates.LeagueSeasonResult),
            all
        );
        Gallery.Register("progress/new-division", _ => NewDivision(true), all);
        Gallery.Register("progress/new-division-kept", _ => NewDivision(false), all);
        Gallery.Register(
            new GalleryEntry("progress/rank-up", _ => RankUp(), all) { Seconds = 2.5f }
        );
        Gallery.Register("progress/daily", _ => Daily("cvsDaily"), all);
        Gallery.Register("progress/daily-direct", _ => Daily("cvsDailys"), all);
        Gallery.Register("progress/statistics", _ => Statistics(), all);
        Gallery.Register(
            "progress/unlock-rush",
            _ => Popup(ProgressionTemplates.UnlockRushBorder),
            all
        );
        Gallery.Register(
            "progress/unlock-classic",
            _ => Popup(ProgressionTemplates.UnlockClassicBorder),
            all
        );
        Gallery.Register(
            "progress/unlock-battle",
            _ => Popup(ProgressionTemplates.UnlockBattleBorder),
            all
        );
        Gallery.Register(
            "progress/unlock-missions",
            _ => Popup(ProgressionTemplates.UnlockChallengeBorder),
            all
        );
        // The null-conditional chain leaves the pop-up as built when it or its StageUnlock
        // component is not there. Seconds = 2.5 lets the content move on before the picture is
        // taken.
        Gallery.Register(
            new GalleryEntry(
                "progress/unlock-stage",
                _ =>
                    Popup(ProgressionTemplates.UnlockStage)
                        ?.GetComponent<StageUnlock>()
                        ?.InitContent(3),
                all
            )
            {
                Seconds = 2.5f,
            }
        );
        Gallery.Register(
            "progress/training-lock",
            _ => Popup(ProgressionTemplates.ModeUnlock),
            all
        );
        Gallery.Register("progress/sign-in", _ => SignIn(), all);
        Gallery.Register("progress/gift-box", _ => Gifts(4, 3), all);
        Gallery.Register("progress/gift-box-empty", _ => Gifts(1, 0), all);
        Gallery.Register("progress/spin-free", _ => Wheel(false), all);
        Gallery.Register("progress/spin-vip", _ => Wheel(true), all);
        Gallery.Register("progress/spin-prize", _ => SpinPrize(), all);
        // Reuses the free wheel and only switches on its video panel, so this picture shows what
        // spin-free shows with that panel added.
        Gallery.Register(
            "progress/spin-video",
            _ => Wheel(false)?.palViewVideo?.SetActive(true),
            all
        );
        // Same canvas as the achievements picture below: here it stays on the page it opens with,
        // while Achievements presses the button that changes page.
        Gallery.Register("progress/tasks-daily", _ => Daily("cvsArchieve"), all);
        Gallery.Register(
            new GalleryEntry("progress/tasks-achievements", _ => Achievements(), all)
            {
                Seconds = 4,
            }
        );
        // The wait for the flying rows is this Seconds = 4, not anything in AchievementsPopup,
        // which returns at once.
        Gallery.Register(
            new GalleryEntry("progress/achievements-popup", _ => AchievementsPopup(), all)
            {
                Seconds = 4,
            }
        );
    }

    /// <summary>The tables and texts loaded, and a player a few weeks in, on the main menu's screen stack.</summary>
    public static void Player()
    {
        // Removed before LoadData, so that no saved language choice is left when the texts are
        // loaded.
        Prefs.DeleteKey(PrefKeys.GameLanuage);
        Gallery.LoadData();
        DailyDataManager.CheckAfterInit();
        AdvGiftDataManager.GetInstance().CheckAfterInit();
        GameDataManager.gold = 12400;
        GameDataManager.diamond = 186;
        GameDataManager.strenth = 7;
        GameDataManager.lev = 7;
        var league = LeagueLevDataManager.GetInstance();
        league.leagueLevel = 3;
        // The league manager is a shared instance, so the robots are generated only when there are
        // none; later pictures reuse them and just get their scores written again.
        if (league.GetRobotMemberCount() == 0)
            league.GenearalLeagueMemberForFirstOpen();
        // Scores fall in steps of 1400 from 26600 at index 0 and reach 0 at index 19, so they stay
        // non-negative for up to twenty robots.
        for (var i = 0; i < league.GetRobotMemberCount(); i++)
            league.GetMemberInfo(i).winning = (19 - i) * 1400;
        league.OrderMemberInfo();
        // Lies between the robots at index 7 (12 * 1400 = 16800) and index 8 (11 * 1400 = 15400),
        // so eight robots score higher and the player stands ninth.
        league.playerWeekWinning = 15600;
        // Today's notices and offers already seen, so that the menu behind a pop-up shows nothing else.
        Gallery.TodaySeen();
        // These collections are static and outlive a picture's scene. They are emptied before the
        // menu is built, or the next push would land on top of the previous picture's screens,
        // callbacks and pop-ups.
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.ClearUi();
        MenuScreens.BuildScene(SceneManager.ActiveScene);
    }

    /// <summary>A day with one task rewarded, one ready and the others under way.</summary>
    static void Daily(string canvas)
    {
        Player();
        DailyDataManager.CheckComplete();
        // Stops one short of the end, so the last task gets no progress here. The first two tasks
        // get their full target and the others half of it, rounded down: a target of 5 gives 2,
        // and a target of 1 gives 0. A type with no data row counts as target 1.
        for (var i = 0; i < DailyDataManager.curTaskTypes.Count - 1; i++)
        {
            var type = (TaskType)DailyDataManager.curTaskTypes[i];
            var target = DailyDataManager.GetDailyDataWithType(type)?.passdata ?? 1;
            DailyDataManager.AddCompPercetCount(type, i < 2 ? target : target / 2);
        }
        // Completion is checked again now that the counts have changed, then the rows are
        // reordered, and only then is the row at index 0 claimed; the claim goes by position, so
        // it must follow the reordering.
        DailyDataManager.CheckComplete();
        DailyDataManager.ResetDailyShowOrder();
        DailyDataManager.ReceiveTask(0);
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
    }

    static void Achievements()
    {
        Player();
        GameDataManager.classicPlayCount = 14;
        GameDataManager.hitEyeCount = 260;
        UIBaseManager.PushAndGotoCvs("cvsArchieve", false, false);
        // The canvas has just been pushed, so Find is expected to succeed; the ! operators make a
        // renamed canvas or component fail here instead of giving a wrong picture.
        SceneObject.Find("cvsArchieve")!.GetComponent<AchieveAndDailyUi>()!.ClickBtnAchieve();
    }

    /// <summary>Lets a list's rows, which fly in one after another, all arrive before the picture is drawn.</summary>
    static void AchievementsPopup()
    {
        Player();
        GameDataManager.classicPlayCount = 14;
        UIBaseManager.PushAndGotoCvs("cvsMainMenu", false, false);
        UIBaseManager
            .PushANewBorder(
                ProgressionTemplates.BtmAchieveBorder,
                null,
                BorderShowMode.flyFromTop,
                null
            )
            ?.GetComponent<AchieveBorderUi>()
            ?.InitUi(null, null);
    }

    static void SignIn()
    {
        Player();
        // Loading reads the claim count and date from the preferences, so the two assignments
        // below must come after it. A count of 2 shows days 1 and 2 ticked and day 3 claimable.
        SignInDataManager.LoadSignData();
        SignInDataManager.receiveCount = 2;
        SignInDataManager.lastReciveDateTime = "";
        UIBaseManager.PushAndGotoCvs("cvsMainMenu", false, false);
        SceneObject.Find("cvsMainMenu")?.GetComponent<SignUi>()?.CheckSignin();
    }

    static void Statistics()
    {
        Player();
        // The figures agree with each other: 2 wins of 3 classic games, 1 of 4 rounds, and a
        // current streak of 1 within a best of 3.
        GameDataManager.classicPlayCount = 3;
        GameDataManager.classicWinCount = 2;
        GameDataManager.roundPlayCount = 4;
        GameDataManager.roundWinCount = 1;
        GameDataManager.winSteakCount = 1;
        GameDataManager.bestWinSteakCount = 3;
        UIBaseManager.PushAndGotoCvs("cvsStastics", false, false);
    }

    static void Gifts(int level, int wins)
    {
        Player();
        GameDataManager.lev = level;
        GameDataManager.classicWinCount = wins;
        // Both gift pictures start from these same counts and differ only in level and wins. The
        // empty one passes 1 and 0, equal to the counts; the filled one passes 4 and 3, above
        // them.
        GiftDataManager.levCounts = 1;
        GiftDataManager.winCounts = 0;
        UIBaseManager.PushAndGotoCvs("cvsGift", false, false);
    }

    static SpinControl? Wheel(bool vip)
    {
        var spin = Popup(ProgressionTemplates.SpinBorder)?.GetComponent<SpinControl>();
        // Init runs before the VIP page is chosen. The result is null when the pop-up or its
        // SpinControl could not be had, which callers allow for.
        spin?.Init();
        if (vip)
            spin?.ShowVipPage();
        return spin;
    }

    static void SpinPrize()
    {
        // Opens the wheel first so that the reward pop-up has it behind. The prize comes from the
        // VIP table, at index 3, though the wheel behind shows its free page.
        Wheel(false);
        var spin = LucySpinDataManager.GetInstance();
        UIBaseManager
            .PushANewBorder(ProgressionTemplates.SpinReward, null, BorderShowMode.appear, null)
            ?.GetComponent<SpinRewarBorder>()
            ?.ShowReward(spin.GetSpinData(SpinType.vip, 3));
    }

    static void Screen(string canvas)
    {
        Player();
        UIBaseManager.PushAndGotoCvs(canvas, false, false);
    }

    static void Divisions()
    {
        Screen("cvsMutiRank");
        SceneObject
            .Find("cvsMutiRank")!
            .GetComponentInChildren<LeagueWeekRankUi>()!
            .ClickBtnViewDivision();
    }

    /// <summary>A server board of twelve players with the player ninth.</summary>
    static void Board(RankType type)
    {
        Screen("cvsMutiRank");
        var league = LeagueLevDataManager.GetInstance();
        var rows = new List<LeagueMemberInfo>();
        // Index 8 is the player, matching the rank 9 set below. The others fall by 2600 a row,
        // from 31200 at index 0 to 2600 at index 11, and are named archer31, archer38 and so on up
        // to archer108.
        for (var i = 0; i < 12; i++)
            rows.Add(
                i == 8
                    ? league.GeneralSelfInfo()
                    : new LeagueMemberInfo("archer" + (31 + i * 7), (12 - i) * 2600, i % 5, i % 8)
            );
        if (type == RankType.trpohiesRank)
        {
            // Scales the weekly winnings down to trophy-sized numbers, in place and for the
            // player's row too: 31200 becomes 780 and 2600 becomes 65.
            foreach (var r in rows)
                r.winning /= 40;
            league.trophiesRanks = rows;
            league.trophiesRank = 9;
        }
        else if (type == RankType.weekCountry)
        {
            league.weekCountryList = rows;
            league.weekCountryRank = 9;
        }
        else
        {
            league.weekTotalList = rows;
            league.weekTotalRank = 9;
        }
        // Selected last, once the list and rank of this tab are in the league manager.
        SceneObject.Find("cvsMutiRank")!.GetComponent<RankUi>()!.SelectTab(type);
    }

    /// <summary>The season reward of the fourth place, as its row's award button previews it.</summary>
    static void AwardPreview()
    {
        Screen("cvsMutiRank");
        var page = SceneObject.Find("cvsMutiRank")!.GetComponentInChildren<LeagueWeekRankUi>()!;
        // Builds a row for place 4 and presses its award button, so the preview opens by the same
        // path as in play.
        LeagueRows
            .RankRow(page.palPpromotion, page.palNormalZone, 4)
            ?.GetComponent<LeagueMemberItem>()
            ?.ClickBtnBtnAward();
    }

    /// <summary>The league badge, which no screen places, on the range backdrop.</summary>
    static void Badge()
    {
        Player();
        var root = Kit.Canvas("galleryLeagueBadge");
        Kit.Backdrop(root.Transform);
        if (ResourceManager.CreateUiObj(ProgressionTemplates.LeagueRankProm) is not { } badge)
            return;
        badge.Transform.SetParent(root.Transform, false);
        badge.SetActive(true);
    }

    static SceneObject? Popup(string template)
    {
        // Puts the main menu behind the pop-up, and through Screen also resets the player.
        Screen("cvsMainMenu");
        return UIBaseManager.PushANewBorder(template, null, BorderShowMode.appear, null);
    }

    static void NewDivision(bool up) =>
        Popup(ProgressionTemplates.NewSeasonDivision)
            ?.GetComponent<NewSeasonDivision>()
            ?.InitNewDivisionInfo(up);

    static void RankUp()
    {
        Popup(ProgressionTemplates.LeagueRankUpBorder)
            ?.GetComponent<LeagueRankUpBorder>()
            ?.InitRankUp();
    }
}
