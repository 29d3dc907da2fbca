/*
 * Plays two training stages through a simulated player and measures where arrows land relative to
 * the pin aimed at. On stage 2 the first shot's drift is checked against the banner's angle and
 * force, then the no-wind prop is used and a second shot must show no drift. Stage 1 checks that
 * the force stays 0 and the banner hidden.
 */
using System.Numerics;
using Brenvale.Engine;
using Brenvale.Game.Tests.App;

namespace Brenvale.Game.Tests.Journeys;

[Collection(GameState.Name)]
public class WindJourney
{
    /// <summary>
    /// Call right after a shot: it waits for showResult, then subtracts the pin from the arrow's
    /// position in X and Y, so (0, 0) means no drift.
    /// </summary>
    static Vector2 Landed(Player p, GameControl gc)
    {
        var arrow = Archer.LastArrow!;
        p.Until(() => gc.getShootStatus() == ShootStatus.showResult, "the arrow landing", 8);
        var tip = arrow.Transform.Position;
        return new Vector2(tip.X - Archer.LastPin.X, tip.Y - Archer.LastPin.Y);
    }

    [Fact]
    public void A_windy_stage_blows_the_arrow_along_the_banner_and_the_no_wind_prop_stills_it()
    {
        using var p = Player.OnMainMenu();
        GameDataManager.SetUnlockTrainLev(2);
        // The btnNoWind tap later in the test spends this prop.
        GameDataManager.ChangeProp(GamePropType.nowind, 1);
        p.TapTrainingStage(2).Tap("btnPlay");
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        var env = gc.environmentManager!;
        Assert.InRange(env.windForce, 0.3f, 0.8f);
        p.Seconds(1.5f);
        Assert.True(p.IsShown("imgBtmWind"), "the wind banner shown");
        Assert.Equal(Invariant.Text(env.windForce), p.Text("txtWindForce"));

        p.ShootAt(Vector2.Zero);
        var drift = Landed(p, gc);
        // The banner's arrow is turned to the wind's angle; the arrow flies off the pin that way.
        var a = env.imgWindForce!.Transform.LocalEulerAngles.Z * MathF.PI / 180;
        // The drift's signed length along the wind's unit vector; taking that part away leaves the
        // sideways error, which must stay under 0.01.
        var along = Vector2.Dot(drift, new Vector2(MathF.Cos(a), MathF.Sin(a)));
        Assert.True(
            Vector2.Distance(drift, new Vector2(MathF.Cos(a), MathF.Sin(a)) * along) < 0.01f,
            $"drift {drift} lies along the banner's {a * 180 / MathF.PI}°"
        );
        // About one ring (0.06 m) per unit of force.
        var rings = along / 0.06f / env.windForce;
        // With force 0.5 and 0.04 m of drift, 0.04 / 0.06 / 0.5 gives 1.33. Drift against the wind
        // would be negative and fail.
        Assert.InRange(rings, 0.7f, 1.6f);

        p.Until(
            () => gc.getShootStatus() == ShootStatus.drawArrow && gc.shooterManager!.isArrowNew,
            "a fresh arrow",
            8
        );
        p.Seconds(1.5f);
        // Wind must still blow here, or the zero after the tap would prove nothing.
        Assert.NotEqual(0, env.windForce);
        p.Tap("btnNoWind");
        Assert.Equal(0, env.windForce);
        Assert.Equal("0", p.Text("txtWindForce"));
        p.ShootAt(Vector2.Zero);
        Assert.True(Landed(p, gc).Length() < 0.01f, "still air: the arrow lands under the pin");
    }

    [Fact]
    public void A_windless_stage_never_shows_the_wind_banner()
    {
        using var p = Player.OnMainMenu();
        p.TapTrainingStage(1).Tap("btnPlay");
        p.UntilReadyToShoot();
        var gc = Archer.Match;
        p.Seconds(1.5f);
        Assert.False(p.IsShown("imgBtmWind"), "no banner before the first shot");
        p.ShootAt(new Vector2(0, 0.3f));
        p.Until(
            () => gc.getShootStatus() == ShootStatus.drawArrow && gc.shooterManager!.isArrowNew,
            "a fresh arrow",
            8
        );
        p.Seconds(1.5f);
        Assert.Equal(0, gc.environmentManager!.windForce);
        Assert.False(p.IsShown("imgBtmWind"), "no banner on a windless stage");
    }
}
