/*
 * Sets a stranger against an owner or victim on one real server and checks that public ids,
 * unproven platform claims and guessed codes do not hand over an account. The public id test reads
 * an opponent's id from a match and tries it as a code and as an account. The platform test sends
 * bpa with each kind of false token, once for a bound id and once for an unbound one. The last
 * test uses up an address's code tries and then sends a real code. Coins tell accounts apart: a
 * new one has 1500, so an owner is given another balance first.
 */
using System.Text.Json.Nodes;
using Brenvale.Protocol;
using Brenvale.Server.Account;

namespace Brenvale.Server.Tests.Account;

/// <summary>What a stranger can learn of a player, and prove, is never enough to take the player's account.</summary>
public class TakeoverTests
{
    static JsonObject J(string json) => JsonNode.Parse(json)!.AsObject();

    [Fact]
    public async Task The_id_other_players_see_is_a_public_one_that_no_take_over_accepts()
    {
        await using var f = await ServerFixture.StartAsync();
        await using var owner = await f.ConnectAsync();
        var login = await owner.LoginAsync();
        await owner.Ok("cac");
        var (mac, account) = (Body.Str(login, "mac")!, Body.Str(login, "account")!);
        var pub = Body.Str(login, "pubid");
        Assert.Matches("^[A-Z]{6}$", pub);
        Assert.NotEqual(account, pub);
        await owner.Ok("sgd", J("{\"coin\":\"4321\"}"));
        await owner.Ok("utp", J("{\"version\":\"2\",\"total\":\"50\",\"name\":\"Owner\"}"));

        // The same public id on every login, also once the server has restarted.
        await f.RestartAsync();
        // RestartAsync stops the server and builds a new one on the same data folder, so a new
        // connection is needed and the id cannot come from the old server's memory.
        await using var back = await f.ConnectAsync();
        Assert.Equal(pub, Body.Str(await back.LoginAsync(mac), "pubid"));

        // A stranger matched against the owner reads the public id, and it opens nothing.
        var (stranger, _, _) = await f.NewPlayerAsync();
        await using var _1 = stranger;
        string? matched = null;
        // A search may answer with another code, so it is repeated up to 40 times until one
        // succeeds. If none does, matched stays null and the comparison below fails.
        for (var i = 0; i < 40 && matched == null; i++)
            if (await stranger.Ask("mcp") is (0, var found))
                matched = Body.Str(((JsonArray)found["playsers"]!)[0]!.AsObject(), "account");
        Assert.Equal(pub, matched);
        Assert.Equal(
            RetCode.NotExists,
            (await stranger.Ask("acd", J($"{{\"code\":\"{pub}\"}}"))).Code
        );
        Assert.Equal(
            RetCode.NotExists,
            (await stranger.Ask("cav", J($"{{\"account\":\"{pub}\"}}"))).Code
        );
        Assert.Equal(4321, (await back.Ok("qac")).I("coin"));
        Assert.Equal(1500, (await stranger.Ok("qac")).I("coin"));
    }

    /// <summary>Tokens that prove nothing: none, another id's, another platform's, another key's, an expired one, garbage.</summary>
    public static TheoryData<string> FalseTokens =>
        ["none", "other id", "other platform", "other key", "expired", "garbage"];

    /// <summary>
    /// Each token is offered for platid on platform 1. The issued ones differ from a good token in
    /// a single respect: for g-victim, the "other id" kind is issued for g-victim0, and the
    /// "expired" kind is dated one minute further back than Lifetime, so it has only just run out.
    /// </summary>
    static string Token(ServerFixture f, string kind, string platid) =>
        kind switch
        {
            "none" => "",
            "other id" => f.PlatformToken(1, platid + "0"),
            "other platform" => f.PlatformToken(3, platid),
            "other key" => PlatformProof.Issue(
                new byte[PlatformProof.KeyBytes],
                1,
                platid,
                DateTimeOffset.UtcNow
            ),
            "expired" => PlatformProof.Issue(
                f.PlatformKey,
                1,
                platid,
                DateTimeOffset.UtcNow - PlatformProof.Lifetime - TimeSpan.FromMinutes(1)
            ),
            _ => "v1.99999999999.00",
        };

