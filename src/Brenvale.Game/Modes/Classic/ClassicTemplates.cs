namespace Brenvale.Game;

/// <summary>Registers the Classic duel's screens and match templates, with the duel screens they share.</summary>
public static class ClassicTemplates
{
    public static void Register()
    {
        DuelTemplates.RegisterShared();
        MenuScreens.Register(
            "cvsClassicSelect",
            () =>
                DuelSelectLayout.Build<ClassicSleceUI>(
                    "cvsClassicSelect",
                    "ClSSLTUiManager",
                    ("Classic", "经典对决", "經典對決")
                )
        );
        MenuScreens.Register(
            "cvsClassicMatch",
            () => DuelMatchLayout.Build<ClassicMatchUi>("cvsClassicMatch")
        );
        MenuScreens.Register(
            "cvsClassicFinish",
            () => DuelFinishLayout.Build<ClassicFinishUi>("cvsClassicFinish")
        );
    }
}
