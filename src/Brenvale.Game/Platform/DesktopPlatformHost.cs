namespace Brenvale.Game;

/// <summary>The desktop's stand-in for the phone's native side and the social network; it sends nothing off the machine.</summary>
public partial class DesktopPlatformHost : INativeBridge
{
    public bool Query(string method) => method is "canShowVideo" or "CanShowShortVideo";

    public void Call(string method, object[] args) { }
}
