using Brenvale.Engine.Rendering;

namespace Brenvale.Game.Tests.Equipment;

/// <summary>The turning 3D showcase of an item in the equipment pop-ups, as its camera sees it.</summary>
[Collection(GameState.Name)]
public class ShowcaseFitTests
{
    /// <summary>The showcase's field of view between its close-ups.</summary>
    const float RestFov = 45;

    /// <summary>The share of the picture, 0 to 1 across and up, that the shown model's parts take, seen at the
    /// showcase's rest field of view.</summary>
    static (Vector2 Min, Vector2 Max) Seen(EquipComeShow show)
    {
        var camera = show.showCamera!;
        var fov = camera.FieldOfView;
        camera.FieldOfView = RestFov;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var r in show.equip!.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh == null || !r.Enabled)
                continue;
            foreach (var corner in r.Mesh.Positions)
            {
                var v = camera.WorldToViewport(Vector3.Transform(corner, r.Transform.LocalToWorld));
                min = Vector2.Min(min, new Vector2(v.X, v.Y));
                max = Vector2.Max(max, new Vector2(v.X, v.Y));
            }
        }
        camera.FieldOfView = fov;
        return (min, max);
    }

    /// <summary>
    /// The long items fill their pictures across through their whole turn, in the detail pop-up's wide picture and the
    /// compare pop-up's narrower one (the item in use and the one compared); a sight's ring and a glove stand upright in
    /// theirs.
    /// </summary>
    [Theory]
    [InlineData(EquipType.bow, false, 0.8f, 0.6f)]
    [InlineData(EquipType.battleBow, false, 0.8f, 0.6f)]
    [InlineData(EquipType.arrow, false, 0.8f, 0.6f)]
    [InlineData(EquipType.sight, false, 0.6f, 0f)]
    [InlineData(EquipType.gear, false, 0.7f, 0f)]
    [InlineData(EquipType.bow, true, 0.8f, 0.6f)]
    [InlineData(EquipType.battleBow, true, 0.8f, 0.6f)]
    [InlineData(EquipType.arrow, true, 0.8f, 0.6f)]
    public void An_item_stays_inside_its_picture_and_fills_most_of_it_through_its_turn(
        EquipType type,
        bool compare,
        float least,
        float across
    )
    {
        using var p = Player.OnMainMenu();
        p.Tap("btnEquipment").UntilScreen("cvsEquipShop");
        var shop = p.Host.Find("cvsEquipShop").GetComponentInChildren<EquipShopUiManager>()!;
        if (compare)
            shop.ShowCompareEquipBorder(type, 1);
        else
            shop.ShowAEquipBorder(type, 0);
        var shows = p
            .Host.Find(compare ? "CompareEquipBorder(Clone)" : "SelectEquipBorder(Clone)")
            .GetComponentsInChildren<EquipComeShow>(true);
        Assert.Equal(compare ? 2 : 1, shows.Length);
        p.Until(() => shows.All(s => s.status == EquipShowStatus.loopgo), "the entrance over", 10);
        foreach (var show in shows)
        {
            var fill = 0f;
            var narrowest = float.MaxValue;
            // One go phase and one back phase: a bow turns a full round about its length, an arrow spins, a sight
            // turns and moves along; the close-ups narrow the field of view, and are seen here at its rest.
            for (var frame = 0; frame < 6 * 30; frame++)
            {
                var (min, max) = Seen(show);
                Assert.True(
                    min.X >= -0.005f && min.Y >= -0.005f && max.X <= 1.005f && max.Y <= 1.005f,
                    $"{type} at frame {frame} seen from {min} to {max}"
                );
                fill = MathF.Max(fill, MathF.Max(max.X - min.X, max.Y - min.Y));
                narrowest = MathF.Min(narrowest, max.X - min.X);
                p.Host.Frame();
            }
            Assert.True(fill >= least, $"{type} fills {fill} of its picture at most");
            Assert.True(
                narrowest >= across,
                $"{type} fills only {narrowest} of its picture's width at one moment of its turn"
            );
        }
    }
}
