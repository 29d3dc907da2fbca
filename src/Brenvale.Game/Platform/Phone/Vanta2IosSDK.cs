namespace Brenvale.Game;

/// <summary>The platform layer of the iOS release build: it behaves exactly as the simulated platform.</summary>
public class Vanta2IosSDK : PlatformSdkBase { }
