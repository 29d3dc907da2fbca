namespace Brenvale.Game;

/// <summary>Registers the menu's pop-up templates and screens.</summary>
public static class MenuTemplates
{
    public static void Register() { }
}
