/*
 * Fills the trophies leaderboard and the player's own row above it from LeagueLevDataManager each
 * time the page is enabled, using the row and board helpers shared with the league page.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The trophies page of the ranking screen: the server's trophies leaderboard with the player's own place.</summary>
public class LeagueThophiesRank : Component
{
    public int playerRank;
    public SceneObject? rankContent;
    public SceneObject? selfRankInfo;
    public Engine.Ui.Scrollbar? scrollRank;

    protected override void OnEnable()
    {
        var league = LeagueLevDataManager.GetInstance();
        if (GameConfig.isOnline)
            playerRank = league.rank;
        if (scrollRank != null)
            scrollRank.Value = 1;
        if (selfRankInfo != null)
        {
            var me = league.GeneralSelfInfo();
            // Fill prints the winning field, so the trophy total is put there to show in place of
            // the week's winnings.
            me.winning = GameDataManager.GetMultiTotalTrophy();
            LeagueRows.Fill(selfRankInfo, league.trophiesRank, me, true, true, "imgHead");
        }
        LeagueWeekRankUi.FillBoard(rankContent, league.trophiesRanks, league.trophiesRank, true);
    }
}
