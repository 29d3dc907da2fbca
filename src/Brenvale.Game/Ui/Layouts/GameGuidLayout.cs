/*
 * Builds two pop-ups of the same shape that differ in name, captions, tone and handlers. Classic
 * and Challenge supply those differences, and the private Build makes the frame, adds a GameGuid
 * and fills in its fields. The handlers come as a function of the GameGuid, because that component
 * exists only once Build has added it to the root.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The two invitation pop-ups of the training results: into a first Classic duel, or into the missions.</summary>
public static class GameGuidLayout
{
    public static SceneObject Classic() =>
        Build(
            MenuTemplates.PalClassicGuid,
            ("Classic duel", "经典对战", "經典對戰"),
            (
                "Face a real archer in your first Classic duel!",
                "在第一场经典对战中挑战真正的弓箭手！",
                "在第一場經典對戰中挑戰真正的弓箭手！"
            ),
            ("Play", "开始", "開始"),
            Tone.Blue,
            g =>
                (
                    g.ClickBtnClose,
                    g.ClickBtnClassic,
                    g.ClickBtnClassicBegan,
                    g.ClickBtnClassicCancel
                )
        );

    /// <summary>
    /// Shares the Classic pop-up's structure down to the object names inside it, so its button is
    /// also called "btnPlayClassic" and only the handlers tell the two apart.
    /// </summary>
    public static SceneObject Challenge() =>
        Build(
            MenuTemplates.PalChallengeGuid,
            ("Missions", "任务", "任務"),
            ("Your first mission is waiting!", "你的第一个任务在等你！", "你的第一個任務在等你！"),
            ("Go", "前往", "前往"),
            Tone.Violet,
            g =>
                (
                    g.ClickBtnCloseChallenge,
                    g.ClickBtnChallenge,
                    g.ClickBtnChallengeBegan,
                    g.ClickBtnChallengeCancel
                )
        );

    static SceneObject Build(
        string name,
        (string En, string Sc, string Tc) title,
        (string En, string Sc, string Tc) text,
        (string En, string Sc, string Tc) play,
        Tone tone,
        Func<GameGuid, (Action Close, Action Play, Action Began, Action Cancel)> handlers
    )
    {
        var root = BorderLayout.Build(
            name,
            BorderShowMode.scaleUp,
            out var body,
            500,
            500,
            title.En,
            title.Sc,
            title.Tc
        );
        // The frame starts with its mask off, so it is switched on here to dim the screen whenever
        // the root is active.
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        var border = root.AddComponent<BorderBase>();
        var guide = root.AddComponent<GameGuid>();
        var (close, go, began, cancel) = handlers(guide);
        // Closing goes to the guide's handler instead of the border's own, which is why
        // BorderLayout.BindClose is not used. The button is still recorded on the border as well
        // as on the guide.
        if (UIBaseManager.Child(body, "btnClose")?.GetComponent<Button>() is { } closeButton)
        {
            closeButton.RemoveAllListeners();
            closeButton.OnClick += close;
            border.btnBorder = closeButton;
            guide.btnClose = closeButton;
        }
        var hint = Kit.Picture("imgProm", Icons.Play, 64);
        // A quarter-turn clockwise points the icon down towards the button, which follows it in
        // the column.
        hint.Transform.LocalRotation = Euler.ToQuaternion(new Vector3(0, 0, -90));
        var button = Captions.Button("btnPlayClassic", tone, play.En, play.Sc, play.Tc, 300, 96);
        MatchButtonPress.Bind(button, began, cancel);
        button.OnClick(go);
        guide.btnPlayClassic = button.GetComponent<Button>();
        guide.imgProm = hint.GetComponent<Image>();
        body.Column(
            Captions.Body("txtProm", text.En, text.Sc, text.Tc, 420, 100, Fonts.Label),
            hint,
            button
        );
        return root;
    }
}
