using System.Diagnostics;

namespace Brenvale.Desktop.Tests;

/// <summary>
/// A short monkey, as CI's longer one: random play against a real account server, failing on an exception, a
/// negative balance, a restart that changes the profile or something made to be seen that never could be. It runs as
/// a process of its own, since it sets the game's clock and server list for the whole process.
/// </summary>
public class MonkeyTests
{
    [Fact]
    public async Task A_short_random_play_finds_nothing_unseen_or_broken()
    {
        // Bounded by timeout(1), so a run that hangs never outlives the test.
        var info = new ProcessStartInfo(
            "timeout",
            $"120 dotnet \"{Path.Combine(AppContext.BaseDirectory, "Brenvale.Dev.dll")}\" monkey --seed 1 --minutes 2"
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var monkey = Process.Start(info)!;
        var error = monkey.StandardError.ReadToEndAsync();
        var output = await monkey.StandardOutput.ReadToEndAsync();
        await monkey.WaitForExitAsync();
        Assert.True(monkey.ExitCode == 0, output + await error);
        Assert.Contains("clean", output);
    }
}
