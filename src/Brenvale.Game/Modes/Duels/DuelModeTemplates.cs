namespace Brenvale.Game;

/// <summary>Registers the Battle and Rush duels' match templates and screens.</summary>
public static class DuelModeTemplates
{
    public static void Register()
    {
        RoundTemplates.Register();
        RushTemplates.Register();
    }
}
