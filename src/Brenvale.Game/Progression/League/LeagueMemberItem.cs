using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One row of a division table; its award button previews the season reward of the rank it shows.</summary>
public class LeagueMemberItem : Component
{
    public Button? btnAward;

    /// <summary>Row index within its panel; -1 until set.</summary>
    public int index = -1;

    /// <summary>The rank the row shows; -1 until set.</summary>
    public int rank = -1;

    public void SetIndex(int idx, int rk)
    {
        index = idx;
        rank = rk;
        // Ranks 11 to 20 win nothing at the season's end, so there is no reward to preview.
        btnAward?.SceneObject.SetActive(rk >= 1 && rk <= 10);
    }

    /// <summary>Shows the season reward of this row's rank; nothing is credited.</summary>
    public void ClickBtnBtnAward()
    {
        var league = LeagueLevDataManager.GetInstance();
        Transform? parent = null;
        if (rank is >= 1 and <= 3)
        {
            var obj = UIBaseManager.PushANewBorder(
                ChestTemplates.LeagueChestView,
                parent,
                BorderShowMode.scaleUp,
                this
            );
            obj?.GetComponent<ChestAwardView>()
                ?.Init(league.GetSeasonChest(rank), GameDataManager.GetMultiStage());
        }
        else if (rank is >= 4 and <= 10)
        {
            var obj = UIBaseManager.PushANewBorder(
                ChestTemplates.LeagueGoldAward,
                parent,
                BorderShowMode.scaleUp,
                this
            );
            obj?.GetComponent<GoldRewardView>()?.Init(league.GetSeasonGold(rank), false);
        }
    }

    public void ClickBtnBtnAwardBegan() => UIBaseManager.MakeBtnScale(btnAward, true);

    public void ClickBtnBtnAwardCancle() => UIBaseManager.MakeBtnScale(btnAward, false);
}
