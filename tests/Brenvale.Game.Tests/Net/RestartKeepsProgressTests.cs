/*
 * Plays a game client against a local account server, ends it, and starts it again on the same
 * saved preferences to check that progress is kept. Start runs the loading sequence, an entry of
 * Actions or a few direct balance changes follow, Settled tells when the server has answered, and
 * Snapshot or Progress turns the state into comparable values. That state sits in static managers,
 * so it has to be captured before the second NetRig loads over it. One test restarts after the
 * answers have arrived, the other while changes are still unconfirmed.
 */
using Brenvale.Server.Account;
using Brenvale.Server.Rooms;

namespace Brenvale.Game.Tests.Net;

/// <summary>Whatever the player earns, buys, spends or claims while connected is the same after a restart and its download.</summary>
[Collection(GameState.Name)]
public class RestartKeepsProgressTests
{
    /// <summary>
    /// The key is the message id under test, the value the change that goes with it. Where an entry
    /// calls SendMsgToWs itself, the game state is changed first, because the call passes no
    /// amounts and the message can only reflect what the game already holds.
    /// </summary>
    static readonly Dictionary<string, Action<NetManager>> Actions = new()
    {
        ["sgd"] = _ => GameDataManager.ChangeGoldOnline(250),
        ["sdm"] = _ => GameDataManager.ChangeDiamondOnline(40),
        ["ulv"] = _ => GameDataManager.ChangeExp(900),
        ["upr"] = _ => GameDataManager.ChangeProp(GamePropType.nowind, 2),
        ["ses"] = n =>
        {
            GameDataManager.ChangeEssence(EssenceType.normal, 7);
            n.SendMsgToWs("ses", null, null, 8, 2);
        },
        ["uoe"] = _ => EquipDataManager.ObtainEquipOnline(9, 3),
        ["ull"] = n =>
        {
            LeagueLevDataManager.GetInstance().SetPlayerLeagueLev(3);
            n.SendMsgToWs("ull", null, null, 30, 2);
        },
        ["vdc"] = n => Claim(n, "vdc"),
        ["rfc"] = n => Claim(n, "rfc"),
        ["vfc"] = n => Claim(n, "vfc"),
        ["rdc"] = n => Claim(n, "rdc"),
        ["rsc"] = n => Claim(n, "rsc"),
        ["vsc"] = n => Claim(n, "vsc"),
        ["tpc"] = n => Claim(n, "tpc"),
        ["dsp"] = n => Spend(n, "dsp", new TransactonData { coin = 500 }),
        ["dbc"] = n => Spend(n, "dbc", new TransactonData { coin = 1000, cost = 10 }),
        ["dbe"] = n =>
        {
            // Two equipment entries go into one transaction before it is sent, so a purchase that
            // kept only the first or the last of them would show up as a differing card in the
            // snapshot.
            var t = new TransactonData { cost = 30 };
            TransactionManager.AddEquipTrans(t, new EquipTrans(10, 2));
            TransactionManager.AddEquipTrans(t, new EquipTrans(11, 1));
            Spend(n, "dbe", t);
        },
        ["dbb"] = n =>
        {
            var t = new TransactonData
            {
                coin = 5,
                diamond = 6,
                cost = 20,
            };
            TransactionManager.AddEquipTrans(t, new EquipTrans(12, 4));
            Spend(n, "dbb", t);
        },
        ["dbh"] = n =>
            Spend(n, "dbh", new TransactonData { heads = "[ \"0\", \"3\" ]", cost = 20 }),
        ["dbs"] = n => Spend(n, "dbs", new TransactonData { stamina = 5, cost = 8 }),
        ["id2"] = n => Buy(n, "id2", new TransactonData { diamond = 500, price = 4.99f }),
        ["ifs"] = n =>
        {
            var t = new TransactonData
            {
                coin = 1000,
                diamond = 50,
                price = 0.99f,
            };
            TransactionManager.AddEquipTrans(t, new EquipTrans(13, 1));
            Buy(n, "ifs", t);
        },
        ["ira"] = n => Buy(n, "ira", new TransactonData { price = 2.99f }),
        ["ihp"] = n =>
            Buy(
                n,
                "ihp",
                new TransactonData
                {
                    coin = 10,
                    heads = "[ \"0\", \"5\" ]",
                    price = 1.99f,
                }
            ),
        ["ius"] = n => Buy(n, "ius", new TransactonData { price = 9.99f }),
        ["idr"] = n => Buy(n, "idr", new TransactonData { price = 3.99f }),
        ["ime"] = n =>
        {
            var t = new TransactonData { coin = 300, price = 4.99f };
            TransactionManager.AddEquipTrans(t, new EquipTrans(14, 2));
            Buy(n, "ime", t);
        },
        ["ite"] = n =>
        {
            var t = new TransactonData { diamond = 30, price = 4.99f };
            TransactionManager.AddEquipTrans(t, new EquipTrans(15, 1));
            Buy(n, "ite", t);
        },
        ["is3"] = n => Buy(n, "is3", new TransactonData { coin = 200, price = 1.99f }),
    };

