using Brenvale.Dev.Explore;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;

namespace Brenvale.Desktop.Tests;

/// <summary>
/// The census of what the test suite fires, on a planted screen: a button and a toggle tapped through the pointer, a
/// button clicked from code and buttons nobody taps, one listed with words and one listed as reached by a journey, and
/// a card whose tapped button hands its tap on to the screen's handlers while its untapped one would hand on another.
/// </summary>
public class FiredCensusTests
{
    sealed class FiredScreen : Component
    {
        public void ClickBtnTapped() { }

        public void ClickBtnFromCode() { }

        public void ClickBtnUntapped() { }

        public void ClickBtnWorded() { }

        public void ClickBtnListedTapped() { }

        public void ClickBtnJourney() { }

        public void ClickTglSound(bool on) { }

        public void ClickBtnChosen() => ClickBtnConfirm();

        public void ClickBtnConfirm() { }

        public void ClickBtnChosenUntapped() { }

        public void ClickBtnLater() { }
    }

    sealed class FiredCard : Component
    {
        public FiredScreen? screen;

        public void ClickBtnCard()
        {
            screen?.ClickBtnChosen();
            // A delegate made is not a call: what it runs later runs only if something calls it.
            Later = screen!.ClickBtnLater;
        }

        public void ClickBtnCardUntapped() => screen?.ClickBtnChosenUntapped();

        public Action? Later { get; private set; }
    }

    [Fact]
    public void A_handler_a_real_tap_fires_is_recorded_with_its_test_and_one_no_test_taps_is_printed_as_unfired()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 30);
        var canvas = Kit.Canvas("cvsFired");
        var screen = canvas.AddComponent<FiredScreen>();
        var card = canvas.AddComponent<FiredCard>();
        card.screen = screen;
        SceneObject Button(string name, float y, Action click)
        {
            var b = Kit.Button(name, Tone.Green, name, 200, 60)
                .Anchor(0.5f, 0.5f, 0, y)
                .OnClick(click);
            b.Transform.SetParent(canvas.Transform, false);
            return b;
        }
        var tapped = Button("btnTapped", 300, () => screen.ClickBtnTapped());
        var fromCode = Button("btnFromCode", 200, screen.ClickBtnFromCode);
        Button("btnUntapped", 100, screen.ClickBtnUntapped);
        Button("btnWorded", 0, screen.ClickBtnWorded);
        var listedTapped = Button("btnListedTapped", -100, screen.ClickBtnListedTapped);
        Button("btnJourney", -200, screen.ClickBtnJourney);
        var toggle = Kit.Toggle("tglSound", "Sound").Anchor(0.5f, 0.5f, 0, -300);
        toggle.Transform.SetParent(canvas.Transform, false);
        toggle.GetComponent<Toggle>()!.OnValueChanged += screen.ClickTglSound;
        var cardButton = Button("btnCard", 400, card.ClickBtnCard);
        Button("btnCardUntapped", -400, card.ClickBtnCardUntapped);
        host.Frames(2);

        List<string?> lines;
        using (var capture = FiredRecorder.Begin())
        {
            host.Tap(tapped).Tap(listedTapped).Tap(toggle).Tap(cardButton).Frames(2);
            fromCode.GetComponent<Button>()!.PerformClick();
            lines = [.. capture.Fired.Select(FiredRecorder.Line)];
        }
        // Through the lines a process writes; one of another build is found by its class and name.
        lines[0] = "0" + lines[0]![1..];
        var fired = FiredRecorder.Read(
            lines.OfType<string>(),
            _ => typeof(FiredCensusTests).Assembly,
            out var lost
        );
        var census = new HandlerCensus(typeof(FiredCensusTests).Assembly, typeof(Component));
        var result = FiredCensus.Judge(
            census,
            m => m.DeclaringType == typeof(FiredScreen) || m.DeclaringType == typeof(FiredCard),
            fired,
            new Dictionary<string, string>
            {
                ["FiredScreen.ClickBtnWorded"] = "\"no screen opens it\"",
                ["FiredScreen.ClickBtnListedTapped"] = "\"no screen opens it\"",
            },
            new HashSet<string> { "FiredScreen.ClickBtnJourney" }
        );

        Assert.Equal(0, lost);
        Assert.Equal(
            [
                "FiredCard.ClickBtnCard",
                "FiredScreen.ClickBtnChosen",
                "FiredScreen.ClickBtnConfirm",
                "FiredScreen.ClickBtnListedTapped",
                "FiredScreen.ClickBtnTapped",
                "FiredScreen.ClickTglSound",
            ],
            result.Fired.Keys
        );
        // The card's tap ran the screen's handler, and that one its own in turn.
        Assert.Equal(
            [
                ("FiredScreen.ClickBtnChosen", "FiredCard.ClickBtnCard"),
                ("FiredScreen.ClickBtnConfirm", "FiredScreen.ClickBtnChosen"),
            ],
            result.Through.Select(t => (t.Key, string.Join(", ", t.Value)))
        );
        Assert.All(
            result.Fired.Values,
            by => Assert.Equal([typeof(FiredCensusTests).FullName!], by)
        );
        Assert.Equal(
            [
                "FiredCard.ClickBtnCardUntapped",
                "FiredScreen.ClickBtnChosenUntapped",
                "FiredScreen.ClickBtnFromCode",
                "FiredScreen.ClickBtnJourney",
                "FiredScreen.ClickBtnLater",
                "FiredScreen.ClickBtnUntapped",
            ],
            result.Unfired
        );
        Assert.Equal(["FiredScreen.ClickBtnListedTapped"], result.ListedButFired);
        Assert.Equal(["FiredScreen.ClickBtnJourney"], result.JourneyButUnfired);
        Assert.False(result.Clean);
        var report = FiredCensus.Report(result, _ => "src/FiredScreen.cs");
        Assert.Contains("never fired by a test and not listed (6, in 2 classes):", report);
        Assert.Contains("  FiredScreen (5)  src/FiredScreen.cs", report);
        Assert.Contains("    ClickBtnUntapped", report);
        Assert.Contains(
            "  FiredScreen.ClickBtnChosen  (fired through FiredCard.ClickBtnCard; by FiredCensusTests)",
            report
        );
    }
}
