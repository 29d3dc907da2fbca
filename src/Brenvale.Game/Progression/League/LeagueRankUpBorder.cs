/*
 * Shows the player's rank among its neighbours and animates the player's row into place.
 * InitRankUp picks five consecutive ranks, fills their slots, fills a separate floating copy of
 * the player's row, hides the OK button and starts Animate. Animate moves that copy from the slot
 * below onto the player's slot, plays the sound and then shows the OK button. InitRankUp has to be
 * called by whoever opens the pop-up, since nothing here runs it on enabling.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The rank-up pop-up: five rows of the table round the player, whose row slides up into its new place.</summary>
public class LeagueRankUpBorder : BorderBase
{
    public Image? palPlayerCenterRanks;
    public Image? btmPlayerCenterRank;
    public Image? btmLeagueInfo;
    public Button? btnOk;
    public int playerRank;

    /// <summary>The slot (0 to 4) of the five that shows the player at rank <paramref name="r"/>.</summary>
    public static int SlotOf(int r) =>
        r <= 2 ? r - 1
        : r <= 18 ? 2
        : r == 19 ? 3
        : 4;

    public virtual void InitRankUp()
    {
        var league = LeagueLevDataManager.GetInstance();
        LeagueWeekRankUi.FillLeagueInfo(btmLeagueInfo?.SceneObject);
        var r = GameConfig.isOnline ? league.rank : league.GetPlayerLeagueRank();
        // The clamp keeps the five ranks within 1 to 20: rank 1 gives 1 to 5, rank 10 gives 8 to
        // 12, and ranks 18, 19 and 20 all give 16 to 20.
        r = Math.Clamp(r, 1, 20);
        playerRank = r;
        var s = SlotOf(r);
        var me = league.GeneralSelfInfo();
        for (var i = 0; i < 5; i++)
        {
            var slot = Slot(i);
            if (slot == null)
                continue;
            var rank = r - s + i;
            LeagueMemberInfo? m;
            if (GameConfig.isOnline)
                m = rank <= league.GetRealMemCount() ? league.GetRealMemberInfoRank(rank) : null;
            else if (i == s)
                m = me;
            else
            {
                // Offline the robots are numbered without the player, so ranks below the player's
                // shift by one. With the player at 7, rank 6 is robot 6 and rank 8 is robot 7.
                var pos = i < s ? rank : rank - 1;
                m =
                    pos >= 1 && pos <= league.GetRobotMemberCount()
                        ? league.GetMemberInfoByRank(pos)
                        : null;
            }
            if (m == null)
                slot.SetActive(false);
            else
                LeagueRows.Fill(slot, rank, m, i == s);
        }
        if (btmPlayerCenterRank != null)
        {
            var mine =
                GameConfig.isOnline && r <= league.GetRealMemCount()
                    ? league.GetRealMemberInfoRank(r)
                    : me;
            LeagueRows.Fill(btmPlayerCenterRank.SceneObject, r, mine, true);
        }
        btnOk?.SceneObject.SetActive(false);
        StartRoutine(Animate(s));
    }

    SceneObject? Slot(int i) =>
        palPlayerCenterRanks != null && i < palPlayerCenterRanks.Transform.ChildCount
            ? palPlayerCenterRanks.Transform.GetChild(i).SceneObject
            : null;

    IEnumerator Animate(int s)
    {
        // The slots were just filled or hidden, so their positions are read a frame later.
        yield return null;
        var row = btmPlayerCenterRank;
        var target = Slot(s);
        if (row == null || target == null)
            yield break;
        row.Transform.Position = target.Transform.Position;
        // Rank 20 sits in slot 4 with nothing below it, so the row is placed there without slide
        // or sound.
        if (s <= 3 && Slot(s + 1) is { } below)
        {
            row.Transform.Position = below.Transform.Position;
            yield return Wait.Seconds(0.3f);
            Tween
                .Sequence()
                .Append(Tween.Move(row.Transform, target.Transform.Position, 0.3f))
                .Append(Tween.Scale(row.Transform, 1f, 0.3f));
            // Outlasts the two appended 0.3 s tweens, 0.6 s together, so the sound and the upgrade
            // mark come after the row has settled.
            yield return Wait.Seconds(0.8f);
            MusicManager.PlaySoundWithEvent(SoundEvent.leagueRankup);
            BorderLayout.Find(row.SceneObject, "ItemUpgrade")?.SetActive(true);
        }
        btnOk?.SceneObject.SetActive(true);
    }

    public void ClickBtnOk() => UIBaseManager.PopRemoveABorder();

    public void ClickBtnOkBegan() => UIBaseManager.MakeBtnScale(btnOk, true);

    public void ClickBtnOkCancel() => UIBaseManager.MakeBtnScale(btnOk, false);
}
