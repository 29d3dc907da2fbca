using System.Diagnostics;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

/// <summary>A flood of requests or of new accounts is refused with 103, per connection and per address, and others are still served.</summary>
public class RateLimitTests
{
    /// <summary>
    /// Two connections sending 30 requests in turn, under a limit of 10 at once and next to none after: on one connection, on
    /// one remote address, or from this machine, whose players the address limit never counts together.
    /// </summary>
    public static TheoryData<string, bool> Floods =>
        new()
        {
            { "connection", true },
            { "remote address", true },
            { "loopback", false },
        };

    [Theory]
    [MemberData(nameof(Floods))]
    public async Task A_flood_of_requests_is_answered_103_and_a_flood_that_goes_on_is_closed(
        string limit,
        bool refused
    )
    {
        var limits = limit switch
        {
            "connection" => new AccountLimits
            {
                RequestBurst = 10,
                RequestsPerSecond = 0.01,
                RefusedBeforeClose = 5,
            },
            "remote address" => new AccountLimits
            {
                LoopbackIsLocal = false,
                AddressRequestBurst = 10,
                AddressRequestsPerSecond = 0.01,
                RefusedBeforeClose = 1000,
            },
            _ => new AccountLimits { AddressRequestBurst = 10, AddressRequestsPerSecond = 0.01 },
        };
        await using var f = await ServerFixture.StartAsync(limits);
        await using var a = await f.ConnectAsync();
        await using var b = await f.ConnectAsync();
        var codes = new List<int>();
        try
        {
            for (var i = 0; i < 30; i++)
                codes.Add((await (i % 2 == 0 || limit == "connection" ? a : b).Ask("qss")).Code);
        }
        catch (WebSocketException) when (limit == "connection")
        {
            // Closed, after the refusals in a row it may have.
        }
        if (!refused)
        {
            Assert.All(codes, c => Assert.Equal(0, c));
            return;
        }
        Assert.All(codes.Take(10), c => Assert.Equal(0, c));
        Assert.Contains(RetCode.UnderMaintenance, codes);
        if (limit == "connection")
        {
            Assert.Equal(10 + limits.RefusedBeforeClose, codes.Count);
            // Another connection from the same place is served.
            Assert.Equal(0, (await b.Ask("qss")).Code);
        }
        Assert.Contains(f.Logged, l => l.Contains("request refused"));
    }

    /// <summary>Logins of devices the server has not seen, under each new-account limit.</summary>
    public static TheoryData<string> AccountFloods => ["connection", "remote address", "loopback"];

    [Theory]
    [MemberData(nameof(AccountFloods))]
    public async Task New_accounts_are_limited_per_connection_and_per_address_and_known_devices_still_log_in(
        string limit
    )
    {
        var limits = limit switch
        {
            "connection" => new AccountLimits(),
            "remote address" => new AccountLimits
            {
                LoopbackIsLocal = false,
                NewAccountsPerAddressHour = 3,
            },
            _ => new AccountLimits { NewLoopbackAccountsPerHour = 3 },
        };
        await using var f = await ServerFixture.StartAsync(limits);
        var allowed = limit == "connection" ? limits.NewAccountsPerConnection : 3;
        var open = new List<AccountProbe> { await f.ConnectAsync() };
        var one = open[0];
        async Task<AccountProbe> Next()
        {
            if (limit == "connection")
                return one;
            open.Add(await f.ConnectAsync());
            return open[^1];
        }
        var macs = new List<string>();
        for (var i = 0; i < allowed; i++)
        {
            var p = await Next();
            var (code, login) = await p.Ask("lgn", new JsonObject { ["mac"] = "" });
            Assert.Equal(0, code);
            macs.Add(Body.Str(login, "mac")!);
        }
        var last = await Next();
        Assert.Equal(
            RetCode.UnderMaintenance,
            (await last.Ask("lgn", new JsonObject { ["mac"] = "" })).Code
        );
        Assert.Equal(
            RetCode.UnderMaintenance,
            (
                await last.Ask(
                    "lgn",
                    new JsonObject { ["mac"] = "00112233445566778899AABBCCDDEEFF" }
                )
            ).Code
        );
        // A device already known logs in on the same connection.
        Assert.Equal(0, (await last.Ask("lgn", new JsonObject { ["mac"] = macs[0] })).Code);
        Assert.Contains(f.Logged, l => l.Contains("login refused"));
        foreach (var p in open)
            await p.DisposeAsync();
    }

    [Fact]
    public async Task Match_searches_waiting_on_one_connection_are_limited_and_the_rest_are_told_at_once()
    {
        await using var f = await ServerFixture.StartAsync(matchDelay: 5);
        var (p, _, _) = await f.NewPlayerAsync();
        await using var _1 = p;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 6; i++)
            await p.SendTextAsync(
                $"{{\"msgid\":\"mcp\",\"cseq\":\"{100 + i}\",\"data\":{{}}}}",
                ServerFixture.Timeout()
            );
        var searching = new AccountLimits().MatchSearchesInFlight;
        for (var i = 0; i < 6 - searching; i++)
        {
            var told = await p.ReceiveAsync(ServerFixture.Timeout());
            Assert.Equal(RetCode.MatchFailed, told.I("code"));
        }
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(4), clock.Elapsed.ToString());
        // The searches let through answer in their time, and then another may start.
        for (var i = 0; i < searching; i++)
            await p.ReceiveAsync(ServerFixture.Timeout());
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(4.5), clock.Elapsed.ToString());
    }
}
