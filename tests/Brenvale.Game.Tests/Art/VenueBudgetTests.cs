/*
 * Builds venues on a headless host, runs one frame and inspects the mesh renderers that were
 * drawn. One test limits the number of meshes and their total triangles; the other checks the
 * order in which the mountains, the sky and the remaining opaque meshes are drawn.
 */
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Art;

public class VenueBudgetTests
{
    /// <summary>The software renderer draws the pictured duel (33,000 triangles) in about 36 ms: each venue stays near it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void A_venue_is_a_few_merged_meshes_within_the_triangle_budget(int venue)
    {
        using var host = new HeadlessHost();
        // Scenery returns a delegate, and the second pair of brackets runs it to build the venue.
        // The frame must follow before the drawn renderers are read.
        Venues.Scenery(venue)();
        host.Frame();
        var meshes = MeshRenderer.Drawn().Where(r => r.Mesh != null).ToList();
        var triangles = meshes.Sum(r => r.Mesh!.TriangleCount);
        Assert.True(meshes.Count <= 12, $"venue {venue}: {meshes.Count} meshes");
        Assert.True(triangles <= 45000, $"venue {venue}: {triangles} triangles");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(8)]
    public void Far_mountains_draw_after_the_sky_and_the_rest_of_the_venue_before_it(int venue)
    {
        using var host = new HeadlessHost();
        Venues.Scenery(venue)();
        host.Frame();
        var meshes = MeshRenderer.Drawn().Where(r => r.Mesh != null).ToList();
        // Fails when there is no mesh named "mountains" and also when there are several, so the
        // far range must stay merged into one.
        var far = Assert.Single(meshes, r => r.SceneObject.Name == "mountains");
        Assert.Equal(2800, far.Material.RenderQueue);
        // Transparent meshes are left out, so they may draw after the sky without failing this
        // check.
        Assert.All(
            meshes.Where(r => r != far && !r.Material.Transparent),
            r => Assert.False(r.Material.DrawsAfterSky, r.SceneObject.Name)
        );
    }
}
