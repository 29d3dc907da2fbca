namespace Brenvale.Game.Tests.Equipment;

/// <summary>The offer after lost matches: a video lends a strong item for exactly one match.</summary>
[Collection(GameState.Name)]
public class LentItemTests
{
    [Fact]
    public void After_three_lost_levels_a_video_lends_an_item_for_one_match()
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        GameDataManager.gameMode = GameMode.train;
        // Three lost levels, as the result screens count them, and the offer they open.
        GameDataManager.gameFailedTime = 3;
        Assert.True(PopDataManager.GetInstance().IsPopFailedEquip());
        UIBaseManager.CheckFailedPushEquip();
        p.Seconds(0.7f);
        var lent = EquipDataManager.GetEquipData(EquipDataManager.tryOnceId);
        Assert.Equal(EquipQuality.epic, lent.quality);
        Assert.NotEqual(EquipType.battleBow, lent.type);
        Assert.Equal("Max", p.Text("txtLevupPercent"));
        var own = EquipDataManager.GetCurEquipData(lent.type);

        p.Tap("btnAdvForTry").Seconds(DesktopPlatformHost.VideoSeconds + 0.5f);
        Assert.Contains("CompleteBorder(Clone)", p.Popups);
        Assert.Same(lent, EquipDataManager.GetCurEquipData(lent.type));

        // One match later the player's own item is back.
        EquipDataManager.CheckIsTryOnce();
        Assert.Same(own, EquipDataManager.GetCurEquipData(lent.type));
    }
}
