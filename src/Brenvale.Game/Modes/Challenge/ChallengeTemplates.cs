namespace Brenvale.Game;

/// <summary>Registers the challenge lobby and its notice; no menu opens the lobby.</summary>
public static class ChallengeTemplates
{
    public static void Register()
    {
        MenuScreens.Register(ChallengeLobbyLayout.Canvas, ChallengeLobbyLayout.Build);
        Templates.Register(
            ResourceManager.pathUiPref + "txtCastTicket",
            ChallengeLobbyLayout.CastTicket
        );
    }
}
