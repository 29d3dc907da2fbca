using Brenvale.Game.Tests.Data;

namespace Brenvale.Game.Tests.Ui;

/// <summary>The buttons whose screens give them press feedback grow while the finger is down and settle when it lifts.</summary>
[Collection(GameState.Name)]
public class PressFeedbackTests
{
    static readonly Dictionary<string, Func<SceneObject>> Screens = new()
    {
        ["duel result"] = () =>
        {
            // The result's show needs a played match; the buttons do not.
            var root = DuelFinishLayout.Build<ClassicFinishUi>("cvsClassicFinish");
            root.GetComponentInChildren<ClassicFinishUi>(true)!.Enabled = false;
            return root;
        },
        ["duel stages"] = () =>
        {
            // The list fills itself from the stage tables, which the press does not need.
            var root = DuelSelectLayout.Build<ClassicSleceUI>(
                "cvsMatchSelect",
                "MatchSelectUi",
                ("Classic", "经典", "經典")
            );
            root.GetComponentInChildren<ClassicSleceUI>(true)!.Enabled = false;
            return root;
        },
        ["single player"] = () =>
        {
            // A pop-up opens on a canvas.
            var canvas = Kit.Canvas("cvsMainMenu");
            var border = SingleModeLayout.Build();
            border.Transform.SetParent(canvas.Transform, false);
            border.SetActive(true);
            return canvas;
        },
        ["older stage column"] = OlderTrainLayout.Screen,
    };

    [Theory]
    [InlineData("duel result", "btnPlayAgain")]
    [InlineData("duel result", "btnExit")]
    [InlineData("duel result", "btnWinchest")]
    [InlineData("duel stages", "btnRankings")]
    [InlineData("single player", "btnTrain")]
    [InlineData("single player", "btnChallenge")]
    [InlineData("older stage column", "btnLev1")]
    public void A_press_enlarges_the_button_and_letting_go_anywhere_restores_it(
        string screen,
        string button
    )
    {
        using var game = new ProfileGame();
        var root = Screens[screen]();
        root.SetActive(true);
        game.Host.Frame();
        var target = game.Host.Find(button);
        var b = target.GetComponent<Button>()!;
        // The screens' own start-up may still be holding the button; the press is what is under test.
        b.Interactable = true;
        target.Transform.LocalScale = Vector3.One;

        game.Host.PointerDown(game.Host.Reachable(target));
        Assert.Equal(1.05f, target.Transform.LocalScale.X, 3);

        game.Host.PointerMove(new Vector2(1, 1)).PointerUp(new Vector2(1, 1));
        Assert.Equal(1f, target.Transform.LocalScale.X, 3);
    }
}
