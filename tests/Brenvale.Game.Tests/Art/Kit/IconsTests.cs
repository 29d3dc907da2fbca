using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests;

public class IconsTests
{
    [Fact]
    public void Every_currency_chest_prop_property_and_essence_has_a_titled_drawn_icon()
    {
        var icons = new List<Sprite?>();
        icons.AddRange(Enum.GetValues<CurrencyType>().Select(Icons.Currency));
        icons.AddRange(Enum.GetValues<ChestQuality>().Select(Icons.Chest));
        icons.AddRange(Enum.GetValues<GamePropType>().Select(Icons.Prop));
        icons.AddRange(Enum.GetValues<PropType>().Select(Icons.Property));
        icons.AddRange(Enum.GetValues<EssenceType>().Select(Icons.Essence));
        Assert.All(icons, Assert.NotNull);
        foreach (var path in Icons.All)
        {
            var file = Path.Combine(Sprites.Root, path + ".svg");
            var svg = System.Xml.Linq.XDocument.Load(file).Root!;
            var title = svg.Elements().FirstOrDefault(e => e.Name.LocalName == "title");
            Assert.False(string.IsNullOrWhiteSpace(title?.Value), $"{path} has no title");
        }
    }
}
