/*
 * Checks the games service side of the platform layer: sign-in, score board, player id, and how
 * odd replies or missing answers affect its state. Some tests drive whole flows through
 * GameSDKManager on the desktop host. Others set the layer's fields as if a request were under way
 * and then hand a raw reply to the message handler. The status matters throughout, since a layer
 * left at waiting has not finished its request.
 */
namespace Brenvale.Game.Tests.Platform;

[Collection(GameState.Name)]
public class GamesServiceTests
{
    /// <summary>
    /// Counts the sign-in callbacks, which gives the test something to wait for.
    /// </summary>
    sealed class CardScreen : Component, ILoginCallback
    {
        public int refreshed;

        public void RefeshSelfWhenLoginSuc() => refreshed++;
    }

    [Fact]
    public void Signing_in_names_the_player_and_a_submitted_score_shows_on_the_board()
    {
        using var rig = new PlatformRig();
        GameDataManager.showUserId = "123456";
        // Before sign-in the name falls back to showUserId.
        Assert.Equal("123456", GameSDKManager.GetSelfName());
        var card = new SceneObject("card").AddComponent<CardScreen>();

        GameSDKManager.BeginGGPLoginWithUsrInfoProc(card);
        rig.host.Until(() => card.refreshed > 0, 20, "the sign-in");
        rig.host.Frame();

        var self = GameSDKManager.GetGameSelfInfo()!;
        Assert.Matches("^g[0-9]{20}$", self.id);
        // The name is the games service's once the account server has bound the account to it.
        Assert.Equal("123456", GameSDKManager.GetSelfName());
        // The test delivers the account server's answer itself, as the rig is offline by default.
        // Code 0 is the acceptance that moves the shown name from 123456 to the service's name.
        PlatformRig.Layer.BindAccountCb(new NetAckData { code = 0 });
        Assert.Equal(self.name, GameSDKManager.GetSelfName());
        Assert.Equal(SDKStatus.idle, GameSDKManager.GetSdkStatus());

        // The score and the board request are issued back to back, and the one wait for idle
        // covers both. The board must already contain the 2600 just submitted.
        GameSDKManager.BeginSumbitGGPScoreProc(2600, 0);
        GameSDKManager.BeginLoadGGPLBProc(null, 0);
        rig.host.Until(() => GameSDKManager.GetSdkStatus() == SDKStatus.idle, 20, "the board");

        var own = Assert.Single(GameSDKManager.GetGameLBList(), e => e.id == self.id);
        Assert.Equal(2600, own.score);
        Assert.Equal(own.rank, GameSDKManager.GetSelfRank());
        // Fourth place for 2600 depends on the scores the desktop host puts on the board, so
        // changing those can break this number.
        Assert.Equal(4, own.rank);
    }

    [Fact]
    public void The_player_id_stays_the_same_for_a_save_folder_and_differs_between_folders()
    {
        var first = new MemoryPrefsStore();
        string id;
        using (new PlatformRig())
        {
            // The rig was built without a store and so began a fresh game; the store to be kept is
            // put in use before the id is first asked for. Commit then saves the id for the next
            // rig.
            Prefs.Use(first);
            id = DesktopPlatformHost.PlayerId();
            Prefs.Commit();
        }
        using (new PlatformRig(store: first))
            Assert.Equal(id, DesktopPlatformHost.PlayerId());
        // No store is passed, so the constructor starts a fresh game and the id has to come out
        // different.
        using (new PlatformRig())
            Assert.NotEqual(id, DesktopPlatformHost.PlayerId());
    }

    [Theory]
    [InlineData("none")]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{\"data\": []}")]
    public void An_opponent_reply_without_entries_finds_no_opponent_and_ends_the_flow(string reply)
    {
        using var rig = new PlatformRig(type: PlatformType.andirodDebug);
        var layer = PlatformRig.Layer;
        // These lines imitate a match request in mid-flow: the layer waits for an opponent, and
        // its one queued step is the one the reply belongs to. A reply with no opponent must undo
        // the lot, or the layer would stay at waiting.
        layer.isFindOpponent = true;
        layer.status = SDKStatus.waiting;
        layer.eventType = SDKEventType.matchOneOppent;
        PlatformSdkBase.sdkProcess.Add(new ProcFlow(SDKEventType.matchOneOppent, 2, 2, null));
        layer.proStep = 1;

        GameSDKManager.GetInstance().OnMessageLoadGGPOnePlayer(reply);

        Assert.False(layer.isFindOpponent);
        Assert.Equal(SDKStatus.idle, layer.status);
        Assert.Empty(PlatformSdkBase.sdkProcess);
    }

    [Theory]
    [InlineData("{}", 1)]
    [InlineData("none", 1)]
    [InlineData("{\"data\": []}", 0)]
    public void A_board_reply_without_data_keeps_the_list_and_an_empty_page_empties_it(
        string reply,
        int left
    )
    {
        using var rig = new PlatformRig(type: PlatformType.andirodDebug);
        var layer = PlatformRig.Layer;
        layer.GGPLBList.Clear();
        // One old entry tells the cases apart: a reply without data leaves it, so the count is 1,
        // while an empty data array is a real, empty page and brings the count to 0.
        layer.GGPLBList.Add(new GooglePlayScoreInfo { id = "g1", score = 10 });
        layer.status = SDKStatus.waiting;
        layer.eventType = SDKEventType.loadTopLB;

        GameSDKManager.GetInstance().OnMessageLoadGGPLB(reply);

        Assert.Equal(left, GameSDKManager.GetGameLBList().Count);
    }

    [Theory]
    [InlineData(PlatformType.andirodRelease, SDKStatus.idle)]
    [InlineData(PlatformType.andirodDebug, SDKStatus.waiting)]
    public void A_request_never_answered_frees_the_layer_after_a_minute_in_release_builds(
        PlatformType type,
        SDKStatus after
    )
    {
        using var rig = new PlatformRig(type: type);
        GameSDKManager.SetSdkStatus(SDKStatus.waiting);
        // At 59 seconds both build types still wait. The next 1.5 seconds bring the total to 60.5,
        // past the minute, and there the release type turns idle while the debug type goes on
        // waiting.
        rig.host.Seconds(59f);
        Assert.Equal(SDKStatus.waiting, GameSDKManager.GetSdkStatus());
        rig.host.Seconds(1.5f);
        Assert.Equal(after, GameSDKManager.GetSdkStatus());
    }
}
