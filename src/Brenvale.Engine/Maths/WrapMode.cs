namespace Brenvale.Engine;

/// <summary>What a curve or animation does past its ends.</summary>
public enum WrapMode
{
    Clamp,
    Loop,
    PingPong,
}
