namespace Brenvale.Game;

/// <summary>A screen that must hear when its video request was dropped before any video played (the server check refused or timed out).</summary>
public interface IVideoDropCallback
{
    void OnVideoDropped(SDKEventType purpose);
}
