namespace Brenvale.Game.Tests.Modes.DuelScreens;

[Collection(GameState.Name)]
public class PadlockWobbleTests
{
    /// <summary>A stage card with just the padlock the wobble turns.</summary>
    static (SceneObject card, Transform padlock) Card()
    {
        var card = new SceneObject("ClassicItem");
        var map = new SceneObject("palMap", card.Transform);
        var locked = new SceneObject("palLock", map.Transform);
        var padlock = new SceneObject("lock", locked.Transform);
        return (card, padlock.Transform);
    }

    static float Z(Transform t)
    {
        var z = t.LocalEulerAngles.Z % 360;
        return z > 180 ? z - 360 : z;
    }

    [Theory]
    [InlineData(false, 30f, -20f)]
    [InlineData(true, 60f, -45f)]
    public void The_padlock_swings_out_and_back_to_rest(bool wide, float first, float second)
    {
        GameState.Fresh();
        using var host = new HeadlessHost();
        var (card, padlock) = Card();
        if (wide)
            BattleSelectUi.WideWobble(card);
        else
            ClassicSleceUI.WobbleLock(card);
        // The swing's extremes, frame by frame: out one way in its first 0.15 s, back the other way by 0.45 s.
        float high = 0,
            low = 0;
        for (var i = 0; i < 30; i++)
        {
            host.Frame();
            high = MathF.Max(high, Z(padlock));
            low = MathF.Min(low, Z(padlock));
        }
        Assert.Equal(first, high, 0.5f);
        Assert.Equal(second, low, 0.5f);
        host.Seconds(1.5f);
        Assert.Equal(0f, Z(padlock), 0.5f);
    }
}
