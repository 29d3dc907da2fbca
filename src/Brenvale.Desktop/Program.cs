namespace Brenvale.Desktop;

/// <summary>Starts the game in a desktop window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine(Brenvale.Game.GameInfo.Title);
        return 0;
    }
}
