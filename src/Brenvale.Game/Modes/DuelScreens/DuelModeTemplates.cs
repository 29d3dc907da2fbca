/*
 * Fills the registries that the duel screens are opened from. Register first runs the Round and
 * Rush template registrations, then pairs each canvas name with a factory that builds that screen
 * through a shared layout, and lastly pairs a template path with the rules pop-up. The factories
 * build nothing while registering; a scene tree comes into being when one is called.
 * PointsCaptions and BattleMatch adjust a finished layout and hand back the same root, so the
 * layouts themselves stay common to the modes.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Registers the Battle and Rush duels' match templates and screens, and the match stage list.</summary>
public static class DuelModeTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string RushPromBorder = "multigame/RushPromBorder";

    public static void Register()
    {
        RoundTemplates.Register();
        RushTemplates.Register();
        // The canvas name is written twice, as the registry key and as the name given to the
        // layout. Callers open the screen by the key, as the gallery does with PushAndGotoCvs, so
        // a renamed key has to change there too.
        MenuScreens.Register(
            "cvsBattleSelect",
            () =>
                DuelSelectLayout.Build<BattleSelectUi>(
                    "cvsBattleSelect",
                    "BTLSLTUiManager",
                    ("Battle", "对战", "對戰")
                )
        );
        MenuScreens.Register(
            "cvsRushSelect",
            () =>
                DuelSelectLayout.Build<RushSelectUi>(
                    "cvsRushSelect",
                    "RUSHSLTUiManager",
                    ("Rush", "限时赛", "限時賽")
                )
        );
        MenuScreens.Register(
            "cvsMatchSelect",
            () =>
                DuelSelectLayout.WithModeTabs(
                    DuelSelectLayout.Build<MatchSelectUi>(
                        "cvsMatchSelect",
                        "MATCHSLTUiManager",
                        ("Match", "比赛", "比賽")
                    )
                )
        );
        MenuScreens.Register("cvsBattleMatch", BattleMatch);
        MenuScreens.Register(
            "cvsRushMatch",
            () => DuelMatchLayout.Build<RushMatchUi>("cvsRushMatch")
        );
        MenuScreens.Register(
            "cvsBattleFinish",
            () => PointsCaptions(DuelFinishLayout.Build<BattleFinishUi>("cvsBattleFinish"))
        );
        MenuScreens.Register(
            "cvsRushFinish",
            () => PointsCaptions(DuelFinishLayout.Build<RushFinishUi>("cvsRushFinish"))
        );
        // The key is the path prefix joined to the constant, so it includes the "multigame/"
        // folder, while the root built in RushRules is named without it.
        Templates.Register(ResourceManager.pathUiPref + RushPromBorder, RushRules);
    }

    /// <summary>The Battle and Rush results count points where the Classic one counts sets: the panels say so.</summary>
    public static SceneObject PointsCaptions(SceneObject root)
    {
        // Labels are picked by object name, so renaming "txtSetsName" in a layout would leave its
        // old caption without any error.
        foreach (var label in root.GetComponentsInChildren<Text>(true))
            if (label.SceneObject.Name == "txtSetsName")
                label.SceneObject.Say("Points", "得分", "得分");
        return root;
    }

    /// <summary>The Battle matching screen on the duel matching layout, its panels and pot set off where they fly in from.</summary>
    static SceneObject BattleMatch()
    {
        var root = DuelMatchLayout.Build<BattleMatchUi>("cvsBattleMatch");
        var ui = root.GetComponent<BattleMatchUi>()!;
        // These offsets are relative to the holders made by FaceToFace, which stay put. Player
        // one's holder is at x -160, so -300 puts the panel at -460; the pot's holder is at y
        // -290, so -600 puts it at -890.
        if (ui.imgBtmPlayer1 != null)
            ui.imgBtmPlayer1.Transform.LocalPosition = new Vector3(-300, 0, 0);
        if (ui.imgBtmPlayer2 != null)
            ui.imgBtmPlayer2.Transform.LocalPosition = new Vector3(300, 0, 0);
        if (ui.btmAward != null)
            ui.btmAward.Transform.LocalPosition = new Vector3(0, -600, 0);
        return root;
    }

    /// <summary>The Rush rules pop-up, whose button closes it only after 2 s.</summary>
    static SceneObject RushRules()
    {
        var root = BorderLayout.Build(
            "RushPromBorder",
            BorderShowMode.appear,
            out var body,
            540,
            620,
            "Rush",
            "限时赛",
            "限時賽",
            closeButton: false
        );
        // As a type argument this name means the component class, not the string constant above.
        // It is added before the button because the click handler is bound to this instance.
        var border = root.AddComponent<RushPromBorder>();
        var guid = Kit.Node("btmGuid", 500, 520, body.Transform);
        var prom = Kit.Node("btmPorm", 500, 520, guid.Transform);
        prom.With(
            Captions
                .Body(
                    "txtRule",
                    "Shoot as fast as you can! The player who scores more than their rival in 45 seconds wins the game.",
                    "尽快射击！45秒内得分高于对手的玩家获胜。",
                    "盡快射擊！45秒內得分高於對手的玩家獲勝。",
                    440,
                    220,
                    Fonts.Label
                )
                .At(0, 90)
        );
        var next = Captions
            .Button("btnNext", Tone.Green, "Got it", "知道了", "知道了", 240, 90)
            .At(0, -150)
            .OnClick(border.OnOverSkillGuid);
        next.With(Kit.Picture("imgClick", Icons.Chevron, 48).At(90, -50));
        prom.With(next);
        return root;
    }
}
