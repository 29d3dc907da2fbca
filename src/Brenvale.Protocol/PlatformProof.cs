using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Brenvale.Protocol;

/// <summary>
/// The proof that a platform id belongs to the player who sends it: a token that the desktop's stand-in for the
/// social network and games service signs for its own user, and that the account server checks before it binds a
/// platform id to an account or moves a device onto one. Both read one key per install, made once and kept owner-only
/// in the user's data folder beside the account database; no key is built into the game.
/// </summary>
public static class PlatformProof
{
    /// <summary>How long a token is good for after it was issued.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(1);

    /// <summary>Bytes of a key.</summary>
    public const int KeyBytes = 32;

    const string Version = "v1";

    /// <summary>
    /// Where the account server keeps its key unless told otherwise: beside its database in the user's own data
    /// folder, whatever the game's save folder, so that the hosted server and the stand-in of every game of this user share it.
    /// </summary>
    public static string DefaultKeyFile(string serverDataFolder) =>
        Path.Combine(serverDataFolder, "platform.key");

    /// <summary>The account server's default data folder, as the server and the stand-in both name it.</summary>
    public static string UserServerFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Brenvale",
            "server"
        );

    /// <summary>A token for one platform id, good from <paramref name="now"/> for <see cref="Lifetime"/>.</summary>
    public static string Issue(byte[] key, int platform, string platid, DateTimeOffset now)
    {
        var expires = (now + Lifetime).ToUnixTimeSeconds();
        return Version
            + "."
            + expires.ToString(CultureInfo.InvariantCulture)
            + "."
            + Convert.ToHexString(Sign(key, platform, platid, expires));
    }

    /// <summary>Whether a token was signed with this key for this platform id and has not expired.</summary>
    public static bool Verify(
        byte[] key,
        int platform,
        string platid,
        string? token,
        DateTimeOffset now
    )
    {
        if (key.Length != KeyBytes || string.IsNullOrEmpty(token) || token.Length > 128)
            return false;
        var parts = token.Split('.');
        if (
            parts.Length != 3
            || parts[0] != Version
            || !long.TryParse(
                parts[1],
                NumberStyles.None,
                CultureInfo.InvariantCulture,
                out var expires
            )
        )
            return false;
        var at = now.ToUnixTimeSeconds();
        // Neither expired nor issued for longer than a token lives (with a minute for two clocks).
        if (expires < at || expires > at + (long)Lifetime.TotalSeconds + 60)
            return false;
        byte[] given;
        try
        {
            given = Convert.FromHexString(parts[2]);
        }
        catch (FormatException)
        {
            return false;
        }
        return CryptographicOperations.FixedTimeEquals(given, Sign(key, platform, platid, expires));
    }

    static byte[] Sign(byte[] key, int platform, string platid, long expires) =>
        HMACSHA256.HashData(
            key,
            Encoding.UTF8.GetBytes(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"brenvale platform {Version}|{platform}|{platid}|{expires}"
                )
            )
        );

    /// <summary>The key of a file, or null when there is none or it does not hold a key.</summary>
    public static byte[]? ReadKey(string file)
    {
        try
        {
            var text = File.ReadAllText(file).Trim();
            var key = Convert.FromHexString(text);
            return key.Length == KeyBytes ? key : null;
        }
        catch (Exception e)
            when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The key of a file, made first when there is none: written to a file of its own, readable by its owner only, and
    /// moved into place, so that two programs starting together agree on one key.
    /// </summary>
    public static byte[] ReadOrCreateKey(string file)
    {
        if (ReadKey(file) is { } known)
        {
            OwnerOnly(file);
            return known;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        var temp = file + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(4)) + ".tmp";
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var w = new StreamWriter(temp, Encoding.ASCII, options))
            w.WriteLine(Convert.ToHexString(key));
        try
        {
            // A file that is there but holds no key is replaced; a key another program wrote meanwhile is kept.
            if (File.Exists(file) && ReadKey(file) == null)
                File.Move(temp, file, overwrite: true);
            else
                File.Move(temp, file, overwrite: false);
        }
        catch (IOException)
        {
            File.Delete(temp);
        }
        return ReadKey(file) ?? throw new IOException($"no platform key in {file}");
    }

    static void OwnerOnly(string file)
    {
        if (OperatingSystem.IsWindows())
            return;
        try
        {
            if (
                (File.GetUnixFileMode(file) & ~(UnixFileMode.UserRead | UnixFileMode.UserWrite))
                != 0
            )
                File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
