using SkiaSharp;

namespace Brenvale.Engine.Ui;

/// <summary>The interface as layers in drawing order: root canvases, and nested canvases with their own sorting, by sort order.</summary>
public static class UiTree
{
    /// <summary>A canvas that draws as one layer, with its graphics in drawing order.</summary>
    public readonly record struct Layer(Canvas Canvas, int SortOrder, int Index);

    // Reused every frame so that routing and drawing allocate nothing.
    static readonly List<Layer> layerBuffer = new();
    static readonly List<Graphic> graphicBuffer = new();
    static readonly List<RaycastResult> hitBuffer = new();
    static readonly List<Layer> paintBuffer = new();
    static bool painting;
    static readonly Comparison<Layer> byOrder = static (a, b) =>
        a.SortOrder != b.SortOrder
            ? a.SortOrder.CompareTo(b.SortOrder)
            : a.Index.CompareTo(b.Index);

    /// <summary>The active canvas layers of the loaded scenes, bottom first.</summary>
    public static List<Layer> Layers()
    {
        var layers = new List<Layer>();
        FillLayers(layers);
        return layers;
    }

    internal static void FillLayers(List<Layer> layers)
    {
        layers.Clear();
        FillScene(SceneManager.ActiveScene, layers);
        if (SceneManager.HasPersistent)
            FillScene(SceneManager.Persistent, layers);
        layers.Sort(byOrder);
    }

    static void FillScene(Scene scene, List<Layer> layers)
    {
        foreach (var root in scene.roots)
            if (root.activeSelf && !root.destroyQueued)
                CollectLayers(root, layers, 0);
    }

    static void CollectLayers(SceneObject o, List<Layer> into, int inheritedOrder)
    {
        var order = inheritedOrder;
        if (o.GetComponent<Canvas>() is { } c && c.Enabled)
        {
            if (c.IsLayer)
            {
                order = c.SortOrder;
                into.Add(new Layer(c, order, into.Count));
            }
        }
        foreach (var child in o.Transform.children)
            if (child.SceneObject.activeSelf && !child.SceneObject.destroyQueued)
                CollectLayers(child.SceneObject, into, order);
    }

    /// <summary>The graphics drawn by one layer, bottom first (nested layers excluded).</summary>
    public static List<Graphic> Graphics(Layer layer)
    {
        var list = new List<Graphic>();
        CollectGraphics(layer.Canvas.SceneObject, layer.Canvas, list);
        return list;
    }

    internal static void FillGraphics(Layer layer, List<Graphic> list)
    {
        list.Clear();
        CollectGraphics(layer.Canvas.SceneObject, layer.Canvas, list);
    }

    static void CollectGraphics(SceneObject o, Canvas layerCanvas, List<Graphic> into)
    {
        if (
            o != layerCanvas.SceneObject
            && o.GetComponent<Canvas>() is { IsLayer: true, Enabled: true }
        )
            return;
        foreach (var comp in o.components)
            if (comp is Graphic g && g.Enabled && !g.IsDestroyed)
                into.Add(g);
        foreach (var child in o.Transform.children)
            if (child.SceneObject.activeSelf && !child.SceneObject.destroyQueued)
                CollectGraphics(child.SceneObject, layerCanvas, into);
    }

    /// <summary>Every pointer target under a design-space point, topmost first.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 point)
    {
        var results = new List<RaycastResult>();
        RaycastInto(point, results);
        return results;
    }

    /// <summary>The topmost pointer target under a point, or null, without allocating.</summary>
    internal static SceneObject? TopHit(Vector2 point)
    {
        RaycastInto(point, hitBuffer, firstOnly: true);
        var top = hitBuffer.Count > 0 ? hitBuffer[0].SceneObject : null;
        hitBuffer.Clear();
        return top;
    }

    static void RaycastInto(Vector2 point, List<RaycastResult> results, bool firstOnly = false)
    {
        results.Clear();
        var layers = layerBuffer;
        var graphics = graphicBuffer;
        FillLayers(layers);
        for (var li = layers.Count - 1; li >= 0; li--)
        {
            var layer = layers[li];
            FillGraphics(layer, graphics);
            for (var gi = graphics.Count - 1; gi >= 0; gi--)
            {
                var g = graphics[gi];
                if (!g.RaycastTarget || !g.HitTest(point) || !PassesFilters(g, point))
                    continue;
                results.Add(new RaycastResult(g, layer.Canvas, layer.SortOrder, gi));
                if (firstOnly)
                {
                    layers.Clear();
                    graphics.Clear();
                    return;
                }
            }
        }
        layers.Clear();
        graphics.Clear();
    }

