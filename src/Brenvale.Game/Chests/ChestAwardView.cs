namespace Brenvale.Game;

/// <summary>The preview of what a chest may hold, with nothing credited (league and training chests).</summary>
public class ChestAwardView : ChestContentView
{
    public int chestId;

    public new void Init(int chest, int stg)
    {
        isClickBtn = false;
        stage = stg;
        chestId = chest;
        InitData(chest);
        LoadTitle(stg);
        LoadTotal();
        LoadGold();
        if (IsHasGoodEquip())
            LoadGood();
    }

    /// <summary>The base's title without moving the stage; "txtStage" is filled only where the template has it.</summary>
    protected override void LoadTitle(int stg)
    {
        ImgChestShow();
        if (chestData == null || palTitle == null)
            return;
        SetTextUnder(
            palTitle,
            "txtChestName",
            DescManager.GetInstance().GetChestName(chestData.quality)
        );
        SetTextUnder(palTitle, "txtStage", DescManager.GetInstance().GetStageName(stage));
    }
}
