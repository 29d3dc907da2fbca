namespace Brenvale.Engine.Ui;

/// <summary>One pointer's state as the interface sees it: where it is, where it went down and what it pressed or drags.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger id (0 for the mouse's left button).</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel turn of a scroll event.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object that received the press (or the click handler above the hit).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The topmost element that was hit by the press.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object receiving the drag.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The topmost element under the pointer now.</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over (for enter and exit).</summary>
    public SceneObject? PointerEnter { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The press may still end in a click.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>The press ended because focus was lost or the pointer was taken away.</summary>
    public bool IsCanceled { get; internal set; }

    public int ClickCount { get; internal set; }

    /// <summary>A handler may mark the event used.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ClearUse() => Used = false;
}
