namespace Brenvale.Game;

/// <summary>Registers the challenge lobby and its notice; no menu opens the lobby.</summary>
public static class ChallengeTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string TxtCastTicket = "txtCastTicket";

    public static void Register()
    {
        MenuScreens.Register(ChallengeLobbyLayout.Canvas, ChallengeLobbyLayout.Build);
        Templates.Register(
            ResourceManager.pathUiPref + TxtCastTicket,
            ChallengeLobbyLayout.CastTicket
        );
    }
}
