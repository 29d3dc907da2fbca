using System.Text.Json.Nodes;

namespace Brenvale.Server.Account;

/// <summary>A result code and an answer body for one request.</summary>
public readonly record struct Reply(int Code, JsonObject Data)
{
    public static Reply Ok() => new(0, []);

    public static Reply Ok(JsonObject data) => new(0, data);

    public static Reply Fail(int code) => new(code, []);
}
