using System.Collections;

namespace Brenvale.Game;

/// <summary>Carries the weekly league through time on a screen: refreshes the simulated members, notices the season's end,
/// shows the result, pays the reward, starts the next season and announces the new division.</summary>
public class LeagueTimer : Component
{
    /// <summary>The screen's top bar, refreshed after a reward; may be absent.</summary>
    public TopUiManager? topUi;

    /// <summary>Whether the finished season promotes the player; used by the new-division pop-up.</summary>
    public bool isPlayerLeagueUpgrade;

    static LeagueLevDataManager League => LeagueLevDataManager.GetInstance();

    /// <summary>Refreshes the simulated ranking now and then every <paramref name="delay"/> seconds.</summary>
    public void CheckLeagueRankRefreshLoop(float delay)
    {
        if (!NetManager.GetInstance().CanPlayOnline())
            return;
        League.CheckLeagueRankRefresh();
        StartRoutine(RefreshLoop(delay));
    }

    IEnumerator RefreshLoop(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            League.CheckLeagueRankRefresh();
        }
    }

    /// <summary>True when the season result was pushed now; otherwise checks again every <paramref name="delay"/> seconds.</summary>
    public bool CheckLeagueSeasonFinishLoop(float delay)
    {
        if (!NetManager.GetInstance().CanPlayOnline())
            return false;
        if (League.IsLeagueWeekFinish())
        {
            PushSeasonResult();
            return true;
        }
        StartRoutine(FinishLoop(delay));
        return false;
    }

    IEnumerator FinishLoop(float delay)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            if (League.IsLeagueWeekFinish())
            {
                PushSeasonResult();
                yield break;
            }
        }
    }

    public bool CheckLeagueRankRefresh() => League.CheckLeagueRankRefresh();

    /// <summary>The duel result screens' check: the season result when the week is over.</summary>
    public bool CheckLeagueSeasonFinish()
    {
        if (!League.IsLeagueWeekFinish())
            return false;
        PushSeasonResult();
        return true;
    }

    public void PushSeasonResult()
    {
        UIBaseManager.ClearAllBorders();
        var obj = UIBaseManager.PushANewBorder(
            ProgressionTemplates.LeagueSeasonResult,
            ProgressionFrame.Under(Transform),
            BorderShowMode.scaleUp,
            this
        );
        if (obj?.GetComponent<BorderBase>() is { } border)
            border.closeEvent += ShowResultCallBack;
    }

    public void ShowResultCallBack(object? sender, EventArgs e) => ShowSeasonReward();

    /// <summary>Pays the finished season's reward, changes the season and reports it.</summary>
    /// <remarks>The reward is worked out on the finished season and shown first; the season changes while its pop-up is
    /// still open, so that the new-division pop-up that follows shows the new division.</remarks>
    public void ShowSeasonReward()
    {
        var league = League;
        var r = league.GetPlayerLeagueRank();
        var l = league.leagueLevel;
        var w = league.playerWeekWinning;
        isPlayerLeagueUpgrade = l < league.GetLeagueLevCount() && r <= 5;
        if (r <= 3)
            ShowRewardChest(r);
        else if (r <= 10)
            ShowRewadGold(r);
        league.ResetLeagueRankMemberInfo();
        if (r >= 11)
            ShowNewSeasonBorder();
        UmengTrack.Track(
            TRACK_ID.leagueWinning,
            w,
            "league_season_winnings",
            w.ToString(System.Globalization.CultureInfo.InvariantCulture),
            0,
            0
        );
        GameSDKManager.FBLogLeagueWeekWinning(w);
        if (isPlayerLeagueUpgrade)
        {
            UmengTrack.Track(
                TRACK_ID.leagueLevel,
                0,
                "level" + l.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "",
                0,
                0
            );
            GameSDKManager.FBLogLeagueLevup(l);
        }
    }

    /// <summary>Ranks 1 to 3: the season chest of the finished division, rolled and credited, then opened.</summary>
    public void ShowRewardChest(int r)
    {
        var chestId = League.GetSeasonChest(r);
        var stage = GameDataManager.GetMultiStage();
        GameChestDataManager.GetInstance().GiveAChest(chestId, stage);
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.PalChestAward,
            ProgressionFrame.Under(Transform),
            BorderShowMode.appear,
            this
        );
        if (obj?.GetComponent<ChestAwardShow>() is not { } show)
            return;
        show.closeEvent += ReceiveAwardCallBack;
        show.Init(chestId, stage, false);
    }

    /// <summary>Ranks 4 to 10: the season gold of the finished division, credited, then shown.</summary>
    public void ShowRewadGold(int r)
    {
        var gold = League.GetSeasonGold(r);
        GameDataManager.ChangeGoldOnline(gold);
        var obj = UIBaseManager.PushANewBorder(
            ChestTemplates.LeagueGoldAward,
            ProgressionFrame.Under(Transform),
            BorderShowMode.scaleUp,
            this
        );
        if (obj?.GetComponent<GoldRewardView>() is not { } view)
            return;
        view.closeEvent += ReceiveAwardCallBack;
        view.Init(gold, true);
    }

    public void ReceiveAwardCallBack(object? sender, EventArgs e)
    {
        if (topUi != null)
        {
            topUi.ReflushGold();
            topUi.ReflushDiamond();
        }
        ShowNewSeasonBorder();
    }

    public void ShowNewSeasonBorder()
    {
        var obj = UIBaseManager.PushANewBorder(
            ProgressionTemplates.NewSeasonDivision,
            ProgressionFrame.Under(Transform),
            BorderShowMode.scaleUp,
            this
        );
        obj?.GetComponent<NewSeasonDivision>()?.InitNewDivisionInfo(isPlayerLeagueUpgrade);
        isPlayerLeagueUpgrade = false;
    }
}
