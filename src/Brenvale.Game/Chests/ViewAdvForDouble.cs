namespace Brenvale.Game;

/// <summary>The pop-up that offers a reward again for a rewarded video.</summary>
public class ViewAdvForDouble : Component
{
    /// <summary>Opens the offer for the listed rewards when a video can be shown; true when it opened.</summary>
    public bool CheckHasAdv(
        List<AwardType> types,
        List<int> counts,
        SDKEventType purpose,
        Component? returnTo
    ) => NotBuilt.Yet(false);
}
