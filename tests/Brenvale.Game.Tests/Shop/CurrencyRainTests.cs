/*
 * Checks that currency icons outlive the object that rains them: switching the holder off must
 * neither destroy nor freeze icons already in the air.
 */
namespace Brenvale.Game.Tests.Shop;

[Collection(GameState.Name)]
public class CurrencyRainTests
{
    [Fact]
    public void Icons_already_falling_when_the_rain_stops_fall_on_and_go_on_their_own_timer()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store, 0.1f);
        var canvas = new SceneObject("cvsRain", ui: true);
        var holder = new SceneObject("rain", canvas.Transform, ui: true);
        var rain = holder.AddComponent<DimondsFlyDown>();
        rain.StartMove(null, canvas.Transform);
        host.Frames(3);
        // The list is copied so that the later checks concern these very icons, whatever the rain
        // does to its own list.
        var falling = rain.icons.ToList();
        Assert.NotEmpty(falling);
        var y = falling[0].Transform.LocalPosition.Y;

        holder.SetActive(false);
        host.Frames(2);
        Assert.All(falling, i => Assert.False(i.IsDestroyed));
        Assert.True(falling[0].Transform.LocalPosition.Y < y);
        // Ten more frames of 0.1 s are enough for their own timers to run out.
        host.Frames(10);
        Assert.All(falling, i => Assert.True(i.IsDestroyed));
    }
}
