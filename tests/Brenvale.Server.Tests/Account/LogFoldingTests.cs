using Brenvale.Server.Account;

namespace Brenvale.Server.Tests.Account;

/// <summary>What a peer makes the server log is folded: a line a minute for each kind and address, however many connections.</summary>
public class LogFoldingTests
{
    [Fact]
    public async Task A_handler_failing_on_every_request_of_many_connections_writes_one_line()
    {
        await using var f = await ServerFixture.StartAsync();
        var players = await Task.WhenAll(Enumerable.Range(0, 5).Select(_ => f.NewPlayerAsync()));
        // A lone surrogate in a member makes the purchase fail inside its handler, where its body is written out.
        await Task.WhenAll(
            players.Select(async pl =>
            {
                for (var cseq = 1; cseq <= 20; cseq++)
                {
                    await pl.Probe.SendTextAsync(
                        $"{{\"msgid\":\"id1\",\"cseq\":\"{cseq}\",\"data\":{{\"diamond\":\"1\",\"time\":\"\\ud800\"}}}}",
                        ServerFixture.Timeout()
                    );
                    var r = await pl.Probe.ReceiveAsync(ServerFixture.Timeout());
                    Assert.Equal(RetCode.DbFail, r.I("code"));
                }
            })
        );
        foreach (var pl in players)
            await pl.Probe.DisposeAsync();
        Assert.Single(f.Logged, l => l.Contains("failed"));
        Assert.Contains(" from loopback", f.Logged.Single(l => l.Contains("failed")));
    }
}
