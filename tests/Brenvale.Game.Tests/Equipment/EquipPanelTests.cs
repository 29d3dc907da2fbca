/*
 * Checks EquipPanel.SkillInfo on a strip built by hand, with the child names it is expected to
 * fill, against the shipped equipment table.
 */
using Brenvale.Game.Tests.Journeys;

namespace Brenvale.Game.Tests.Equipment;

/// <summary>The characteristic strip that every equipment pop-up shares.</summary>
[Collection(GameState.Name)]
public class EquipPanelTests
{
    [Fact]
    public void Each_shipped_characteristic_shows_its_own_icon_and_an_item_without_one_says_so()
    {
        using var p = Player.OnMainMenu();
        var strip = Kit.Strip("btmSkill", 460, 56);
        var has = Kit.Node("hasSkill", 460, 56);
        has.With(
            Kit.Picture("imgEffect", null, 36),
            Kit.Body("txtCharacteristic", "", 400, 52, Fonts.Tiny)
        );
        strip.With(has, Kit.Body("txtNoskill", "", 400, 40, Fonts.Tiny));
        var img = BorderLayout.Find(strip, "imgEffect")!.GetComponent<Image>()!;
        var items = EquipDataManager.equipConfData.equipDataList;

        var shown = items.Where(e => e.chrct != EquipCharacteristic.none).ToList();
        // Guards the loop below, which would pass without checking anything on an empty list.
        Assert.True(shown.Select(e => e.chrct).Distinct().Count() >= 3);
        foreach (var item in shown)
        {
            // One strip serves all the items, so an icon left over from the item before would be
            // caught.
            EquipPanel.SkillInfo(strip, item);
            Assert.True(has.ActiveSelf);
            Assert.Same(Icons.Characteristic(item.chrct), img.Sprite);
            Assert.NotSame(Icons.Star, img.Sprite);
        }

        // Comes last, when the strip still shows a characteristic that has to be hidden.
        EquipPanel.SkillInfo(strip, items.First(e => e.chrct == EquipCharacteristic.none));
        Assert.False(has.ActiveSelf);
        Assert.True(BorderLayout.Find(strip, "txtNoskill")!.ActiveSelf);
    }
}
