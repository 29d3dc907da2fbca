using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Marks where a kit container's content goes: the card area of a pop-up, in the container's own space.</summary>
public sealed class KitBody : Component
{
    /// <summary>The area children are placed in, in the owner's local units (y up, centred on its pivot).</summary>
    public Rect Area { get; set; }
}
