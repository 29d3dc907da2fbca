using Brenvale.Engine.Testing;

namespace Brenvale.Game;

/// <summary>What the test host's watch over things made to be seen counts as this game's pop-ups: the objects open on the pop-up stack.</summary>
public static class UnseenRules
{
    public static void Install()
    {
        UnseenWatch.IsPopup = IsPopup;
        // The platform's own pop-ups stand above everything the game draws: a notice that comes and goes under one
        // (a reconnect under the platform's leaderboard) was not hidden by the game.
        UnseenWatch.StandsAbove = DesktopPlatformScreen.IsDialog;
    }

    public static bool IsPopup(SceneObject o)
    {
        foreach (var b in UIBaseManager.listBorder)
            if (b.obj == o)
                return true;
        return false;
    }
}
