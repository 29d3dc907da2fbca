/*
 * Checks that the game's enum values lead to drawn icons and that the picture files behind the
 * icon list carry titles. The first test runs whole enums through the Icons lookups, then opens
 * the SVG for each path in Icons.All. The second compares the sprites returned for the equipment
 * characteristics with one another.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests;

public class IconsTests
{
    [Fact]
    public void Every_currency_chest_prop_property_essence_and_characteristic_has_a_titled_drawn_icon()
    {
        var icons = new List<Sprite?>();
        icons.AddRange(Enum.GetValues<CurrencyType>().Select(Icons.Currency));
        icons.AddRange(Enum.GetValues<ChestQuality>().Select(Icons.Chest));
        icons.AddRange(Enum.GetValues<GamePropType>().Select(Icons.Prop));
        icons.AddRange(Enum.GetValues<PropType>().Select(Icons.Property));
        icons.AddRange(Enum.GetValues<EssenceType>().Select(Icons.Essence));
        icons.AddRange(Enum.GetValues<EquipCharacteristic>().Select(Icons.Characteristic));
        Assert.All(icons, Assert.NotNull);
        Assert.All(icons, i => Assert.NotSame(Sprite.Blank, i));
        // This half reads the files on disk by path rather than the sprites gathered above. A
        // listed path with no file fails in Load before its title is looked at.
        foreach (var path in Icons.All)
        {
            var file = Path.Combine(Sprites.Root, path + ".svg");
            var svg = System.Xml.Linq.XDocument.Load(file).Root!;
            // SVG elements normally sit in an XML namespace, so the bare local name is compared. A
            // title nested deeper than the root's children is not found.
            var title = svg.Elements().FirstOrDefault(e => e.Name.LocalName == "title");
            Assert.False(string.IsNullOrWhiteSpace(title?.Value), $"{path} has no title");
        }
    }

    [Fact]
    public void Each_characteristic_with_its_own_picture_looks_different_and_the_rest_show_the_extra_arrow()
    {
        EquipCharacteristic[] own =
        [
            EquipCharacteristic.addPoint,
            EquipCharacteristic.addTime,
            EquipCharacteristic.revive,
            EquipCharacteristic.addEnergy,
            EquipCharacteristic.multiCoinBonus,
            EquipCharacteristic.multiDimondBonus,
            EquipCharacteristic.increasePower,
            EquipCharacteristic.increaseBurst,
            EquipCharacteristic.addArrow,
        ];
        // Nine members must give nine different sprites; if two shared one, the count would be 8.
        Assert.Equal(own.Length, own.Select(Icons.Characteristic).Distinct().Count());
        var arrow = Icons.Characteristic(EquipCharacteristic.addArrow);
        foreach (var other in Enum.GetValues<EquipCharacteristic>().Except(own))
            Assert.Same(arrow, Icons.Characteristic(other));
    }
}
