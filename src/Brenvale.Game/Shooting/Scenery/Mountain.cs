using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>Far scenery: its material draws after the sky and the near solid scene.</summary>
public class Mountain : Component
{
    /// <summary>The drawing order of far scenery.</summary>
    public const int DrawOrder = 2800;

    protected override void Start()
    {
        if (SceneObject.GetComponent<MeshRenderer>() is { } r)
            DrawFar(r);
    }

    /// <summary>Draws <paramref name="r"/> with the far scenery, after the sky.</summary>
    public static void DrawFar(MeshRenderer r)
    {
        // The shared default material would take every other surface along.
        if (r.Material == Material.Default)
            r.Material = new Material { Name = "mountain" };
        r.Material.RenderQueue = DrawOrder;
    }
}
