using System.Text.Json.Nodes;
using Brenvale.Protocol;

namespace Brenvale.Server.Account;

/// <summary>Answers every request the game sends to the account server, one handler per message id.</summary>
public sealed partial class AccountMessages
{
    readonly AccountStore store;
    readonly GameDefaults defaults;
    readonly AccountServerOptions options;
    readonly Guard.AccountGuard guard;
    readonly AccountLimits limits;

    /// <summary>The key platform tokens are signed with.</summary>
    readonly byte[] platformKey;
    readonly Dictionary<string, Func<AccountSession, int, string, JsonObject, Reply>> handlers;

    /// <summary>Requests that may come before the login.</summary>
    static readonly HashSet<string> BeforeLogin =
    [
        AccountMsgId.CheckGameVersion,
        AccountMsgId.Login,
        AccountMsgId.QueryServerStatus,
        AccountMsgId.ReleaseHeartbeatBlock,
        AccountMsgId.AdjustTime,
    ];

    internal AccountMessages(
        AccountStore store,
        GameDefaults defaults,
        AccountServerOptions options,
        Guard.AccountGuard guard,
        byte[] platformKey
    )
    {
        this.store = store;
        this.defaults = defaults;
        this.options = options;
        this.guard = guard;
        limits = guard.Limits;
        this.platformKey = platformKey;
        handlers = [];
        AddIdentity();
        AddProfile();
        AddLedger();
        AddLeague();
    }

    /// <summary>A connection has ended: its device no longer counts it.</summary>
    public void Leave(AccountSession s)
    {
        if (s.CountedDevice is { } mac)
            guard.LeaveDevice(mac);
        s.CountedDevice = null;
    }

    /// <summary>Every id it answers.</summary>
    internal IEnumerable<string> KnownIds => handlers.Keys.Append(AccountMsgId.MatchPlayer);

    public bool Knows(string msgid) =>
        handlers.ContainsKey(msgid) || msgid == AccountMsgId.MatchPlayer;

    /// <summary>Handles one request; its change is committed before the reply is returned.</summary>
    public async Task<Reply> Handle(AccountSession s, string msgid, int cseq, JsonObject data)
    {
        if (!Knows(msgid))
            return Reply.Fail(RetCode.InvalidOp);
        if (!s.LoggedIn && !BeforeLogin.Contains(msgid))
            return Reply.Fail(RetCode.InvalidOp);
        if (msgid == AccountMsgId.MatchPlayer)
        {
            var (min, max) = options.MatchDelay;
            var wait = min + (max - min) * Random.Shared.NextDouble();
            if (wait > 0)
                await Task.Delay(TimeSpan.FromSeconds(wait), options.Clock).ConfigureAwait(false);
        }
        return await store
            .Run(() =>
            {
                if (s.LoggedIn && !NamesHeldAccount(s, msgid, data))
                    return Reply.Fail(RetCode.InvalidOp);
                return msgid == AccountMsgId.MatchPlayer
                    ? Match(s, data)
                    : handlers[msgid](s, cseq, msgid, data);
            })
            .ConfigureAwait(false);
    }

    /// <summary>A body may only name an account this device has held; "cav" and "gac" name the account asked about.</summary>
    bool NamesHeldAccount(AccountSession s, string msgid, JsonObject data)
    {
        if (msgid is AccountMsgId.CheckAccountValid or AccountMsgId.ChangeAccount)
            return true;
        var named = Body.Str(data, "account");
        return string.IsNullOrEmpty(named) || named == s.Account || store.DeviceHeld(s.Mac!, named);
    }

    AccountProfile Profile(AccountSession s) =>
        store.Load(s.Account!) ?? AccountProfile.Fresh(defaults);

    void Save(AccountSession s, AccountProfile p) => store.Save(s.Account!, p, created: false);

    /// <summary>Registers a request that changes the profile and answers with an empty body.</summary>
    void Change(string msgid, Action<AccountProfile, JsonObject> apply) =>
        handlers[msgid] = (s, _, _, data) =>
        {
            var p = Profile(s);
            apply(p, data);
            Save(s, p);
            return Reply.Ok();
        };

    void Query(string msgid, Func<AccountProfile, JsonObject, JsonObject> answer) =>
        handlers[msgid] = (s, _, _, data) => Reply.Ok(answer(Profile(s), data));

    static readonly string[] Names =
    [
        "Robin",
        "Ayla",
        "Tomas",
        "Mirela",
        "Kenji",
        "Freya",
        "Oskar",
        "Lina",
        "Darius",
        "Nadia",
    ];

    static string SomeName() => Names[Random.Shared.Next(Names.Length)];

    /// <summary>A player's name as it is kept and shown to others: hidden characters taken out, cut to the name limit in text elements.</summary>
    string Name(string? text) => Brenvale.Protocol.PeerText.Cut(text, limits.MaxNameLength);

    /// <summary>Rows of the equipment table: the most items a request may name.</summary>
    int EquipRows => defaults.EquipCount > 0 ? defaults.EquipCount : limits.FallbackEquipRows;

    /// <summary>A list the game uploads, cut to the list limit; null stays null.</summary>
    List<int>? Capped(List<int>? items, int? max = null) =>
        items?.Take(max ?? limits.MaxListItems).ToList();
}
