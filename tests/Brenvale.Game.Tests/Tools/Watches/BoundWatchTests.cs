namespace Brenvale.Game.Tests.Tools.Watches;

/// <summary>The watch over buttons a player can tap that do nothing, on a planted screen.</summary>
[Collection(GameState.Name)]
public class BoundWatchTests
{
    static SceneObject Add(SceneObject canvas, SceneObject button, float y)
    {
        button.Anchor(0.5f, 0.5f, 0, y).Transform.SetParent(canvas.Transform, false);
        return button;
    }

    static List<string> Watch(
        HeadlessHost host,
        BoundWatch watch,
        int frames,
        float? seconds = null
    )
    {
        var found = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            host.Frame(seconds);
            found.AddRange(watch.TakeNew());
        }
        return found;
    }

    [Fact]
    public void A_dead_button_left_shown_is_named_once_but_not_a_wired_hidden_covered_still_or_fleeting_one()
    {
        using var host = new HeadlessHost();
        var canvas = Kit.Canvas("cvsPlanted");
        Add(canvas, Kit.Button("btnDead", Tone.Red, "Dead", 200, 80), 400);
        Add(canvas, Kit.Button("btnWired", Tone.Blue, "Wired", 200, 80), 250).OnClick(() => { });
        Add(canvas, Kit.Button("btnHidden", Tone.Blue, "Hidden", 200, 80), 100).SetActive(false);
        Add(canvas, Kit.Button("btnStill", Tone.Blue, "Still", 200, 80), -50).Still();
        var covered = Add(canvas, Kit.Button("btnCovered", Tone.Blue, "Covered", 200, 80), -200);
        Add(canvas, Kit.Card("palOver", 300, 120, Tone.Navy), -200);
        var fleeting = Add(canvas, Kit.Button("btnFleeting", Tone.Blue, "Soon", 200, 80), -350);
        var answered = Add(canvas, Kit.Button("btnAnswered", Tone.Blue, "Later", 200, 80), -500);
        var watch = new BoundWatch();

        var found = Watch(host, watch, 20);
        // A button wired a moment after it shows is not dead, nor one wired by a server's answer however many frames
        // of no time it takes to come (a journey holds the clock meanwhile).
        fleeting.OnClick(() => { });
        found.AddRange(Watch(host, watch, 40, seconds: 0));
        answered.OnClick(() => { });
        found.AddRange(Watch(host, watch, 60));
        found.AddRange(watch.Finish());

        Assert.Equal(
            [
                "dead button: cvsPlanted/btnDead does nothing when tapped (shown, interactable and uncovered, with no handler)",
            ],
            found
        );
        Assert.True(covered.ActiveInHierarchy);
    }
}
