/*
 * Makes six level editors available by two routes: as landscape scenes registered under the
 * constant names, and as gallery pictures under "editors/" keys. Both routes end in the same Build
 * methods, which pair an editor type and its record type with one form from LevelEditorForms and
 * pass them to LevelEditorLayout.Build. The scene route asks for landscape through the
 * registration argument, while the picture route goes through OnItsSide, which sets it on the
 * screen.
 */
namespace Brenvale.Game;

/// <summary>The editor scenes, one per level table, opened only with "--scene NAME" and shown in a landscape window.</summary>
public static class LevelEditorScenes
{
    /// <summary>
    /// These strings are the names the scenes are registered under, so changing one changes what
    /// has to be passed to "--scene". They follow the editor class names, not the constant names:
    /// Mission is opened as "ChallengeLevEditor".
    /// </summary>
    public const string Training = "GameLevEditor";
    public const string Mission = "ChallengeLevEditor";
    public const string Classic = "ClassicLevEditor";
    public const string ClassicOnline = "ClassicOnlineLevEditor";
    public const string Round = "RoundLevEditor";
    public const string Rush = "RushLevEditor";

    /// <summary>
    /// Registering builds no editor: each lambda holds its Build call back until the registry runs
    /// it.
    /// </summary>
    public static void Register()
    {
        SceneRegistry.Register(Training, _ => BuildTraining(), landscape: true);
        SceneRegistry.Register(Mission, _ => BuildMission(), landscape: true);
        SceneRegistry.Register(Classic, _ => BuildClassic(), landscape: true);
        SceneRegistry.Register(ClassicOnline, _ => BuildClassicOnline(), landscape: true);
        SceneRegistry.Register(Round, _ => BuildRound(), landscape: true);
        SceneRegistry.Register(Rush, _ => BuildRush(), landscape: true);
    }

    [GalleryPictures]
    static void Pictures()
    {
        Gallery.Register(
            "editors/training",
            _ => OnItsSide(BuildTraining),
            GalleryEntry.AllLanguages
        );
        Gallery.Register(
            "editors/mission",
            _ => OnItsSide(BuildMission),
            GalleryEntry.AllLanguages
        );
        Gallery.Register(
            "editors/classic",
            _ => OnItsSide(BuildClassic),
            GalleryEntry.AllLanguages
        );
        Gallery.Register(
            "editors/classic-online",
            _ => OnItsSide(BuildClassicOnline),
            GalleryEntry.AllLanguages
        );
        Gallery.Register("editors/round", _ => OnItsSide(BuildRound), GalleryEntry.AllLanguages);
        Gallery.Register("editors/rush", _ => OnItsSide(BuildRush), GalleryEntry.AllLanguages);
        // The same training editor as "editors/training", but with a step attached that moves it
        // on to the add state.
        Gallery.Register(
            "editors/training-add",
            _ =>
                OnItsSide(() =>
                {
                    // Built before the step object, because the step's action captures this editor
                    // and works on it when it runs later.
                    var editor = BuildTraining();
                    // Adding a level with the first hint open, once the editor has shown level 1.
                    new SceneObject("galleryAdd")
                        .AddComponent<GalleryStep>()
                        .action = () =>
                    {
                        editor.GotoAdd();
                        editor.ClickLogoCount();
                    };
                    return editor;
                }),
            GalleryEntry.AllLanguages
        );
    }

    /// <summary>A picture of an editor as its scene shows it: the design space on its side.</summary>
    static void OnItsSide(Func<object> build)
    {
        // Set before the build, so an editor that reads the screen while being laid out already
        // finds it landscape. It is not set back here.
        Screen.Landscape = true;
        build();
    }

    public static GameLevEditor BuildTraining() =>
        LevelEditorLayout.Build<GameLevEditor, GameLevData>(LevelEditorForms.Training);

    /// <summary>
    /// Missions use the same record type as training levels; the editor class and the form make the
    /// difference.
    /// </summary>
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
