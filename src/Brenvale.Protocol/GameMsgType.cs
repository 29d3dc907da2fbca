namespace Brenvale.Protocol;

/// <summary>Whether a room message asks, tells, answers or pushes; carried in the flags byte.</summary>
public enum GameMsgType : byte
{
    Request = 0,
    Notify = 1,
    Response = 2,
    Push = 3,
}
