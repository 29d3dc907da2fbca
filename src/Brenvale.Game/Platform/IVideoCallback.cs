namespace Brenvale.Game;

/// <summary>A screen that asks for rewarded videos and hears whether the player watched one to the end.</summary>
public interface IVideoCallback
{
    /// <summary>The video for <paramref name="purpose"/> was watched: pay its reward.</summary>
    void OnVideoRewarded(SDKEventType purpose);

    /// <summary>The video for <paramref name="purpose"/> was closed early or failed: tell the player, pay nothing.</summary>
    void OnVideoFailed(SDKEventType purpose);
}
