namespace Brenvale.Game;

/// <summary>The prompt that the bow is too weak for a stage.</summary>
public class PromptPropLimited : PopFormBase
{
    public void SetSelectUi(Component? selectUi, int threshold) => NotBuilt.Yet();

    /// <summary>Shows the player's power and the power needed, in hundredths of strength.</summary>
    public void SetPromptContent(int playerPower, int needPower) => NotBuilt.Yet();
}
