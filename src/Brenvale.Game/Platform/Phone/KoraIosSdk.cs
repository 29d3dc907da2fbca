namespace Brenvale.Game;

/// <summary>A second iOS platform layer with no behaviour of its own; no build uses it.</summary>
public class KoraIosSdk : PlatformSdkBase { }
