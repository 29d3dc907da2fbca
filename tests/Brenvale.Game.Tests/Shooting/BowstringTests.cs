using System.Numerics;
using Brenvale.Engine;

namespace Brenvale.Game.Tests.Shooting;

/// <summary>Where the undrawn string sits in the archer's view.</summary>
public class BowstringTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void At_rest_the_string_lies_over_the_riser_seen_from_the_eye(bool duel)
    {
        var bow = EquipModels.BuildBow(0, 2, duel);
        var shape = bow.Transform.Find("bowstring")!.SceneObject.GetComponent<BowstringShape>()!;
        var eye = -GameConfig.bowOffset;
        shape.LayOverRiser(eye, EquipModels.RiserX);
        // Across the view, as a slope from the eye: the riser's centre line, and the string's nock and tie points.
        float Across(float x, float z) => (x - eye.X) / (z - eye.Z);
        var riser = Across(EquipModels.RiserX, 0);
        // Half the riser's narrowest width, at its distance: the string must stay inside that column.
        var column = 0.007f / (0 - eye.Z);
        var at = shape.restPosition;
        foreach (
            var (x, z) in new[]
            {
                (shape.restNockX, at.Z),
                (shape.topTip.X, shape.topTip.Z),
                (shape.bottomTip.X, shape.bottomTip.Z),
            }
        )
            Assert.InRange(Across(x, z), riser - column, riser + column);
        // The arrow still picks the string up at the nock: the string's halves meet there.
        Assert.Equal(shape.restNockX, shape.upper!.Transform.LocalPosition.X, 4);
    }
}
