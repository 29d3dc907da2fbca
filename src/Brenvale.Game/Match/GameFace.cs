namespace Brenvale.Game;

/// <summary>The faces the players pull at each other during a duel.</summary>
public class GameFace : Component
{
    public AiFaceInfo aiFaceInfo = new();
    public bool isShowFace;

    public void SetAiFace(AiMood mood, float minDelay, float maxDelay) => NotBuilt.Yet();

    public void GeneralRivalFaceShow() => NotBuilt.Yet();

    /// <summary>At the player's turn, the rival answers a face the player sent.</summary>
    public void CheckReplyPlayerFace() => NotBuilt.Yet();
}
