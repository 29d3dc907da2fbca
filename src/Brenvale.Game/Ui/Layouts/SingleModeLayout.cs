/*
 * Builds a pop-up with two large buttons, one for training and one for missions. Both call methods
 * of the SingleModeSelectBorder component on the root, so it is added before them, and their
 * Button components are then stored in its fields.
 */
namespace Brenvale.Game;

/// <summary>The single-player choice pop-up: training or missions.</summary>
public static class SingleModeLayout
{
    public static SceneObject Build()
    {
        var root = BorderLayout.Build(
            "SingleModeSelectBorder",
            BorderShowMode.scaleUp,
            out var body,
            520,
            520,
            "Single player",
            "单人模式",
            "單人模式"
        );
        var s = root.AddComponent<SingleModeSelectBorder>();
        BorderLayout.BindClose(s, body);
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        var train = Captions.Button("btnTrain", Tone.Green, "Training", "训练", "訓練", 400, 110);
        var stamina = Kit.Node("paStrength", 120, 36).At(130, 0);
        stamina.With(
            Kit.Picture("imgIcon", Icons.Stamina, 30).At(-30, 0),
            Kit.Label("txtStrength", "9", Fonts.Small, Tone.Green, 60, 30).At(20, 0)
        );
        train.With(stamina);
        // OnClick and OnPress each return the node, so GetComponent can close the chain. OnPress
        // takes a pair of handlers, for the start of a press and its cancelling.
        s.btnTrain = train
            .OnClick(s.OnClickTrainning)
            .OnPress(s.OnClickTrainBegan, s.OnClickTrainCancel)
            .GetComponent<Engine.Ui.Button>();
        var missions = Captions.Button(
            "btnChallenge",
            Tone.Violet,
            "Missions",
            "任务",
            "任務",
            400,
            110
        );
        var count = Kit.Badge("btmCount", 3).Anchor(1, 1, -10, -10);
        // Finds the badge's label by the name Kit.Badge gives it, then renames it; a search for
        // "Text" under this badge no longer finds it afterwards.
        UIBaseManager.Child(count, "Text")!.Name = "txtCount";
        missions.With(count);
        s.btnChallenge = missions
            .OnClick(s.OnClickChallenge)
            .OnPress(s.OnClickChallengeBegan, s.OnClickChallengeCancel)
            .GetComponent<Engine.Ui.Button>();
        body.Column(train, missions);
        return root;
    }
}
