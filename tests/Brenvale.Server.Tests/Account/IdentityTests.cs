/*
 * Checks how the account server ties a device, known by its mac, to an account: the first login,
 * creation, the next login, and moves by account code or platform id, along with frames and
 * requests it must refuse. Each test starts its own ServerFixture and talks to it through probes.
 * A new connection that logs in with an earlier mac plays the part of the game's next start, and
 * so shows what the server has kept. Ask serves where the answer's code is examined, Ok where the
 * request has to succeed.
 */
using System.Globalization;
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Brenvale.Server.Account;

namespace Brenvale.Server.Tests.Account;

public class IdentityTests
{
    [Fact]
    public async Task A_new_device_gets_an_unguessable_mac_and_a_six_letter_account_that_stays_new_until_created()
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        var login = await p.LoginAsync();
        var mac = Body.Str(login, "mac")!;
        var account = Body.Str(login, "account")!;
        Assert.Matches("^[0-9A-F]{32}$", mac);
        Assert.Matches("^[A-Z]{6}$", account);
        Assert.Equal("true", Body.Str(login, "newuser"));
        // The same request succeeds at the end of this test, after "cac", so the two answers
        // together show that "cac" makes the difference.
        Assert.Equal(99, (await p.Ask("fac")).Code);
        Assert.NotEqual(0, login.I("week"));
        Assert.Contains(":", Body.Str(login, "gmAddr"));
        // ParseExact throws if the time has any other shape, so the call is itself the check:
        // three digits of milliseconds and an offset with a colon.
        DateTimeOffset.ParseExact(
            Body.Str(login, "mtime")!,
            "yyyy-MM-dd'T'HH:mm:ss.fffzzz",
            CultureInfo.InvariantCulture
        );

