namespace Brenvale.Game;

/// <summary>
/// A training match aimed through the physics rocker, with the three tuning fields of <see cref="TestBowParam"/>
/// over it. It loads the game's data itself when started straight into it.
/// </summary>
public static class TestBowParamScene
{
    public const string Name = "TestBowParam";

    /// <summary>The training stage played: still air, a ring face at 18 m, on the first map.</summary>
    public const int Stage = 3;

    public static TestBowParam Build(Scene scene)
    {
        var holder = new SceneObject("SenceInit");
        holder.SetActive(false);
        var initor = holder.AddComponent<GameSenceInitor>();
        initor.isTest = true;
        initor.gamemode = GameMode.train;
        initor.level = Stage;
        if (GameDataManager.isGameInit)
        {
            GameDataManager.gameMode = GameMode.train;
            GameDataManager.curTrainLevel = Stage;
            GameLevTargetManager.ResetTargetData();
        }
        GameScenes.BuildVenue?.Invoke(1, scene);
        holder.SetActive(true);
        return BuildPanel();
    }

    static TestBowParam BuildPanel()
    {
        var root = Kit.Canvas("cvsTestBowParam", 50);
        root.SetActive(false);
        root.AddComponent<RockerAimFitter>();
        var param = root.AddComponent<TestBowParam>();
        SceneObject Cell(string name, string caption, out Engine.Ui.InputField field)
        {
            var input = Kit.InputField(name, "", 150, 44);
            field = input.GetComponent<Engine.Ui.InputField>()!;
            return Kit.Node("pal" + name, 156, 84)
                .Column(
                    2,
                    Kit.Body(
                        "txt" + name,
                        caption,
                        150,
                        34,
                        Fonts.Small,
                        Engine.Ui.TextAnchor.MiddleCenter
                    ),
                    input
                );
        }
        // A strip under the stage board beside the pause button, clear of most of the aim area.
        var card = Kit.Card("palBowParam", 510, 104)
            .Row(
                10,
                Cell("inputStability", "Stability", out var stability),
                Cell("inputDrag", "Drag", out var drag),
                Cell("inputSpeedType", "Speed type", out var speed)
            );
        card.Transform.SetParent(root.Transform, false);
        card.Anchor(0, 1, 265, -200);
        param.inputStability = stability;
        param.inputDrag = drag;
        param.inputSpeedType = speed;
        root.SetActive(true);
        return param;
    }
}
