/*
 * Writes warnings to standard error, each followed by a line break.
 */
namespace Brenvale.Engine;

public static class Log
{
    public static void Warn(string m) => Console.Error.WriteLine(m);
}
