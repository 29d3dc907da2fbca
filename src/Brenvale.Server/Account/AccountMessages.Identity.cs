/*
 * Answers the requests that settle which account a connection plays as, along with a few fixed or
 * clock-based replies. AddIdentity enters the handlers in a table keyed by message id. Login has
 * to come first: it puts the device and account into the session, where the handlers that create,
 * switch, take over or bind accounts use them without a null check. A change of account goes to
 * the store for the device's next login and to the session for this connection's later requests.
 */
using System.Text.Json.Nodes;
using Brenvale.Protocol;

namespace Brenvale.Server.Account;

public sealed partial class AccountMessages
{
    void AddIdentity()
    {
        handlers[AccountMsgId.CheckGameVersion] = (_, _, _, _) =>
            Reply.Ok(new JsonObject { ["gameversion"] = Body.S(options.GameVersion) });
        handlers[AccountMsgId.QueryServerStatus] = (_, _, _, _) =>
            Reply.Ok(new JsonObject { ["status"] = "1" });
        handlers[AccountMsgId.ReleaseHeartbeatBlock] = (_, _, _, _) => Reply.Ok();
        handlers[AccountMsgId.SttsTransDataTime] = (_, _, _, _) => Reply.Ok();
        handlers[AccountMsgId.AdjustTime] = (_, _, _, _) =>
            Reply.Ok(
                new JsonObject
                {
                    ["stime"] = Body.Time(options.Clock.GetLocalNow()),
                    ["week"] = Body.S(LeagueWeek.Now(options.Clock)),
                }
            );
        handlers[AccountMsgId.Login] = Login;
        handlers[AccountMsgId.CreateAccount] = (s, _, _, _) =>
        {
            // An account already created is left alone, so a repeated request overwrites nothing.
            // Otherwise a stored profile is kept, and the defaults serve only when there is none.
            if (!store.IsCreated(s.Account!))
                store.Save(s.Account!, store.Load(s.Account!) ?? AccountProfile.Fresh(defaults));
            return Reply.Ok();
        };
        handlers[AccountMsgId.QueryAccountExist] = (s, _, _, _) =>
            store.IsCreated(s.Account!) ? Reply.Ok() : Reply.Fail(RetCode.NotExists);
        // Shares TakeOver with the check below, so both spend the same tries; an uncounted check
        // would let codes be guessed there and used here.
        handlers[AccountMsgId.ActiveUserCode] = (s, _, _, data) =>
            TakeOver(s, Body.Str(data, "code"), move: true);
        handlers[AccountMsgId.CheckAccountValid] = (s, _, _, data) =>
            TakeOver(s, Body.Str(data, "account"), move: false);
        handlers[AccountMsgId.ChangeAccount] = (s, _, _, data) =>
        {
            var target = Body.Str(data, "account") ?? "";
            // Only an account this device has held can be switched to without a code; otherwise
            // naming an id would bypass the limits in TakeOver.
            if (!store.DeviceHeld(s.Mac!, target) || !store.IsCreated(target))
                return Reply.Fail(RetCode.NotExists);
            store.SetDevice(s.Mac!, target);
            s.Account = target;
            return Reply.Ok();
        };
        handlers[AccountMsgId.BindPlatAcc] = BindPlatform;
    }

