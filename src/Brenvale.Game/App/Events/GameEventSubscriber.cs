namespace Brenvale.Game;

/// <summary>The part of a screen that reacts when the event it waits for is pending.</summary>
public class GameEventSubscriber : Component
{
    public virtual void DealWithEventWhenNotice() { }

    /// <summary>Acts on the pending event; a subscriber that is done with it calls <see cref="GameEventManager.OverEvent"/>.</summary>
    public virtual void DealWithEventWhenCheck() { }

    public virtual void TrigerEvent() { }

    public virtual void OverEvent() { }
}
