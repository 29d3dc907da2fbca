namespace Brenvale.Game;

/// <summary>What a match scene is made of, registered at start-up: the equipment models and the venues' scenery.</summary>
public static class MatchContent
{
    public static void Register()
    {
        EquipModels.Register();
        GameScenes.BuildVenue ??= Venues.Build;
    }
}
