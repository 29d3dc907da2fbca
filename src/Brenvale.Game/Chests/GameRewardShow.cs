namespace Brenvale.Game;

/// <summary>The pop-up that shows a reward the player has just received.</summary>
public class GameRewardShow : BorderBase
{
    /// <summary>Told when the player has multiplied the reward by watching a video.</summary>
    public Action? multipleRewardEvent;

    /// <summary>Shows a reward, with an optional picture path and a multiple for the video offer.</summary>
    public void ShowReward(RewardData reward, string? picPath, int multiple) => NotBuilt.Yet();
}
