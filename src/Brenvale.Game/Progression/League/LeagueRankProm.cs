/*
 * On enabling, the badge copies the player's division name, rank and flag from
 * LeagueLevDataManager; it does not follow later changes while it stays enabled. A tap opens the
 * ranking screen and starts a timed lock against repeated taps.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The small league badge: the player's division and rank; tapping it opens the ranking screen.</summary>
public class LeagueRankProm : Component
{
    public Text? txtLev;
    public Text? txtRank;
    public Image? imgFlag;

    /// <summary>Press lock of the badge, 1.5 s.</summary>
    public bool isViewRankings;

    protected override void OnEnable()
    {
        // Clears a lock left from the last showing, so the badge does not depend on Release having
        // finished.
        isViewRankings = false;
        var league = LeagueLevDataManager.GetInstance();
        var data = league.GetLeagueData();
        if (txtLev != null)
            txtLev.Value = data.name ?? "";
        if (txtRank != null)
            txtRank.Value = league.GetPlayerLeagueRank().ToString(CultureInfo.InvariantCulture);
        if (imgFlag != null)
            imgFlag.Sprite = Sprites.LoadOrBlank(
                UIBaseManager.GetUiSpritePath("league/" + data.icon)
            );
    }

    public void ClickBtnViewRankings()
    {
        if (isViewRankings)
            return;
        // Set before the screen is pushed, so a second tap within 1.5 s returns early instead of
        // pushing it again.
        isViewRankings = true;
        StartRoutine(Release());
        UIBaseManager.PushAndGotoCvs("cvsMutiRank", true, false);
    }

    IEnumerator Release()
    {
        yield return Wait.Seconds(1.5f);
        isViewRankings = false;
    }
}
