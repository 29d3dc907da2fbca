namespace Brenvale.Game;

/// <summary>Frees the platform layer when the phone never answers a request: after 60 s of waiting it is idle again.</summary>
public class SDKListenner : Component
{
    /// <summary>Seconds counted while the layer waits.</summary>
    public float lstnTime;

    protected override void Start() => lstnTime = 0;

    protected override void Update()
    {
        if (GameConfig.platformType is PlatformType.andirodDebug or PlatformType.iosDebug)
            return;
        switch (GameSDKManager.GetSdkStatus())
        {
            case SDKStatus.waiting:
                if (lstnTime < GameConfig.waitingTimeForSDK)
                    lstnTime += Time.DeltaTime;
                else
                {
                    lstnTime = 0;
                    GameSDKManager.SetSdkStatus(SDKStatus.idle);
                }
                break;
            case SDKStatus.compelete:
                lstnTime = 0;
                GameSDKManager.SetSdkStatus(SDKStatus.idle);
                break;
        }
    }
}
