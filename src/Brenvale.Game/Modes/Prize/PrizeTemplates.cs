namespace Brenvale.Game;

/// <summary>Registers the prize draw's controller, its display and the card of won equipment.</summary>
public static class PrizeTemplates
{
    public static void Register()
    {
        Templates.Register(
            ResourceManager.pathGameCorePref + "PrizeController",
            PrizeUiLayout.Controller
        );
        Templates.Register(
            ResourceManager.pathGameCorePref + "PrizeUiController",
            PrizeUiLayout.Build
        );
        Templates.Register(ResourceManager.pathUiPref + "palEquipPrize", PrizeUiLayout.WonEquip);
    }
}
