namespace Brenvale.Server;

/// <summary>Runs the account server and the room server on their own, outside the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Brenvale server");
        return 0;
    }
}
