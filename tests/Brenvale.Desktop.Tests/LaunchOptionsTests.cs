/*
 * Checks how a command line becomes a LaunchOptions and an exit code. Each test hands
 * LaunchOptions.Parse an argument list and a callback standing in for the game's start. What the
 * callback records or returns then shows whether the start was reached and with which values.
 */
namespace Brenvale.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_reaches_the_game()
    {
        LaunchOptions? seen = null;
        // Flags such as --no-server and --debug stand without a value, while --online takes one,
        // so the list also proves that a flag does not swallow the option after it.
        var code = LaunchOptions.Parse(
            [
                "--data",
                "/tmp/save",
                "--content",
                "/tmp/content",
                "--server",
                "wss://example.test:10002",
                "--no-server",
                "--scene",
                "MainMenu",
                "--debug",
                "--online",
                "false",
                "--platform",
                "3",
                "--size",
                "450x800",
            ],
            o =>
            {
                seen = o;
                // An arbitrary non-zero number, so that finding it in the exit code shows Parse
                // hands back the callback's own result.
                return 7;
            }
        );
        Assert.Equal(7, code);
        // Compared by value with a freshly built instance; seen stays null, and fails here, if the
        // callback never ran.
        Assert.Equal(
            new LaunchOptions
            {
                DataFolder = "/tmp/save",
                ContentFolder = "/tmp/content",
                ServerUrl = "wss://example.test:10002",
                NoServer = true,
                Scene = "MainMenu",
                Debug = true,
                IsOnline = false,
                PlatformType = 3,
                Size = (450, 800),
            },
            seen
        );
    }

    /// <summary>
    /// Each pair is one case: "450" has no height, for example, and "0x800" has a width of zero.
    /// </summary>
    [Theory]
    [InlineData("--size", "450")]
    [InlineData("--size", "0x800")]
    [InlineData("--server", "not a url")]
    [InlineData("--online", "maybe")]
    [InlineData("--platform", "9")]
    [InlineData("--frobnicate", "1")]
    [InlineData("--rooms", "no-port")]
    public void A_bad_option_is_refused_without_starting(string option, string value)
    {
        var started = false;
        var code = LaunchOptions.Parse(
            [option, value],
            _ =>
            {
                started = true;
                // Zero on purpose: had the callback run, its result would look like success and
                // fail the first assertion too.
                return 0;
            }
        );
        Assert.NotEqual(0, code);
        Assert.False(started);
    }

    [Fact]
    public void Help_lists_the_options_without_starting()
    {
        var output = new StringWriter();
        // Console.Out belongs to the whole process, so the finally block puts it back even when
        // the assertion fails.
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            // The callback would give 1, so 0 can only come from the help path.
            Assert.Equal(0, LaunchOptions.Parse(["--help"], _ => 1));
        }
        finally
        {
            Console.SetOut(previous);
        }
        foreach (
            var name in new[]
            {
                "--data",
                "--content",
                "--server",
                "--no-server",
                "--scene",
                "--debug",
                "--online",
                "--platform",
            }
        )
            Assert.Contains(name, output.ToString());
    }
}
