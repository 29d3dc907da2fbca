/*
 * Passes once the test assembly loads, as typeof resolves within it.
 */
namespace Brenvale.Server.Tests;

public class BuildTests
{
    [Fact]
    public void Assembly_loads() => Assert.NotNull(typeof(BuildTests).Assembly);
}
