/*
 * Passes as soon as the test project builds and loads.
 */
namespace Brenvale.Protocol.Tests;

public class BuildTests
{
    [Fact]
    public void Assembly_loads() => Assert.NotNull(typeof(BuildTests).Assembly);
}
