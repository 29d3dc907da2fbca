namespace Brenvale.Engine;

/// <summary>A component told when a moving body crosses its object's trigger (or, on the body, which trigger it crossed).</summary>
public interface ITriggerHandler
{
    /// <summary><paramref name="other"/> is the other side's collider: the body's own (or null when it has none), or the trigger crossed.</summary>
    void OnTriggerEnter(Collider? other, SceneObject otherObject);
}
