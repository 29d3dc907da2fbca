using Brenvale.Engine.Rendering;

namespace Brenvale.Desktop.Graphics;

/// <summary>Everything the renderer needs for one frame of the world: the cameras, the meshes, the sun and the weather.</summary>
sealed class WorldFrame
{
    public readonly List<ViewSetup> Views = [];
    public readonly List<DrawItem> Items = [];
    public SunSetup? Sun;
    public Engine.Rendering.Environment Environment = new();

    /// <summary>Seconds since start, for cloud drift.</summary>
    public float Time;

    public void Clear()
    {
        Views.Clear();
        Items.Clear();
        Sun = null;
    }
}
