/*
 * Switches the ranking screen between four tabs that share two views: the trophies board has its
 * own, the other three use leagueWeekRankUi. A tap on a server tab goes through Check, which opens
 * it at once when the league needs no load, or else sends a request whose reply reaches Loaded.
 * SelectTab is the common end of these paths and sets rankType, views and buttons together. A
 * failed load goes to LoadFailed and leaves the tab as it was.
 */
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The ranking screen: tabs for the player's league, the trophies board and the week's boards of the country and the world.</summary>
/// <remarks>The server boards are fetched on demand and kept by the league for a while (600 s trophies, 180 s the week boards).</remarks>
public class RankUi : Component
{
    public bool isInit;
    public LeagueWeekRankUi? leagueWeekRankUi;
    public LeagueThophiesRank? leagueThophiesRank;
    public RankType rankType;
    public Button? btnMyLeague;
    public Button? btnTrophies;
    public Button? btnWeekCountry;
    public Button? btnWeekTotal;

    static LeagueLevDataManager League => LeagueLevDataManager.GetInstance();

    protected override void OnEnable()
    {
        if (!isInit)
        {
            UIBaseManager.UiInit(null, null, null);
            isInit = true;
        }
        // Runs on each enabling, so the screen opens on the player's own league whichever tab was
        // shown last.
        SelectTab(RankType.weekWinning);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    public void SelectTab(RankType type)
    {
        rankType = type;
        var trophies = type == RankType.trpohiesRank;
        leagueWeekRankUi?.SceneObject.SetActive(!trophies);
        leagueThophiesRank?.SceneObject.SetActive(trophies);
        // The week view serves three tabs, so it must be told which to draw. For weekCountry,
        // trophies is false, the week view is activated and refreshed with that type, and of the
        // four buttons just btnWeekCountry is painted as chosen.
        if (!trophies)
            leagueWeekRankUi?.RefreshRankBorder(type);
        ChangeButtonStatus(btnMyLeague, type == RankType.weekWinning);
        ChangeButtonStatus(btnTrophies, trophies);
        ChangeButtonStatus(btnWeekCountry, type == RankType.weekCountry);
        ChangeButtonStatus(btnWeekTotal, type == RankType.weekTotal);
    }

    /// <summary>Paints a tab button as chosen or not.</summary>
    public static void ChangeButtonStatus(Button? tab, bool selected)
    {
        if (tab == null)
            return;
        if (tab.GetComponent<Image>() is { } img)
            img.OverrideSprite = Sprites.Load(
                UIBaseManager.GetUiSpritePath(selected ? "public/ty_24" : "public/ty_25")
            );
        UIBaseManager.Child(tab.SceneObject, "imgSelected")?.SetActive(selected);
    }

    public void ClickBtnMyLeague()
    {
        if (rankType != RankType.weekWinning)
            SelectTab(RankType.weekWinning);
    }

    public void ClickBtnTrophiesRank() =>
        Check(
            RankType.trpohiesRank,
            League.NeedLoadTrophiesRank(),
            AccountMsgId.QueryTrophiesRanks,
            LoadRanksFinish
        );

    public void ClickBtnWeekCountryRank() =>
        Check(
            RankType.weekCountry,
            League.NeedLoadWeekCountryRank(),
            AccountMsgId.QueryWeekCountryRanks,
            LoadWeekCountryRanksFinish
        );

    public void ClickBtnWeekTotalRank() =>
        Check(
            RankType.weekTotal,
            League.NeedLoadWeekTotalRank(),
            AccountMsgId.QueryWeekTotalRanks,
            LoadWeekTotalRanksFinish
        );

    /// <summary>Shows a server board from the cache, or fetches it first under the waiting pop-up.</summary>
    void Check(RankType type, bool needLoad, string msg, Action<NetAckData> reply)
    {
        // A tap on the tab already open ends here, before the sound and the request.
        if (rankType == type)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (!needLoad)
        {
            SelectTab(type);
            return;
        }
        UIBaseManager.ShowNetWaiting();
        // rankType keeps the old tab until a reply succeeds, so after a failure the same tab can
        // be tapped again.
        NetManager.GetInstance().SendMsgToWs(msg, reply, LoadFailed, 30f, 0);
    }

    void Loaded(NetAckData ack, RankType type)
    {
        UIBaseManager.OverNetWaiting();
        // Code 0 is the success case; other codes join the path of a request that failed outright.
        if (ack.code == 0)
            SelectTab(type);
        else
            LoadFailed();
    }

    public void LoadRanksFinish(NetAckData ack) => Loaded(ack, RankType.trpohiesRank);

    public void LoadWeekCountryRanksFinish(NetAckData ack) => Loaded(ack, RankType.weekCountry);

    public void LoadWeekTotalRanksFinish(NetAckData ack) => Loaded(ack, RankType.weekTotal);

    public void LoadFailed()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.PopRankFaileBorder();
    }
}