    /// <summary>
    /// Built from the keys, so an entry added to Actions becomes a test case by itself; the theory
    /// passes only the id and the test looks the action up again.
    /// </summary>
    public static TheoryData<string> Cases => [.. Actions.Keys];

    /// <summary>
    /// The award is applied locally before the message goes out without a payload. The same award
    /// serves each claim id, so the cases differ only in how that id is handled.
    /// </summary>
    static void Claim(NetManager n, string msgid)
    {
        GameChestDataManager.GetInstance().GeneralChestAwards(2, 1);
        n.SendMsgToWs(msgid, null, null, 15, 0);
    }

    static void Spend(NetManager n, string msgid, TransactonData t) =>
        n.SendMsgToWs(msgid, t, null, null, 10, 0);

    /// <summary>
    /// Purchases with a price go through SendTransToWs, not SendMsgToWs as in Spend, which is why
    /// Settled also has to look at the transaction count.
    /// </summary>
    static void Buy(NetManager n, string msgid, TransactonData t) =>
        n.SendTransToWs(msgid, t, null, null, 20, false);

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_change_made_while_connected_survives_a_restart_and_its_download(
        string msgid
    )
    {
        // A fresh folder for each case keeps accounts of one case from being downloaded in
        // another.
        var folder = Directory.CreateTempSubdirectory("brenvale-net-").FullName;
        // Port 0 lets the system pick a free port, so server.Url is read only after StartAsync.
        var server = new AccountServer(
            new AccountServerOptions
            {
                Port = 0,
                DataFolder = folder,
                MatchDelay = (0, 0),
            }
        );
        await server.StartAsync();
        try
        {
            // Declared outside the first using block because both must outlive the first client:
            // the store is handed to the second one, and the snapshot is compared with its state.
            Dictionary<string, string> before;
            IPrefsStore store;
            using (var rig = new NetRig(server.Url))
            {
                store = rig.Store;
                rig.LoadGame();
                Start(rig);
                // Diamonds to spend, as a shop would require.
                GameDataManager.ChangeDiamondOnline(300);
                Actions[msgid](rig.Net);
                // Without this wait the client could be disposed with the message unanswered,
                // which is the other test's subject.
                rig.Pump(() => Settled(rig.Net), "answers");
                before = Snapshot();
            }
            // The old client is disposed by now; passing its store makes this the same device
            // starting again, not a new player.
            using (var again = new NetRig(server.Url, store: store))
            {
                again.LoadGame();
                Start(again);
                var after = Snapshot();
                foreach (var (key, value) in before)
                    Assert.True(
                        after[key] == value,
                        $"{msgid}: {key} was {value}, downloaded {after[key]}"
                    );
            }
        }
        finally
        {
            // Stopped before the delete, so that the server is no longer using the folder when it
            // is removed.
            await server.StopAsync();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// With false the link stalls, so changes are sent but held up; with true the client is
    /// switched offline before making them. Either way the server still has the older balances when
    /// the game ends.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Changes_still_on_their_way_or_made_offline_when_the_game_ends_are_not_taken_back_by_the_next_download(
        bool offline
    )
    {
        await using var server = await LocalAccountServer.StartAsync();
        // A link that holds up what is sent over it.
        await using var link = new LinkProxy(server.Server.Port);
        link.Start();
        IPrefsStore store;
        (int, int, int, int) before;
        using (var rig = new NetRig($"ws://127.0.0.1:{link.Port}/"))
        {
            store = rig.Store;
            rig.LoadGame();
            Start(rig);
            GameDataManager.ChangeDiamondOnline(300);
            GameDataManager.ChangeGold(300, true);
            GameDataManager.ChangeExp(400);
            // The first changes must be confirmed, so that the later download holds real but
            // outdated numbers: for instance 300 more gold, where the device has 250 more after
            // the spending below.
            rig.Pump(() => Settled(rig.Net), "answers");
            if (offline)
                rig.Net.isSelectOnline = false;
            else
                link.Stall(TimeSpan.FromSeconds(5));
            GameDataManager.ChangeGoldOnline(-50);
            GameDataManager.ChangeDiamondOnline(-20);
            GameDataManager.ChangeExp(1200);
            // Taken with no Pump after the last changes, so no answer to them is waited for.
            before = Progress();
        }
        // Connects straight to the server, so a stall on the link cannot delay the second start.
        using var again = new NetRig(server.Url, store: store);
        again.LoadGame();
        Start(again);
        // Checked before pumping on: the download itself must not put back the older balances. The
        // wait that follows then shows that the changes do get confirmed.
        Assert.Equal(before, Progress());
        again.Pump(() => Settled(again.Net), "answers");
        Assert.All(
            ["sgd", "sdm", "ulv"],
            m => Assert.False(GameDataManager.IsBalanceUnconfirmed(m))
        );
    }

    static (int, int, int, int) Progress() =>
        (GameDataManager.gold, GameDataManager.diamond, GameDataManager.exp, GameDataManager.lev);

    /// <summary>
    /// Needs LoadGame to have run on the rig. The wait ends on failure too, so a failed start is
    /// reported by the assertion and not as a time-out.
    /// </summary>
    static void Start(NetRig rig)
    {
        var loading = new SceneObject("Loading").AddComponent<LoadingManager>();
        loading.StartRoutine(loading.ConnectServer());
        rig.Pump(
            () => loading.netLoadingStatus is netProcStatus.success or netProcStatus.failed,
            "start-up"
        );
        Assert.Equal(netProcStatus.success, loading.netLoadingStatus);
    }

    /// <summary>
    /// Entries with id "ast" do not count as outstanding; an empty list counts as settled. Call it
    /// only after Start, since transControl is taken to be set.
    /// </summary>
    static bool Settled(NetManager n) =>
        n.netSeqs.All(s => s.msgId == "ast") && n.transControl!.GetTransDataCount() == 0;

    static Dictionary<string, string> Snapshot()
    {
        var iap = GameSDKManager.GetIapIns();
        var s = new Dictionary<string, string>
        {
            ["gold"] = Invariant.Text(GameDataManager.gold),
            ["diamond"] = Invariant.Text(GameDataManager.diamond),
            ["exp"] = Invariant.Text(GameDataManager.exp),
            ["lev"] = Invariant.Text(GameDataManager.lev),
            ["props"] = string.Join(",", GameDataManager.propCounts),
            ["essence"] = $"{GameDataManager.nomralEssence},{GameDataManager.epicEssence}",
            ["paid"] = Invariant.Text(iap.iapAddCount),
            ["offers"] =
                $"{iap.firstPurchaseStatus},{iap.magicHeadStatus},{iap.unlimitedEngergy},{iap.doubleRewardEngergy},{iap.multiEpicStatus},{iap.trainEpicStatus},{string.Join(",", iap.multiStageSaleStatus)}",
            ["adverts"] = Invariant.Text(GameDataManager.isAdvOn),
            ["league"] = Invariant.Text(LeagueLevDataManager.GetInstance().leagueLevel),
        };
        // Card ids run from 1 up to and including the total, and each value reads count@level, so
        // 3 cards at level 2 give "3@2". Heads below are counted from 0 instead.
        for (var id = 1; id <= EquipDataManager.GetEquipTotalCount(); id++)
            s["card" + id] =
                $"{EquipDataManager.GetEquipCardCount(id)}@{EquipDataManager.GetEquipLev(id)}";
        s["heads"] = string.Join(
            ",",
            Enumerable.Range(0, HeadManager.GetHeadTotal()).Where(HeadManager.IsHeadUnlock)
        );
        return s;
    }
}
