/*
 * Measures the card lists of equipment types 1 to 5 in screen coordinates and checks that each is
 * centred.
 */
namespace Brenvale.Game.Tests.Equipment;

/// <summary>Where the equipment screen puts the cards of every item of a type.</summary>
[Collection(GameState.Name)]
public class EquipGridTests
{
    [Fact]
    public void Every_type_list_stands_in_the_middle_of_the_screen()
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnEquipment").UntilScreen("cvsEquipShop");
        var bags = p.Host.Find("gmobjAllEquipBags").Transform;
        for (var t = 1; t <= 5; t++)
        {
            // Inactive children are left out, since they would widen the measured span.
            var slots = bags.Find($"bag{t}/show/palContent")!
                .Children.Where(c => c.SceneObject.ActiveSelf)
                .Select(c => c.SceneObject.RectTransform!.ScreenRect)
                .ToList();
            Assert.NotEmpty(slots);
            // The outer edges give the middle: cards from 100 to 540 have theirs at 320.
            var left = slots.Min(r => r.X);
            var right = slots.Max(r => r.X + r.Width);
            var middle = bags.SceneObject.RectTransform!.ScreenRect.Center.X;
            Assert.True(
                Math.Abs((left + right) / 2 - middle) < 1,
                $"list {t}: cards from {left} to {right}, the screen's middle at {middle}"
            );
            // Pins the container itself, so that list and container cannot be off centre together.
            Assert.Equal(320, middle, 1);
        }
    }
}
