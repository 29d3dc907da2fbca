namespace Brenvale.Engine.Rendering;

/// <summary>Shows a mesh in the world at its object's place, with a material; cameras see it by its object's layer.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = Material.Default;

    public bool CastShadows { get; set; } = true;

    /// <summary>Scenery that never moves: its shadow is drawn once into the still shadow map.</summary>
    public bool Static { get; set; }

    static readonly List<MeshRenderer> enabled = [];

    /// <summary>The renderers that draw this frame; the list is reused, so read it before the next call.</summary>
    public static IReadOnlyList<MeshRenderer> Drawn()
    {
        enabled.Clear();
        foreach (var c in World.enabled)
            if (c is MeshRenderer r && r.Mesh != null && r.IsActiveAndEnabled)
                enabled.Add(r);
        return enabled;
    }
}
