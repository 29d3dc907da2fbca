/*
 * Sends the account server input that ordinary clients do not produce, and checks which of it is
 * refused and which is let through. A lone surrogate in the envelope's id or number is an error,
 * one in a nickname is not, and a WebSocket upgrade is judged by its Origin header. The surrogates
 * are written as JSON escapes, so the frames themselves are plain ASCII and the bad character
 * arises only when the server unescapes them.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Brenvale.Server.Account;
using Brenvale.Server.Account.Load;

namespace Brenvale.Server.Tests.Account;

/// <summary>Text that is not text and pages of a browser are answered with an error, and the connection goes on.</summary>
public class InputFaultTests
{
    /// <summary>Envelopes whose id or number is a lone UTF-16 surrogate, which no string can hold.</summary>
    [Theory]
    [InlineData("{\"msgid\":\"\\ud800\",\"cseq\":\"4\",\"data\":{}}")]
    [InlineData("{\"msgid\":\"qss\",\"cseq\":\"\\udc00\",\"data\":{}}")]
    [InlineData(
        "{\"msgid\":\"lgn\\ud83d\",\"cseq\":\"\\ud83d\\ud83d\",\"data\":{\"mac\":\"\\ud800\"}}"
    )]
    public async Task A_lone_surrogate_in_the_envelope_is_answered_with_an_error_and_the_connection_goes_on(
        string frame
    )
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        await p.SendTextAsync(frame, ServerFixture.Timeout());
        var r = await p.ReceiveAsync(ServerFixture.Timeout());
        Assert.Equal(RetCode.ErrorMsgData, r.I("code"));
        // The login and the request after it use the same probe, so they fail if the error has
        // closed the connection.
        await p.LoginAsync();
        Assert.Equal(1, (await p.Ok("qss")).I("status"));
    }

    [Fact]
    public async Task A_lone_surrogate_in_a_nickname_still_logs_in()
    {
        await using var f = await ServerFixture.StartAsync();
        await using var p = await f.ConnectAsync();
        await p.SendTextAsync(
            "{\"msgid\":\"lgn\",\"cseq\":\"1\",\"data\":{\"mac\":\"\",\"nickname\":\"Ar\\ud800cher\"}}",
            ServerFixture.Timeout()
        );
        // The nickname is part of the data and not of the envelope, so the login gets code 0 and a
        // normal account.
        var r = await p.ReceiveAsync(ServerFixture.Timeout());
        Assert.Equal(0, r.I("code"));
        Assert.Matches("^[A-Z]{6}$", Body.Str((JsonObject)r["data"]!, "account"));
        await p.Ok("cac");
    }

    /// <summary>The Origin an upgrade names, and whether the server takes it; the game names none.</summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("http://evil.example", false)]
    [InlineData("null", false)]
    [InlineData("https://brenvale.example", true)]
    public async Task An_upgrade_from_a_foreign_origin_is_refused(string? origin, bool taken)
    {
        await using var f = await ServerFixture.StartAsync(configure: o =>
            o.AllowedOrigins = ["https://brenvale.example"]
        );
        // A local function lets the taken case await the connection and the refused case hand it
        // to ThrowsAnyAsync, which has to make the call itself to catch the exception.
        Task<AccountProbe> Connect() =>
            AccountProbe.ConnectAsync(
                f.Server.Url,
                ServerFixture.Timeout(),
                o =>
                {
                    // No header is sent for a null origin. That differs from the text "null",
                    // which browsers send for an opaque origin and which must be refused.
                    if (origin != null)
                        o.SetRequestHeader("Origin", origin);
                }
            );
        if (taken)
        {
            await using var p = await Connect();
            await p.LoginAsync();
            return;
        }
        var refused = await Assert.ThrowsAnyAsync<WebSocketException>(Connect);
        // The status 403 shows that the refusal comes as the HTTP answer to the upgrade, before a
        // WebSocket exists.
        Assert.Contains("403", refused.Message);
        Assert.Contains(f.Logged, l => l.Contains("foreign origin"));
    }
}
