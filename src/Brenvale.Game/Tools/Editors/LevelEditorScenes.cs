namespace Brenvale.Game;

/// <summary>The editor scenes, one per level table, opened only with "--scene NAME".</summary>
public static class LevelEditorScenes
{
    public const string Training = "GameLevEditor";
    public const string Mission = "ChallengeLevEditor";
    public const string Classic = "ClassicLevEditor";
    public const string ClassicOnline = "ClassicOnlineLevEditor";
    public const string Round = "RoundLevEditor";
    public const string Rush = "RushLevEditor";

    public static void Register()
    {
        SceneRegistry.Register(Training, _ => BuildTraining());
        SceneRegistry.Register(Mission, _ => BuildMission());
        SceneRegistry.Register(Classic, _ => BuildClassic());
        SceneRegistry.Register(ClassicOnline, _ => BuildClassicOnline());
        SceneRegistry.Register(Round, _ => BuildRound());
        SceneRegistry.Register(Rush, _ => BuildRush());
    }

    [GalleryPictures]
    static void Pictures()
    {
        Gallery.Register("editors/training", _ => BuildTraining());
        Gallery.Register("editors/mission", _ => BuildMission());
        Gallery.Register("editors/classic", _ => BuildClassic());
        Gallery.Register("editors/classic-online", _ => BuildClassicOnline());
        Gallery.Register("editors/round", _ => BuildRound());
        Gallery.Register("editors/rush", _ => BuildRush());
    }

    public static GameLevEditor BuildTraining() =>
        LevelEditorLayout.Build<GameLevEditor, GameLevData>(LevelEditorForms.Training);

    public static ChallengeLevEditor BuildMission() =>
        LevelEditorLayout.Build<ChallengeLevEditor, GameLevData>(LevelEditorForms.Mission);

    public static ClassicLevEditor BuildClassic() =>
        LevelEditorLayout.Build<ClassicLevEditor, ClassicLevData>(LevelEditorForms.Classic);

    public static ClassicOnlineLevEditor BuildClassicOnline() =>
        LevelEditorLayout.Build<ClassicOnlineLevEditor, ClassicLevData>(
            LevelEditorForms.ClassicOnline
        );

    public static RoundLevEditor BuildRound() =>
        LevelEditorLayout.Build<RoundLevEditor, RoundLevData>(LevelEditorForms.Round);

    public static RushLevEditor BuildRush() =>
        LevelEditorLayout.Build<RushLevEditor, RushLevData>(LevelEditorForms.Rush);
}
