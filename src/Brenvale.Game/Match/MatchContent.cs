namespace Brenvale.Game;

/// <summary>What a match scene is made of, registered at start-up: the equipment models, the target layouts, the match props and the venues' scenery.</summary>
public static class MatchContent
{
    public static void Register()
    {
        EquipModels.Register();
        TargetLayouts.Register();
        SpecialModels.Register();
        MatchProps.Register();
        GameScenes.BuildVenue ??= Venues.Build;
    }
}
