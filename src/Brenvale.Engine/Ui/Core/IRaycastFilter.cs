namespace Brenvale.Engine.Ui;

/// <summary>A component that limits where pointer hits count for its object and everything under it (a mask, a group that blocks).</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
