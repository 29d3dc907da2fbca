using Brenvale.Dev.Explore;
using Brenvale.Engine;
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;
using Brenvale.Game;

namespace Brenvale.Desktop.Tests;

/// <summary>
/// The census of what the test suite fires, on a planted screen: a button and a toggle tapped through the pointer, a
/// button clicked from code and buttons nobody taps, one listed with words and one listed as reached by a journey.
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
    }

    [Fact]
    public void A_handler_a_real_tap_fires_is_recorded_with_its_test_and_one_no_test_taps_is_printed_as_unfired()
    {
        using var host = new HeadlessHost(frameSeconds: 1f / 30);
        var canvas = Kit.Canvas("cvsFired");
        var screen = canvas.AddComponent<FiredScreen>();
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
        host.Frames(2);

        List<string?> lines;
        using (var capture = FiredRecorder.Begin())
        {
            host.Tap(tapped).Tap(listedTapped).Tap(toggle).Frames(2);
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
            m => m.DeclaringType == typeof(FiredScreen),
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
                "FiredScreen.ClickBtnListedTapped",
                "FiredScreen.ClickBtnTapped",
                "FiredScreen.ClickTglSound",
            ],
            result.Fired.Keys
        );
        Assert.All(
            result.Fired.Values,
            by => Assert.Equal([typeof(FiredCensusTests).FullName!], by)
        );
        Assert.Equal(
            [
                "FiredScreen.ClickBtnFromCode",
                "FiredScreen.ClickBtnJourney",
                "FiredScreen.ClickBtnUntapped",
            ],
            result.Unfired
        );
        Assert.Equal(["FiredScreen.ClickBtnListedTapped"], result.ListedButFired);
        Assert.Equal(["FiredScreen.ClickBtnJourney"], result.JourneyButUnfired);
        Assert.False(result.Clean);
        var report = FiredCensus.Report(result, _ => "src/FiredScreen.cs");
        Assert.Contains("never fired by a test and not listed (3, in 1 classes):", report);
        Assert.Contains("  FiredScreen (3)  src/FiredScreen.cs", report);
        Assert.Contains("    ClickBtnUntapped", report);
    }
}
