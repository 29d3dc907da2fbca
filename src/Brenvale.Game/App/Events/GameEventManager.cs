namespace Brenvale.Game;

/// <summary>The game's list of pending events that carry an action from one screen over to a later one.</summary>
/// <remarks>Held for the run only: pending events are gone after a restart.</remarks>
public static class GameEventManager
{
    /// <summary>Pending events in the order they were queued; a type occurs at most once.</summary>
    public static readonly List<GameEventType> eventQueue = [];

    /// <summary>Condition data of each pending event, at the same position as its type.</summary>
    public static readonly List<object?> eventCondData = [];

    /// <summary>Queues the event unless it is already pending, in which case its first data stays.</summary>
    public static void NoticeTriggerEvent(GameEventType type, object? data)
    {
        if (eventQueue.Contains(type))
            return;
        eventQueue.Add(type);
        eventCondData.Add(data);
    }

    /// <summary>Lets the subscriber handle the event when it is pending; the event stays unless the subscriber ends it.</summary>
    public static bool CheckHasEvent(GameEventType type, GameEventSubscriber? subscriber)
    {
        if (subscriber == null || !eventQueue.Contains(type))
            return false;
        subscriber.DealWithEventWhenCheck();
        return true;
    }

    public static bool IsEventExist(GameEventType type) => eventQueue.Contains(type);

    public static void OverEvent(GameEventType type)
    {
        var index = eventQueue.IndexOf(type);
        if (index < 0)
            return;
        eventQueue.RemoveAt(index);
        eventCondData.RemoveAt(index);
    }

    public static object? GetEventCondData(GameEventType type)
    {
        var index = eventQueue.IndexOf(type);
        return index < 0 ? null : eventCondData[index];
    }

    public static void RegisterEvent(GameEventType type, string uiName) { }
}
