/*
 * Checks which item the promotion banner picks and which of its two panels it shows. `Game` starts
 * a profile on the small table below, `Banner` builds the banner on a bare host, and the tests
 * then change static equipment and stage data before asking it again. The banner does not follow
 * those changes by itself in these tests: each step calls `CheckHasEquipProm` before reading the
 * result.
 */
using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Equipment;

/// <summary>The banner that points at a better new item or at an item ready to upgrade.</summary>
[Collection(GameState.Name)]
public class PromotionBannerTests
{
    // Arrows 6 (rare, stage 10), 7 (normal, stage 12) and 9 (normal, stage 0, no better than the one in use); bow 8 (stage 5).
    const string Table = """
        {'EquipDatas': [
          {'id': 1, 'equipType': 1, 'maxLev': 3, 'upCost': [0, 200, 300]},
          {'id': 2, 'equipType': 2, 'maxLev': 3, 'upCost': [0, 200, 300]},
          {'id': 3, 'equipType': 3, 'maxLev': 3, 'upCost': [0, 200, 300]},
          {'id': 4, 'equipType': 4},
          {'id': 5, 'equipType': 5},
          {'id': 6, 'equipType': 3, 'quality': 1, 'unlock': 10},
          {'id': 7, 'equipType': 3, 'quality': 0, 'unlock': 12},
          {'id': 8, 'equipType': 1, 'quality': 0, 'unlock': 5},
          {'id': 9, 'equipType': 3, 'quality': 0, 'unlock': 0}
        ],
        'newPlayerEquips': [{'id': 1}, {'id': 2}, {'id': 3}, {'id': 4}, {'id': 5}]}
        """;

    /// <summary>
    /// The table must be in place before `Restart`, which loads it. The list of new items is then
    /// emptied so that only the ids a test adds can be promoted.
    /// </summary>
    static ProfileGame Game()
    {
        var game = new ProfileGame();
        game.conf.Table("EquipConf", Table);
        game.Restart();
        EquipDataManager.newEquips.Clear();
        return game;
    }

    static EquipPromBanner Banner()
    {
        var host = new SceneObject("palHost", ui: true);
        return EquipPromBannerLayout.Build(host, host.Transform, Vector2.Zero);
    }

    /// <summary>
    /// In each case with a winner the expected id is the one added last: 6 then 7 gives 7, and 7
    /// then 6 gives 6. Arrow 9 does not beat the arrow in use, so alone it gives -1, the value for
    /// nothing to promote.
    /// </summary>
    [Theory]
    [InlineData(new[] { 6, 7 }, 7)]
    [InlineData(new[] { 7, 6 }, 6)]
    [InlineData(new[] { 9, 6 }, 6)]
    [InlineData(new[] { 6, 8 }, 8)]
    [InlineData(new[] { 9 }, -1)]
    public void The_new_item_promoted_is_the_best_of_the_first_type_that_beats_the_item_in_use(
        int[] news,
        int promoted
    )
    {
        using var game = Game();
        foreach (var id in news)
            EquipDataManager.AddNewEquips(id);
        Assert.Equal(promoted, Banner().GetNewBestEquip());
    }

    [Fact]
    public void Banners_need_five_passed_stages_and_the_upgrade_banner_skips_battle_bows()
    {
        using var game = Game();
        var banner = Banner();
        // The battle bow 2 and the arrow 3 get the same two cards and have the same upgrade costs,
        // so choosing 3 below shows that the battle bow is passed over.
        EquipDataManager.ObtainEquip(2, 2);
        EquipDataManager.ObtainEquip(3, 2);
        GameDataManager.unlockTrainLevel = 5;
        banner.CheckHasEquipProm();
        Assert.Equal(-1, banner.equipId);
        Assert.False(banner.palEquipmentUpgradeProm!.SceneObject.ActiveSelf);

        // Stage 5 was already open; a star at index 4, its place counted from zero, is the only
        // change between the two checks and makes it count as passed.
        GameDataManager.TrainStar[4] = 1;
        banner.CheckHasEquipProm();
        Assert.Equal(3, banner.equipId);
        Assert.Equal(EquipPromBannerType.upgrade, banner.bannerType);
        Assert.True(banner.palEquipmentUpgradeProm!.SceneObject.ActiveSelf);

        // A new arrow that beats the one in use comes first; a bow ready to upgrade comes before the arrow.
        EquipDataManager.AddNewEquips(6);
        banner.CheckHasEquipProm();
        Assert.Equal((EquipPromBannerType.newEquip, 6), (banner.bannerType, banner.equipId));
        Assert.True(banner.palNewEquipmentProm!.SceneObject.ActiveSelf);
        Assert.False(banner.palEquipmentUpgradeProm.SceneObject.ActiveSelf);
        // While 6 is still listed as new it wins over any upgrade, so it is removed before the
        // bow's turn is tested.
        EquipDataManager.RemoveNewEquips(6);
        EquipDataManager.ObtainEquip(1, 2);
        banner.CheckHasEquipProm();
        Assert.Equal(1, banner.equipId);
    }
}