    static bool PassesFilters(Graphic g, Vector2 point)
    {
        for (var t = g.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.components)
                if (c is IRaycastFilter f && c.Enabled && !f.IsRaycastLocationValid(point))
                    return false;
            if (t.SceneObject.GetComponent<Canvas>() is { IsRootCanvas: true })
                break;
        }
        return true;
    }

    /// <summary>Paints every layer onto <paramref name="canvas"/>, mapping design space to pixels by <paramref name="designToPixels"/>.</summary>
    public static void Paint(
        SKCanvas canvas,
        SKMatrix designToPixels,
        Func<SKCanvas, UiPainter>? makePainter = null
    )
    {
        var painter = makePainter?.Invoke(canvas) ?? new UiPainter(canvas);
        var basis = Basis(designToPixels);
        // One frame's layers; a paint from inside a paint (a picture of the interface) gets its own list.
        var layers = painting ? new List<Layer>() : paintBuffer;
        var outer = !painting;
        painting = true;
        try
        {
            FillLayers(layers);
            foreach (var layer in layers)
                PaintLayer(layer, painter, basis);
        }
        finally
        {
            layers.Clear();
            if (outer)
                painting = false;
        }
    }

    /// <summary>The matrix from design space (y up) to pixels, for <see cref="PaintLayer"/>.</summary>
    internal static SKMatrix Basis(SKMatrix designToPixels) =>
        // Design space is y up; painter space is y down, so flip about the design height.
        SKMatrix
            .CreateScale(1, -1)
            .PostConcat(SKMatrix.CreateTranslation(0, Screen.Height))
            .PostConcat(designToPixels);

    /// <summary>
    /// Paints one layer's graphics onto the painter's surface. When <paramref name="split"/> is given, it is called
    /// as each part of the layer begins, with its object, and as it ends, with null: a panel straight under the layer
    /// (a screen's bars, a pop-up) or a canvas nested in it, where no clip or scope from above is open. There it may
    /// give the painter a fresh surface for what follows.
    /// </summary>
    internal static void PaintLayer(
        Layer layer,
        UiPainter painter,
        SKMatrix basis,
        Action<SceneObject?>? split = null
    )
    {
        openScopes = 0;
        PaintObject(layer.Canvas.SceneObject, layer.Canvas, painter, basis, 1, split);
    }

    /// <summary>How deep under its layer a panel may be to be a part of its own (see <see cref="PaintLayer"/>).</summary>
    const int PartDepth = 3;

    // Paint scopes (masks) begun and not yet ended on the way down to the object being painted.
    static int openScopes;

    static void PaintObject(
        SceneObject o,
        Canvas layerCanvas,
        UiPainter painter,
        SKMatrix basis,
        float alpha,
        Action<SceneObject?>? split,
        int depth = 0
    )
    {
        var part = false;
        if (o != layerCanvas.SceneObject)
        {
            var c = o.GetComponent<Canvas>();
            if (c is { IsLayer: true, Enabled: true })
                return;
            // Each panel of the top few levels under the layer, and each canvas inside it, is a part of its own.
            part =
                split != null && openScopes == 0 && (c is { Enabled: true } || depth <= PartDepth);
        }
        if (part)
            split!(o);
        // A split below gives the painter a new surface: what this object draws after it goes there, and the
        // finished one is never touched again.
        var canvas = painter.Surface;
        var entry = canvas;
        var save = canvas.Save();
        canvas.SetMatrix(ElementMatrix(o.Transform, basis));
        if (o.Transform is RectTransform rt)
        {
            var r = rt.Rect;
            painter.Rect = new SKRect(r.XMin, -r.YMax, r.XMax, -r.YMin);
        }
        painter.Alpha = alpha;
        var scopes = 0;
        foreach (var comp in o.components)
            if (comp is IPaintScope s && comp.Enabled)
            {
                s.BeginPaint(painter);
                scopes++;
            }
        openScopes += scopes;
        foreach (var comp in o.components)
            if (comp is Graphic g && g.Enabled && !g.IsDestroyed)
            {
                canvas.Save();
                try
                {
                    g.Paint(painter);
                }
                catch (Exception e)
                {
                    EngineHost.Report(e, g, "Paint");
                }
                canvas.Restore();
            }
        foreach (var child in o.Transform.children)
            if (child.SceneObject.activeSelf && !child.SceneObject.destroyQueued)
            {
                PaintObject(
                    child.SceneObject,
                    layerCanvas,
                    painter,
                    basis,
                    alpha,
                    split,
                    depth + 1
                );
                canvas = painter.Surface;
                canvas.SetMatrix(ElementMatrix(o.Transform, basis));
            }
        openScopes -= scopes;
        for (var i = o.components.Count - 1; i >= 0; i--)
            if (o.components[i] is IPaintScope s && o.components[i].Enabled)
                s.EndPaint(painter);
        if (ReferenceEquals(entry, painter.Surface))
            entry.RestoreToCount(save);
        if (part)
            split!(null);
    }

    /// <summary>The matrix from an element's own y-down space to pixels.</summary>
    public static SKMatrix ElementMatrix(Transform t, SKMatrix basis)
    {
        var m = t.LocalToWorld;
        // Local y-down (x, -y) into design space (row vectors), then the basis.
        var local = new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, 0, 0, 1);
        return local.PostConcat(basis);
    }
}
