using System.Reflection;
using System.Runtime.Loader;

namespace Brenvale.Game.Tests.Journeys;

/// <summary>
/// Another whole game beside the test's own, in the same process: the engine, the game and this test assembly are loaded
/// once more in a load context of their own, so that none of their static state is shared, and that copy plays on a
/// thread of its own. Only texts cross between the two.
/// </summary>
public static class SecondGame
{
    sealed class Copy(string folder) : AssemblyLoadContext("second game")
    {
        /// <summary>The game's assemblies and packages are loaded again from the test's folder; the framework stays shared.</summary>
        protected override Assembly? Load(AssemblyName name)
        {
            var path = Path.Combine(folder, name.Name + ".dll");
            return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }

    /// <summary>Runs a static <c>string Method(string[])</c> of this assembly in a fresh copy of the game; its answer or its failure.</summary>
    public static Task<string> Run(Type type, string method, params string[] args)
    {
        var copy = new Copy(AppContext.BaseDirectory);
        var entry = copy.LoadFromAssemblyPath(type.Assembly.Location)
            .GetType(type.FullName!, throwOnError: true)!
            .GetMethod(method, BindingFlags.Public | BindingFlags.Static)!;
        var done = new TaskCompletionSource<string>(
            TaskCreationOptions.RunContinuationsAsynchronously
        );
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult((string)entry.Invoke(null, [args])!);
            }
            catch (TargetInvocationException e)
            {
                done.SetException(e.InnerException ?? e);
            }
        })
        {
            IsBackground = true,
            Name = "second game",
        };
        thread.Start();
        return done.Task;
    }
}
