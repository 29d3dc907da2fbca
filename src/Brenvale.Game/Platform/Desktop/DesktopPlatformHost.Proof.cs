using Brenvale.Protocol;

namespace Brenvale.Game;

public partial class DesktopPlatformHost
{
    /// <summary>
    /// The key the stand-in signs its user's tokens with: the one the account server of this user keeps beside its
    /// database, so that the server hosted by any game of this user believes them. It is made by the server, not here.
    /// </summary>
    public static string KeyFile { get; set; } =
        PlatformProof.DefaultKeyFile(PlatformProof.UserServerFolder);

    static (string File, byte[] Key)? key;
    static string? missingLogged;

    /// <summary>A token for the player's own platform id; empty, so that a binding is refused, while there is no key.</summary>
    static string Token(PlatId platform, string id)
    {
        if (key is not { } known || known.File != KeyFile)
        {
            key = PlatformProof.ReadKey(KeyFile) is { } read ? (KeyFile, read) : null;
            if (key == null)
            {
                if (missingLogged != KeyFile)
                    Log.Warn("desktop platform: no platform key yet; the account server makes one");
                missingLogged = KeyFile;
                return "";
            }
        }
        return PlatformProof.Issue(
            key.Value.Key,
            (int)platform,
            id,
            WallClock.Provider.GetUtcNow()
        );
    }
}