    [Theory]
    [MemberData(nameof(FalseTokens))]
    public async Task A_platform_id_without_its_platforms_token_binds_nothing_and_switches_nothing(
        string kind
    )
    {
        await using var f = await ServerFixture.StartAsync();
        var (victim, _, victimAccount) = await f.NewPlayerAsync();
        await using var _1 = victim;
        await victim.Ok("sgd", J("{\"coin\":\"9000\"}"));
        JsonObject Bind(string platid, string token) =>
            new()
            {
                ["platform"] = "1",
                ["platid"] = platid,
                ["token"] = token,
            };
        // The victim binds the id first, with a good token, and keeps the same account. Without
        // this binding the refusal below would say nothing about switching to a bound account.
        Assert.Equal(
            victimAccount,
            Body.Str(
                await victim.Ok("bpa", Bind("g-victim", f.PlatformToken(1, "g-victim"))),
                "account"
            )
        );

        // The stranger names the victim's platform id: no switch.
        var (stranger, strangerMac, own) = await f.NewPlayerAsync();
        await using var _2 = stranger;
        var (code, body) = await stranger.Ask("bpa", Bind("g-victim", Token(f, kind, "g-victim")));
        Assert.Equal(RetCode.InvalidOp, code);
        // The refusal has a body too, and it must not give away the victim's account.
        Assert.NotEqual(victimAccount, Body.Str(body, "account"));
        Assert.Equal(1500, (await stranger.Ok("qac")).I("coin"));
        // Logging in again by mac shows that the account stored for the stranger's device is
        // unchanged, not just the one on the open connection.
        await using var relogin = await f.ConnectAsync();
        Assert.Equal(own, Body.Str(await relogin.LoginAsync(strangerMac), "account"));

        // The stranger names an id nobody has bound yet: no binding, so its owner later keeps their own account.
        Assert.Equal(
            RetCode.InvalidOp,
            (await stranger.Ask("bpa", Bind("g-later", Token(f, kind, "g-later")))).Code
        );
        // Had the refused attempt tied g-later to the stranger, the account returned to this
        // player would show it.
        var (later, _, laterAccount) = await f.NewPlayerAsync();
        await using var _3 = later;
        Assert.Equal(
            laterAccount,
            Body.Str(
                await later.Ok("bpa", Bind("g-later", f.PlatformToken(1, "g-later"))),
                "account"
            )
        );
        Assert.Contains(f.Logged, l => l.Contains("platform binding refused"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Wrong_codes_are_counted_per_device_and_per_remote_address_so_local_players_never_lock_each_other_out(
        bool loopbackIsLocal
    )
    {
        // The account and connection limits are raised so that one address can create all the
        // devices below; otherwise logins could be refused before the code tries run out.
        var limits = new AccountLimits
        {
            LoopbackIsLocal = loopbackIsLocal,
            NewAccountsPerAddressHour = 100,
            MaxConnectionsPerAddress = 100,
        };
        await using var f = await ServerFixture.StartAsync(limits);
        var (owner, _, account) = await f.NewPlayerAsync();
        await using var _1 = owner;

        // Many devices of this machine each guess a little.
        for (var i = 0; i <= limits.CodeTriesPerAddressHour; i++)
        {
            // The loop bound is inclusive, so one guess more than CodeTriesPerAddressHour is made.
            // Each device guesses only once, which leaves the address count as the one that can
            // run out.
            var (guesser, _, _) = await f.NewPlayerAsync();
            await using var _2 = guesser;
            Assert.Equal(
                RetCode.NotExists,
                (await guesser.Ask("acd", J("{\"code\":\"AAAAAA\"}"))).Code
            );
        }

        // A player on this machine still loads their own code; from one remote address the address is out of tries.
        var (player, _, _) = await f.NewPlayerAsync();
        await using var _3 = player;
        // The code sent is the owner's real one, so NotExists here comes from the spent address
        // count. It is the same answer a wrong code gets.
        Assert.Equal(
            loopbackIsLocal ? RetCode.Success : RetCode.NotExists,
            (await player.Ask("acd", J($"{{\"code\":\"{account}\"}}"))).Code
        );
    }
}
