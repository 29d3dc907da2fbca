/*
 * Draws the final table of the finished week once, in Start: division name and flag, zone caption,
 * twenty ranks and the scroll position. It pays nothing itself. LeagueTimer pushes it and listens
 * to its closeEvent, and the league is reset only in that handler, so the data read here still
 * belongs to the finished season.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The season result: the finished division's final table with the player's place; closing it pays the reward.</summary>
public class LeagueSeasonResultBorder : BorderBase
{
    public Image? palPpromotion;
    public Image? palNormalZone;
    public Image? btmPpromotion;
    public Image? btmLeagueInfo;
    public int playerRank;
    public Button? btnOk;
    public Engine.Ui.Scrollbar? scrollRank;

    protected override void Start()
    {
        var league = LeagueLevDataManager.GetInstance();
        var data = league.GetLeagueData();
        if (btmLeagueInfo != null)
        {
            if (
                BorderLayout
                    .Find(btmLeagueInfo.SceneObject, "txtLeagueName")
                    ?.GetComponent<Text>() is
                { } n
            )
                n.Value = data.name ?? "";
            if (
                BorderLayout.Find(btmLeagueInfo.SceneObject, "imgLev")?.GetComponent<Image>() is
                { } lev
            )
                lev.Sprite = Sprites.LoadOrBlank(
                    UIBaseManager.GetUiSpritePath("league/" + data.icon)
                );
        }
        if (
            btmPpromotion != null
            && BorderLayout.Find(btmPpromotion.SceneObject, "txtDesc")?.GetComponent<Text>()
                is { } zone
        )
            zone.Value = LeagueRows.ZoneText();
        // Online the rank comes from the server's value in league.rank, offline from the simulated
        // ranking. DrawTable marks the row at this rank as the player's, and ScrollLater reuses
        // it.
        playerRank = GameConfig.isOnline ? league.rank : league.GetPlayerLeagueRank();
        LeagueRows.DrawTable(palPpromotion, palNormalZone, playerRank);
        StartRoutine(ScrollLater());
    }

    IEnumerator ScrollLater()
    {
        // Scrolls a frame after the rows were switched on, when the list can have its full height.
        // Rank 9 gives (18 - 9) / 15 = 0.6.
        yield return null;
        ProgressionFrame.Scroll(scrollRank, LeagueRows.ScrollFor(playerRank));
    }

    /// <summary>The OK button closes the pop-up through the base close, which pays the reward.</summary>
    public void ClickBtnOk() => ClickBtnClose();

    public void ClickBtnOkBegan() => UIBaseManager.MakeBtnScale(btnOk, true);

    public void ClickBtnOkCancel() => UIBaseManager.MakeBtnScale(btnOk, false);
}