        // Still new on the next start until "cac" arrives, then known and found.
        await using var again = await f.ConnectAsync();
        // A second login alone does not end the new state; "cac" on the next line does.
        Assert.Equal("true", Body.Str(await again.LoginAsync(mac), "newuser"));
        await again.Ok("cac");
        await using var third = await f.ConnectAsync();
        var known = await third.LoginAsync(mac);
        Assert.Equal(account, Body.Str(known, "account"));
        Assert.Equal("false", Body.Str(known, "newuser"));
        await third.Ok("fac");
    }

    [Fact]
    public async Task An_unknown_mac_is_adopted_not_replaced()
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        // The mac has the shape the server gives out, 32 upper-case hex digits, but this server
        // has not seen it before.
        var login = await p.LoginAsync("0123456789ABCDEF0123456789ABCDEF");
        Assert.Equal("0123456789ABCDEF0123456789ABCDEF", Body.Str(login, "mac"));
        Assert.Equal("true", Body.Str(login, "newuser"));
    }

    /// <summary>
    /// The three frames fail at different depths: not JSON, JSON but not an object, and an object
    /// without a msgid.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"cseq\":\"4\",\"data\":{}}")]
    public async Task A_bad_frame_gets_an_error_code_and_the_connection_goes_on(string frame)
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        await p.SendTextAsync(frame, ServerFixture.Timeout());
        var r = await p.ReceiveAsync(ServerFixture.Timeout());
        Assert.Equal(RetCode.ErrorMsgData, r.I("code"));
        // A login on the same probe is the proof that the connection outlived the bad frame.
        await p.LoginAsync();
    }

    /// <summary>
    /// The first two ids are served once logged in, so their refusal is due to the missing login.
    /// "zzz" is refused after login as well, which the known flag selects below.
    /// </summary>
    [Theory]
    [InlineData("sgd", true)]
    [InlineData("qac", true)]
    [InlineData("zzz", false)]
    public async Task Requests_before_login_and_unknown_ids_are_refused_and_change_nothing(
        string msgid,
        bool known
    )
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        var (code, _) = await p.Ask(msgid, new JsonObject { ["coin"] = "99999" });
        Assert.Equal(RetCode.InvalidOp, code);
        await p.LoginAsync();
        await p.Ok("cac");
        // A new account holds 1500 coins, so a balance of 99999 here would mean that the early
        // request had been applied.
        Assert.Equal(1500, (await p.Ok("qac")).I("coin"));
        if (!known)
            Assert.Equal(RetCode.InvalidOp, (await p.Ask(msgid)).Code);
    }

    [Fact]
    public async Task A_frame_too_large_closes_the_connection()
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        // The frame is 300 * 1024 = 307200 characters, so the test needs the server's limit to lie
        // below that. No error answer is expected, only a receive that fails.
        await p.SendTextAsync(new string(' ', 300 * 1024), ServerFixture.Timeout());
        await Assert.ThrowsAnyAsync<WebSocketException>(() =>
            p.ReceiveAsync(ServerFixture.Timeout())
        );
    }

    [Fact]
    public async Task A_body_naming_an_account_the_device_never_held_is_refused()
    {
        await using var f = await ServerFixture.StartAsync();
        var (other, _, otherAccount) = await f.NewPlayerAsync();
        // A deconstruction cannot declare an await using variable, so a second name takes over the
        // disposal of the probe.
        await using var _1 = other;
        var (p, _, own) = await f.NewPlayerAsync();
        await using var _2 = p;
        var (code, _) = await p.Ask(
            "sgd",
            new JsonObject { ["account"] = otherAccount, ["coin"] = "7" }
        );
        Assert.Equal(RetCode.InvalidOp, code);
        // The same request with the device's own account succeeds, so the refusal above was due to
        // the account named. The balances then show it: the other player still has 1500 coins and
        // this one 7.
        await p.Ok("sgd", new JsonObject { ["account"] = own, ["coin"] = "7" });
        Assert.Equal(1500, (await other.Ok("qac")).I("coin"));
        Assert.Equal(7, (await p.Ok("qac")).I("coin"));
    }

    [Fact]
    public async Task The_account_code_moves_a_device_and_wrong_codes_are_limited()
    {
        await using var f = await ServerFixture.StartAsync();
        var (owner, _, account) = await f.NewPlayerAsync();
        await using var _1 = owner;
        await owner.Ok("sgd", new JsonObject { ["coin"] = "4321" });

        var (second, mac, _) = await f.NewPlayerAsync();
        await using var _2 = second;
        // Account codes have six letters, so these five cannot match one by chance.
        Assert.Equal(99, (await second.Ask("acd", new JsonObject { ["code"] = "QQQQQ" })).Code);
        // The code is sent in lower case although accounts are shown in upper case, so letter case
        // must not matter.
        await second.Ok("acd", new JsonObject { ["code"] = account.ToLowerInvariant() });
        // Logging in anew with the second device's mac shows that the move was stored for the
        // device and did not just affect the open connection: it finds the owner's account and its
        // 4321 coins.
        await using var relogin = await f.ConnectAsync();
        var login = await relogin.LoginAsync(mac);
        Assert.Equal(account, Body.Str(login, "account"));
        Assert.Equal("false", Body.Str(login, "newuser"));
        Assert.Equal(4321, (await relogin.Ok("qac")).I("coin"));

        // After the hour's wrong tries even the right code is refused, on this connection and on the next.
        var (guesser, guesserMac, _) = await f.NewPlayerAsync();
        await using var _3 = guesser;
        // The count comes from the default AccountLimits, so the test follows a change of that
        // limit. Each try up to it gets 99, and so does the right code after it.
        for (var i = 0; i < new AccountLimits().CodeTriesPerHour; i++)
            Assert.Equal(
                99,
                (await guesser.Ask("acd", new JsonObject { ["code"] = "AAAAAA" })).Code
            );
        Assert.Equal(99, (await guesser.Ask("acd", new JsonObject { ["code"] = account })).Code);
        // The same mac on a new connection is still refused, so reconnecting must not clear the
        // count of wrong tries.
        await using var again = await f.ConnectAsync();
        await again.LoginAsync(guesserMac);
        Assert.Equal(99, (await again.Ask("acd", new JsonObject { ["code"] = account })).Code);
    }

    [Fact]
    public async Task A_bound_platform_id_moves_another_device_to_its_account()
    {
        await using var f = await ServerFixture.StartAsync();
        var (first, _, account) = await f.NewPlayerAsync();
        await using var _1 = first;
        var bind = new JsonObject
        {
            ["platform"] = "1",
            ["platid"] = "g-123",
            ["token"] = f.PlatformToken(1, "g-123"),
        };
        // The first bind ties the platform id to the account that sends it, so the answer names
        // that same account.
        Assert.Equal(account, Body.Str(await first.Ok("bpa", bind), "account"));
        var (second, _, own) = await f.NewPlayerAsync();
        await using var _2 = second;
        // Without this check the last assertion would also hold if both devices had shared one
        // account from the start.
        Assert.NotEqual(account, own);
        // The second device sends the same platform id and token and is answered with the first
        // one's account. It sends a clone, since a JsonNode can have only one parent.
        Assert.Equal(
            account,
            Body.Str(await second.Ok("bpa", bind.DeepClone().AsObject()), "account")
        );
    }

    [Fact]
    public async Task Stopping_aborts_open_sockets_instead_of_closing_them()
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        await p.LoginAsync();
        await f.Server.StopAsync();
        await Assert.ThrowsAnyAsync<WebSocketException>(() =>
            p.ReceiveAsync(ServerFixture.Timeout())
        );
        // CloseReceived would mean that a close frame had arrived, which is what an aborted socket
        // does not send.
        Assert.NotEqual(WebSocketState.CloseReceived, p.State);
        await f.RestartAsync();
    }
}
