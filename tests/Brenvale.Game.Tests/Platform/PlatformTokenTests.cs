/*
 * Checks the token that goes with a social account binding, with and without a key file. The key
 * path is a static property, so each case points it at a new temporary folder and Dispose puts the
 * old path back. The test logs in through the real button and dialog, then inspects the binding
 * body and verifies its token with the same key.
 */
using Brenvale.Protocol;

namespace Brenvale.Game.Tests.Platform;

/// <summary>The desktop's stand-in proves its user's platform ids to the account server with the install's key.</summary>
[Collection(GameState.Name)]
public class PlatformTokenTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brenvale-proof-").FullName;
    /// <summary>
    /// Read by the field initialiser, before a test body can change the static path.
    /// </summary>
    readonly string keptKeyFile = DesktopPlatformHost.KeyFile;

    public void Dispose()
    {
        DesktopPlatformHost.KeyFile = keptKeyFile;
        Directory.Delete(folder, true);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_binding_carries_a_token_for_the_social_id_signed_with_the_servers_key_and_none_without_one(
        bool keyMade
    )
    {
        DesktopPlatformHost.KeyFile = PlatformProof.DefaultKeyFile(folder);
        // Without a key the new folder stays empty, and the binding must then carry an empty token
        // instead of failing.
        var key = keyMade ? PlatformProof.ReadOrCreateKey(DesktopPlatformHost.KeyFile) : null;
        using var rig = new PlatformRig(online: true);
        var button = new SceneObject("btnFBLogin").AddComponent<FacebookLoginUi>();
        button.ClickBtnLoginFb();
        // The login dialog needs a frame to appear before its accept button can be tapped; the
        // half second after the tap lets the result come back.
        rig.host.Frame();
        rig.host.Tap("btnHostAccept");
        rig.host.Seconds(0.5f);
        Assert.Equal(PlatId.facebook, GameSDKManager.GetPlatId());

        var body = BusinessDataParser.GetInstance().CustructBindPlatAcc();
        Assert.Equal(DesktopPlatformHost.SocialId(), body["platid"].AsString);
        var token = body["token"].AsString;
        if (key == null)
        {
            Assert.Equal("", token);
            return;
        }
        // Verification uses the game's own clock, so the token is judged by the same time source
        // that the game can be set to.
        Assert.True(
            PlatformProof.Verify(
                key,
                3,
                DesktopPlatformHost.SocialId(),
                token,
                WallClock.Provider.GetUtcNow()
            )
        );
        // It proves only this id.
        Assert.False(
            PlatformProof.Verify(key, 3, "517204968312745", token, WallClock.Provider.GetUtcNow())
        );
        // The key is the owner's alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(DesktopPlatformHost.KeyFile)
            );
    }
}
