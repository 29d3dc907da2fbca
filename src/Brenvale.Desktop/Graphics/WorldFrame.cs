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

    readonly List<ViewSetup> spareViews = [];
    readonly SunSetup spareSun = new();

    public void Clear()
    {
        // A spare view keeps no target alive: a pop-up's camera picture goes with the pop-up.
        foreach (var v in Views)
            v.Target = null;
        spareViews.AddRange(Views);
        Views.Clear();
        Items.Clear();
        Sun = null;
    }

    /// <summary>A view to fill for this frame, reused from earlier frames so that drawing allocates nothing.</summary>
    public ViewSetup NextView()
    {
        ViewSetup v;
        if (spareViews.Count > 0)
        {
            v = spareViews[^1];
            spareViews.RemoveAt(spareViews.Count - 1);
        }
        else
            v = new ViewSetup();
        Views.Add(v);
        return v;
    }

    /// <summary>The sun to fill for this frame (reused).</summary>
    public SunSetup UseSun() => Sun = spareSun;
}
