using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;

namespace Brenvale.Game.Tests.Shooting;

/// <summary>Where the string is drawn: tied to the limb tips, and never a line down the archer's own view.</summary>
[Collection(GameState.Name)]
public class BowstringTests
{
    /// <summary>
    /// In the archer's view the bow runs past the top and the bottom of the picture. At full draw the string runs from
    /// behind the eye out past the edges; undrawn it would be a line from the top of the picture to the bottom, so
    /// neither is drawn on the screen. Seen from the side, as the match's opening flight passes the archer, the whole
    /// string shows, undrawn and drawn, each half ending on its limb's tip.
    /// </summary>
    [Theory]
    [InlineData("aim/train-rest", false)]
    [InlineData("aim/train-draw", true)]
    [InlineData("aim/duel-rest", false)]
    [InlineData("aim/duel-draw", true)]
    public void The_string_runs_tip_to_tip_and_leaves_the_archers_view_clear(
        string picture,
        bool drawn
    )
    {
        GameState.Fresh();
        using var host = new HeadlessHost(1 / 60f);
        Game.Gallery.Collect();
        var entry = Game.Gallery.Entries.Single(e => e.Name == picture);
        entry.Build("English");
        host.Frames((int)MathF.Ceiling(entry.Seconds * 60));
        var shooter = host.FindAny("ShootPlayer")!.GetComponent<ShooterManager>()!;
        Assert.Equal(drawn, shooter.bowString!.Transform.LocalPosition.Z < -0.5f);
        var cam = Camera.Main!;
        var halves = shooter.bowString.Transform.Children.Where(c => c.Name == "string").ToList();
        Assert.Equal(2, halves.Count);

        var drawnOnScreen = new List<float>();
        foreach (var half in halves.Where(h => h.SceneObject.ActiveInHierarchy))
            for (var i = 0; i <= 100; i++)
            {
                var p = cam.WorldToScreen(half.TransformPoint(new Vector3(0, i / 100f, 0)));
                if (p.Z > cam.Near && p.X is >= 0 and <= 640 && p.Y >= 0 && p.Y <= Screen.Height)
                    drawnOnScreen.Add(p.Y);
            }
        Assert.True(
            drawnOnScreen.Count == 0,
            $"{picture}: the string is drawn from {drawnOnScreen.DefaultIfEmpty().Min()} to {drawnOnScreen.DefaultIfEmpty().Max()} of {Screen.Height}"
        );

        // Three metres to the side, looking back at the bow.
        var bow = shooter.bow!.Transform;
        cam.Transform.Position = bow.Position + bow.Right * 3;
        cam.Transform.Rotation = MathEx.LookRotation(bow.Position - cam.Transform.Position);
        host.Frame();
        var mesh = bow.Find("riser")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.Positions;
        var top = mesh.MaxBy(p => p.Y);
        var bottom = mesh.MinBy(p => p.Y);
        foreach (var half in halves)
        {
            Assert.True(half.SceneObject.ActiveInHierarchy, $"{picture}: a half is hidden");
            var end = bow.InverseTransformPoint(half.TransformPoint(Vector3.UnitY));
            var tip = end.Y > 0 ? top : bottom;
            // The nock at the tip is 16 mm across, 20 high and 12 deep.
            Assert.InRange(end.X, tip.X - 0.008f, tip.X + 0.008f);
            Assert.InRange(end.Y, tip.Y - 0.02f, tip.Y + 0.02f);
            Assert.InRange(end.Z, tip.Z - 0.012f, tip.Z + 0.012f);
        }
    }
}
