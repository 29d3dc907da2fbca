/*
 * Builds a mountain mesh and checks by geometry that the rock never pokes through the snow cap.
 * The two parts are told apart by vertex colour, the cap is treated as a cone, and the rock's
 * corners are measured against its slope.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game.Tests.Art;

public class VenueKitTests
{
    /// <summary>Spring Park's two peaks and a low wide one.</summary>
    [Theory]
    [InlineData(40f, 60f)]
    [InlineData(30f, 42f)]
    [InlineData(90f, 20f)]
    public void A_mountains_rock_stays_inside_its_snow_cap_wherever_they_overlap(
        float radius,
        float height
    )
    {
        var rock = Color.FromBytes(90, 90, 100, 255);
        var snow = Color.FromBytes(250, 250, 255, 255);
        var b = new MeshBuilder();
        VenueKit.Mountain(b, Vector3.Zero, radius, height, rock, snow);
        var mesh = b.ToMesh();
        // Positions and Colors run in parallel, so a vertex's index gives its colour. This works
        // because rock and snow are given different colours.
        var rockPoints = mesh.Positions.Where((_, i) => mesh.Colors[i] == rock).ToList();
        var snowPoints = mesh.Positions.Where((_, i) => mesh.Colors[i] == snow).ToList();
        var apex = snowPoints.Max(p => p.Y);
        var capBase = snowPoints.Min(p => p.Y);
        var capRadius = snowPoints
            .Where(p => p.Y == capBase)
            .Max(p => new Vector2(p.X, p.Z).Length());
        Assert.True(rockPoints.Max(p => p.Y) < apex - 0.1f, "the rock reaches the peak");
        // Where both stand, every corner of the rock is clear inside the cap's slope.
        foreach (var p in rockPoints.Where(p => p.Y >= capBase))
        {
            // A cone's radius shrinks evenly towards its tip. With an apex at 60, a base at 40 and
            // a base radius of 10, the cap at height 50 is 10 * 10 / 20 = 5 wide, so rock there
            // must stay under 4.99.
            var cap = capRadius * (apex - p.Y) / (apex - capBase);
            Assert.True(
                new Vector2(p.X, p.Z).Length() < cap - 0.01f,
                $"rock at height {p.Y} meets the cap"
            );
        }
    }
}
