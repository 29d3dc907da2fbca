using System.Security.Cryptography;
using System.Text;

namespace Brenvale.Game;

/// <summary>
/// How a secret (a store order id, a platform token) appears in the log: a short hash, the same for the same secret, so
/// that lines about one order can be followed without the crash log holding the order itself.
/// </summary>
public static class SecretText
{
    /// <summary>"#" and the first eight hex digits of the secret's SHA-256; "#" alone for an empty one.</summary>
    public static string Hash(string? secret)
    {
        if (string.IsNullOrEmpty(secret))
            return "#";
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(secret));
        return "#" + Convert.ToHexStringLower(digest, 0, 4);
    }

    /// <summary>An order's JSON as the log shows it: the order id hashed, the product id as it stands.</summary>
    public static string Order(string? orderId, string? productId) =>
        Brenvale
            .Engine.Json.JsonNode.NewObject()
            .Add("oid", Hash(orderId))
            .Add("pid", productId ?? "")
            .ToString();
}
