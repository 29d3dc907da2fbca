namespace Brenvale.Game;

/// <summary>The developer scenes: the level editors, the WebSocket console and the test scenes, each opened only with "--scene NAME".</summary>
public static class ToolScenes
{
    public static void Register()
    {
        LevelEditorScenes.Register();
        SceneRegistry.Register(WsControlLayout.SceneName, _ => WsControlLayout.Build());
        TestScenes.Register();
    }

    [GalleryPictures]
    static void Pictures()
    {
        Gallery.Register("editors/ws-console", _ => WsControlLayout.Build());
        Gallery.Register(
            "editors/debug-panel",
            _ =>
            {
                var root = Kit.Canvas("cvsDebug");
                var was = GameConfig.isDebug;
                GameConfig.isDebug = true;
                try
                {
                    DebugOptionLayout.Build(root.Transform).ClickShowDebug();
                }
                finally
                {
                    GameConfig.isDebug = was;
                }
            }
        );
    }
}
