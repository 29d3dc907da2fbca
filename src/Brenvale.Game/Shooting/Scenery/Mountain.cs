using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Far scenery: its material draws after the sky and the near solid scene.</summary>
public class Mountain : Component
{
    /// <summary>The drawing order of far scenery.</summary>
    public const int DrawOrder = 2800;

    protected override void Start()
    {
        var r = SceneObject.GetComponent<MeshRenderer>();
        if (r == null)
            return;
        // The shared default material would take every other surface along.
        if (r.Material == Material.Default)
            r.Material = new Material { Name = "mountain" };
        r.Material.RenderQueue = DrawOrder;
    }
}
