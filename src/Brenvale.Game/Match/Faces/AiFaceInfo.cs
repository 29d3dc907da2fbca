namespace Brenvale.Game;

/// <summary>The rival's pending mood in a duel and whether one of its faces is pending or on screen.</summary>
public class AiFaceInfo
{
    public AiMood aiMood = AiMood.none;

    /// <summary>Bounds in seconds of the delay before the face shows.</summary>
    public float minDelay,
        maxDelay;
    public bool isInShow;

    /// <summary>The rival shows faces in this match at all (drawn once per match by the face panel).</summary>
    public bool isRivalShowFace = true;
}
