namespace Brenvale.Game;

/// <summary>Registers the prize draw's controller, its display and the card of won equipment.</summary>
public static class PrizeTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string PalEquipPrize = "palEquipPrize";

    /// <summary>The prize draw controller's template.</summary>
    public static readonly string ControllerPath =
        ResourceManager.pathGameCorePref + "PrizeController";

    /// <summary>The prize draw display's template.</summary>
    public static readonly string UiPath = ResourceManager.pathGameCorePref + "PrizeUiController";

    public static void Register()
    {
        Templates.Register(ControllerPath, PrizeUiLayout.Controller);
        Templates.Register(UiPath, PrizeUiLayout.Build);
        Templates.Register(ResourceManager.pathUiPref + PalEquipPrize, PrizeUiLayout.WonEquip);
    }
}
