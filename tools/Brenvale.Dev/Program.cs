namespace Brenvale.Dev;

/// <summary>Developer commands: gallery, bench and monkey. Never shipped.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine(
            "usage: dev gallery DIR [FILTER] | bench [--check] | monkey [--seed N] [--minutes M]"
        );
        return args.Length == 0 ? 2 : 0;
    }
}