    /// <summary>
    /// Logs a device in, making an account for a device the server has not seen, within the new-account limits. The
    /// answer's "account" is the take-over code, for this device alone; "pubid" is the id other players see.
    /// </summary>
    Reply Login(AccountSession s, int cseq, string msgid, JsonObject data)
    {
        var mac = Body.Str(data, "mac") ?? "";
        if (mac.Length > 128)
            return Reply.Fail(RetCode.ErrorMsgData);
        var account = mac.Length == 0 ? null : store.AccountOf(mac);
        // TryDevice comes last because it takes a slot: a repeated login for the device this
        // connection already counts must not take a second. A refusal leaves the session's earlier
        // account and slot as they were.
        if (account != null && s.CountedDevice != mac && !guard.TryDevice(mac))
        {
            guard.Log.Refused(
                "devices",
                s.From,
                $"login refused: {limits.MaxConnectionsPerDevice} connections open for one device"
            );
            s.Closing = "too many connections for one device";
            return Reply.Fail(RetCode.UnderMaintenance);
        }
        if (account == null)
        {
            // The connection's own count is tested first, so one that has used its share does not
            // draw on the address's hourly limit. With the default of 2, the third new account is
            // refused.
            if (s.NewAccounts >= limits.NewAccountsPerConnection || !guard.TryNewAccount(s.From))
            {
                guard.Log.Refused(
                    "accounts",
                    s.From,
                    s.NewAccounts >= limits.NewAccountsPerConnection
                        ? $"login refused: {s.NewAccounts} new accounts on one connection"
                        : "login refused: new accounts over the address's hourly limit"
                );
                return Reply.Fail(RetCode.UnderMaintenance);
            }
            s.NewAccounts++;
            // A device the server has not seen keeps its identification.
            if (mac.Length == 0)
                mac = AccountStore.NewMac();
            account = store.NewAccount();
            store.SetDevice(mac, account);
            // The check above covers only a device that has an account, so a new one takes its
            // slot here, to match the later LeaveDevice.
            guard.TryDevice(mac);
        }
        if (s.CountedDevice != mac)
        {
            if (s.CountedDevice != null)
                guard.LeaveDevice(s.CountedDevice);
            s.CountedDevice = mac;
        }
        s.Mac = mac;
        s.Account = account;
        s.Name = Name(Body.Str(data, "nickname"));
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
                ["pubid"] = store.PublicId(account),
            }
        );
    }

    /// <summary>
    /// Checks a take-over code (an account id) and, for "acd", moves this device to that account. Wrong codes are
    /// limited per device, per connection and per remote address; a public id is no code.
    /// </summary>
    Reply TakeOver(AccountSession s, string? code, bool move)
    {
        var now = options.Clock.GetUtcNow().ToUnixTimeSeconds();
        var (tries, since) = store.CodeTries(s.Mac!);
        // The hour runs from the first wrong code. With since = 1000 the count still holds at 4599
        // and restarts at 4600; the restart is stored only if this code is wrong too.
        if (now - since >= 3600)
            (tries, since) = (0, now);
        // Tested before the code is looked at, so past a limit even a right code gets the answer
        // of a wrong one. The session's count carries on when the connection logs in as another
        // device, whose stored count is separate.
        if (
            tries >= limits.CodeTriesPerHour
            || s.CodeTries >= limits.CodeTriesPerHour
            || guard.CodesUsedUp(s.From, now)
        )
        {
            guard.Log.Refused(
                "codes",
                s.From,
                guard.CodesUsedUp(s.From, now)
                    ? $"take-over code refused: {limits.CodeTriesPerAddressHour} wrong codes from the address this hour"
                    : $"take-over code refused: {limits.CodeTriesPerHour} wrong codes from one device this hour"
            );
            return Reply.Fail(RetCode.NotExists);
        }
        code = code?.Trim().ToUpperInvariant() ?? "";
        // The shape is tested first, so only six letters A to Z reach the store. A malformed or
        // missing code still counts as a wrong try.
        var valid =
            code.Length == 6 && code.All(c => c is >= 'A' and <= 'Z') && store.IsCreated(code);
        if (!valid)
        {
            s.CodeTries++;
            store.SetCodeTries(s.Mac!, tries + 1, since);
            guard.WrongCode(s.From, now);
            return Reply.Fail(RetCode.NotExists);
        }
        if (move)
        {
            store.SetDevice(s.Mac!, code);
            s.Account = code;
        }
        return Reply.Ok();
    }

    /// <summary>
    /// Binds a platform id to this device's account, or moves the device to the account it is bound to, once the
    /// platform's token proves that the id is the sender's; without one nothing is bound and nothing moves.
    /// </summary>
    Reply BindPlatform(AccountSession s, int cseq, string msgid, JsonObject data)
    {
        var platform = Body.Int(data, "platform");
        var platid = Body.Str(data, "platid") ?? "";
        if (
            platid.Length is 0 or > 128
            || !PlatformProof.Verify(
                platformKey,
                platform,
                platid,
                Body.Str(data, "token"),
                options.Clock.GetUtcNow()
            )
        )
        {
            guard.Log.Refused("platform", s.From, "platform binding refused: no valid token");
            return Reply.Fail(RetCode.InvalidOp);
        }
        // An unbound id is tied to the current account. One bound to another created account moves
        // the device there and keeps its binding. In the remaining cases nothing changes, and the
        // answer names the current account.
        var bound = store.BoundAccount(platform, platid);
        if (bound == null)
            store.Bind(platform, platid, s.Account!);
        else if (bound != s.Account && store.IsCreated(bound))
        {
            store.SetDevice(s.Mac!, bound);
            s.Account = bound;
        }
        return Reply.Ok(new JsonObject { ["account"] = s.Account });
    }
}
