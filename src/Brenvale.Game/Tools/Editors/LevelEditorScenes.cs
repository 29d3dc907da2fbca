namespace Brenvale.Game;

/// <summary>The editor scenes, one per level table, opened only with "--scene NAME".</summary>
public static class LevelEditorScenes
{
    public const string Training = "GameLevEditor";

    public static void Register()
    {
        SceneRegistry.Register(Training, _ => BuildTraining());
    }

    [GalleryPictures]
    static void Pictures()
    {
        Gallery.Register("editors/training", _ => BuildTraining());
    }

    public static GameLevEditor BuildTraining() =>
        LevelEditorLayout.Build<GameLevEditor, GameLevData>(LevelEditorForms.Training);
}
