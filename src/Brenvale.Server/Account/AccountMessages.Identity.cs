using System.Text.Json.Nodes;

namespace Brenvale.Server.Account;

public sealed partial class AccountMessages
{
    /// <summary>Wrong take-over codes a device may try in one hour.</summary>
    public const int CodeTriesPerHour = 5;

    /// <summary>Wrong take-over codes one network address may try in one hour, over all its devices.</summary>
    public const int CodeTriesPerAddressHour = 30;

    readonly System.Collections.Concurrent.ConcurrentDictionary<
        string,
        (int Tries, long Since)
    > addressTries = new();

    void AddIdentity()
    {
        handlers["cgv"] = (_, _, _, _) =>
            Reply.Ok(new JsonObject { ["gameversion"] = Body.S(options.GameVersion) });
        handlers["qss"] = (_, _, _, _) => Reply.Ok(new JsonObject { ["status"] = "1" });
        handlers["rhb"] = (_, _, _, _) => Reply.Ok();
        handlers["stdt"] = (_, _, _, _) => Reply.Ok();
        handlers["ast"] = (_, _, _, _) =>
            Reply.Ok(
                new JsonObject
                {
                    ["stime"] = Body.Time(options.Clock.GetLocalNow()),
                    ["week"] = Body.S(LeagueWeek.Now(options.Clock)),
                }
            );
        handlers["lgn"] = Login;
        handlers["cac"] = (s, _, _, _) =>
        {
            if (!store.IsCreated(s.Account!))
                store.Save(s.Account!, store.Load(s.Account!) ?? AccountProfile.Fresh(defaults));
            return Reply.Ok();
        };
        handlers["fac"] = (s, _, _, _) =>
            store.IsCreated(s.Account!) ? Reply.Ok() : Reply.Fail(RetCode.NotExists);
        handlers["acd"] = (s, _, _, data) => TakeOver(s, Body.Str(data, "code"), move: true);
        handlers["cav"] = (s, _, _, data) => TakeOver(s, Body.Str(data, "account"), move: false);
        handlers["gac"] = (s, _, _, data) =>
        {
            var target = Body.Str(data, "account") ?? "";
            if (!store.DeviceHeld(s.Mac!, target) || !store.IsCreated(target))
                return Reply.Fail(RetCode.NotExists);
            store.SetDevice(s.Mac!, target);
            s.Account = target;
            return Reply.Ok();
        };
        handlers["bpa"] = BindPlatform;
    }

    Reply Login(AccountSession s, int cseq, string msgid, JsonObject data)
    {
        var mac = Body.Str(data, "mac") ?? "";
        if (mac.Length > 128)
            return Reply.Fail(RetCode.ErrorMsgData);
        string account;
        if (mac.Length == 0)
        {
            mac = AccountStore.NewMac();
            account = store.NewAccount();
            store.SetDevice(mac, account);
        }
        else if (store.AccountOf(mac) is { } known)
            account = known;
        else
        {
            // A device the server has not seen keeps its identification.
            account = store.NewAccount();
            store.SetDevice(mac, account);
        }
        s.Mac = mac;
        s.Account = account;
        s.Name = Body.Str(data, "nickname") ?? "";
        s.Country = Body.Int(data, "country");
        return Reply.Ok(
            new JsonObject
            {
                ["account"] = account,
                ["mac"] = mac,
                ["mtime"] = Body.Time(options.Clock.GetLocalNow()),
                ["week"] = Body.S(LeagueWeek.Now(options.Clock)),
                ["newuser"] = store.IsCreated(account) ? "false" : "true",
                ["gmAddr"] = options.MatchServerAddress,
            }
        );
    }

    /// <summary>Checks a take-over code (an account id) and, for "acd", moves this device to that account.</summary>
    Reply TakeOver(AccountSession s, string? code, bool move)
    {
        var now = options.Clock.GetUtcNow().ToUnixTimeSeconds();
        var (tries, since) = store.CodeTries(s.Mac!);
        if (now - since >= 3600)
            (tries, since) = (0, now);
        var (fromAddress, addressSince) = addressTries.GetValueOrDefault(s.Remote);
        if (now - addressSince >= 3600)
            (fromAddress, addressSince) = (0, now);
        if (
            tries >= CodeTriesPerHour
            || s.CodeTries >= CodeTriesPerHour
            || fromAddress >= CodeTriesPerAddressHour
        )
            return Reply.Fail(RetCode.NotExists);
        code = code?.Trim().ToUpperInvariant() ?? "";
        var valid =
            code.Length == 6 && code.All(c => c is >= 'A' and <= 'Z') && store.IsCreated(code);
        if (!valid)
        {
            s.CodeTries++;
            store.SetCodeTries(s.Mac!, tries + 1, since);
            addressTries[s.Remote] = (fromAddress + 1, addressSince);
            return Reply.Fail(RetCode.NotExists);
        }
        if (move)
        {
            store.SetDevice(s.Mac!, code);
            s.Account = code;
        }
        return Reply.Ok();
    }

    Reply BindPlatform(AccountSession s, int cseq, string msgid, JsonObject data)
    {
        var platform = Body.Int(data, "platform");
        var platid = Body.Str(data, "platid") ?? "";
        if (platid.Length is > 0 and <= 128)
        {
            var bound = store.BoundAccount(platform, platid);
            if (bound == null)
                store.Bind(platform, platid, s.Account!);
            else if (bound != s.Account && store.IsCreated(bound))
            {
                store.SetDevice(s.Mac!, bound);
                s.Account = bound;
            }
        }
        return Reply.Ok(new JsonObject { ["account"] = s.Account });
    }
}
