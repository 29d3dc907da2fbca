namespace Brenvale.Game.Tests;

/// <summary>The test assembly's entry point: the test runner never calls it; the kill test starts it as a game process.</summary>
public static class TestProgram
{
    public static int Main(string[] args) =>
        args is [KilledGame.Command, var save, var url, var mode, var parent]
            ? KilledGame.Run(save, url, settle: mode == "settle", int.Parse(parent))
            : 0;
}
