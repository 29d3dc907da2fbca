namespace Brenvale.Game.Tests.Net;

/// <summary>The loading scene's server sequence against a peer that answers each message id as a case says.</summary>
[Collection(GameState.Name)]
public class StartupSequenceTests
{
    const string Uploads = "uac utr smbm uuh uua utp uae uir uus";
    const string Downloads = "qac qtr qmsmap qhd qav qtp qes qir qus";

    /// <summary>
    /// New or known user, whether the account is active here, the start count, whether the cold start
    /// has finished, the "fac" answer ("drop": the connection fails; "none": no answer), and the
    /// messages sent after the login, with the outcome.
    /// </summary>
    public static TheoryData<bool, bool, int, bool, string, string, netProcStatus> Cases =>
        new()
        {
            // A first start creates the account and uploads nothing.
            { true, false, 1, false, "", "cac", netProcStatus.success },
            // A later start, or a reconnect during the first one, uploads what this device holds.
            { true, false, 2, false, "", "cac " + Uploads, netProcStatus.success },
            { true, false, 1, true, "", "cac " + Uploads, netProcStatus.success },
            // A known account active on this device is downloaded.
            { false, true, 5, false, "", Downloads, netProcStatus.success },
            // Found by "fac": downloaded.
            { false, false, 5, false, "0", "fac " + Downloads, netProcStatus.success },
            // Not on the server: created, then what this device holds is uploaded.
            { false, false, 5, false, "99", "fac cac " + Uploads, netProcStatus.success },
            // Another refusal: created as written.
            { false, false, 5, false, "104", "fac cac", netProcStatus.success },
            // No answer or no connection is no proof that the account is missing: nothing is created.
            { false, false, 5, false, "none", "fac", netProcStatus.failed },
            { false, false, 5, false, "drop", "fac", netProcStatus.failed },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_sequence_creates_uploads_or_downloads_as_the_account_requires(
        bool newUser,
        bool activeHere,
        int starts,
        bool gameInit,
        string fac,
        string expected,
        netProcStatus outcome
    )
    {
        ScriptedPeer? peerRef = null;
        using var peer = new ScriptedPeer
        {
            Responder = req =>
            {
                var id = req["msgid"].AsString;
                if (id == "lgn")
                    return (
                        0,
                        JsonNode.Parse(
                            $"{{\"account\":\"ABCDEF\",\"newuser\":\"{(newUser ? "true" : "false")}\"}}"
                        )
                    );
                if (id == "fac")
                {
                    if (fac == "drop")
                        peerRef!.Abort();
                    return fac is "none" or "drop" ? null : (int.Parse(fac), JsonNode.NewObject());
                }
                return (0, JsonNode.NewObject());
            },
        };
        peerRef = peer;
        using var rig = new NetRig(peer.Url);
        rig.LoadGame();
        if (activeHere)
            rig.Net.CreateAccout();
        GameDataManager.loadGameCount = starts;
        GameDataManager.isGameInit = gameInit;
        try
        {
            var loading = new SceneObject("Loading").AddComponent<LoadingManager>();
            loading.StartRoutine(loading.ConnectServer());
            rig.Pump(
                () =>
                    loading.netLoadingStatus is netProcStatus.success or netProcStatus.failed
                    || peer.Requests("fac").Count > 0 && fac == "none",
                "sequence"
            );
            if (fac == "none")
            {
                rig.Pass(31);
                rig.Pump(() => loading.netLoadingStatus == netProcStatus.failed, "time-out");
            }
            Assert.Equal(outcome, loading.netLoadingStatus);
            var sent = peer
                .Received.Select(r => r["msgid"].AsString)
                .Where(m => m is not ("cgv" or "lgn" or "ast"));
            Assert.Equal(expected, string.Join(" ", sent));
            loading.PlayOfflineGame();
        }
        finally
        {
            GameDataManager.isGameInit = false;
        }
    }
}
