namespace Brenvale.Game;

/// <summary>The state of the opponent's face: whether it shows faces at all and whether one is on screen.</summary>
public class AiFaceInfo
{
    public bool isRivalShowFace = true;
    public bool isInShow;
}
