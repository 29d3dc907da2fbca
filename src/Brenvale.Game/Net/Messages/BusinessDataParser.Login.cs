using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    void AddLoginBodies()
    {
        profileBuilders[AccountMsgId.Login] = _ => CustructLogin();
        profileBuilders[AccountMsgId.CheckGameVersion] = _ => CustructCheckGameVersion();
        profileBuilders[AccountMsgId.AdjustTime] = _ => CustructAdjustTime();
        profileBuilders[AccountMsgId.SttsTransDataTime] = _ => CustructSttsTransDataTime();
        profileBuilders[AccountMsgId.QueryServerStatus] = _ => QueryServerStatus();
        profileBuilders[AccountMsgId.ReleaseHeartbeatBlock] = _ => ReleaseHeartbeatBlock();
        appliers[AccountMsgId.Login] = (reply, _) => DecustructLogin(reply);
        appliers[AccountMsgId.CheckGameVersion] = (reply, _) => DecustructCheckGameVersion(reply);
        appliers[AccountMsgId.AdjustTime] = (reply, _) => DecustructAdjustTime(reply);
        NotApplied(
            AccountMsgId.SttsTransDataTime,
            AccountMsgId.QueryServerStatus,
            AccountMsgId.ReleaseHeartbeatBlock
        );
    }

    /// <summary>3 for the social network once used, else the phone's games service.</summary>
    static int LoginPlatform() =>
        GameSDKManager.GetFacebookLoginTimes() >= 1 ? (int)PlatId.facebook
        : GameConfig.platformType is PlatformType.andirodDebug or PlatformType.andirodRelease
            ? (int)PlatId.andirod
        : (int)PlatId.ios;

    public JsonNode CustructLogin()
    {
        var o = JsonNode.NewObject();
        o["mac"] = GameDataManager.macaddr;
        o["country"] = CountryManager.selectIndex;
        o["nickname"] = GameDataManager.GetPlayerName();
        var platform = LoginPlatform();
        o["platform"] = platform;
        o["platid"] =
            (
                platform == (int)PlatId.facebook
                    ? GameSDKManager.GetFbSelfInfo()?.id
                    : GameSDKManager.GetGameSelfInfo()?.id
            ) ?? "";
        o["facebookid"] = "";
        o["gameversion"] = GameConfig.gameVersion;
        o["fbid"] = "";
        o["conntime"] = (float)NetManager.GetInstance().connectTime;
        return o;
    }

    public JsonNode CustructCheckGameVersion() => JsonNode.NewObject();

    public JsonNode CustructAdjustTime() => JsonNode.NewObject();

    public JsonNode ReleaseHeartbeatBlock() => JsonNode.NewObject();

    public JsonNode CustructSttsTransDataTime()
    {
        var o = JsonNode.NewObject();
        o["usetime"] = (float)NetManager.GetInstance().dataTransTime;
        o["country"] = CountryManager.selectIndex;
        o["account"] = Account;
        return o;
    }

    public JsonNode QueryServerStatus()
    {
        var o = JsonNode.NewObject();
        o["serverId"] = NetManager.GetInstance().GetWsServerId();
        return o;
    }

    /// <summary>Reads a server time text (ISO with offset, or the game's own form) as device-local time.</summary>
    static bool TryServerTime(string? text, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        if (
            DateTimeOffset.TryParse(
                text,
                Invariant.Culture,
                System.Globalization.DateTimeStyles.None,
                out var withOffset
            )
        )
        {
            local = withOffset.LocalDateTime;
            return true;
        }
        return Invariant.TryParseDate(text, out local);
    }

    public void DecustructLogin(JsonNode reply)
    {
        var account = reply["account"].AsString ?? "";
        NetManager.GetInstance().SetAccount(account);
        GameDataManager.account = PublicId(reply["pubid"].AsString, account);
        // A time that cannot be read leaves the clock alone; the device id and the week still count.
        if (TryServerTime(reply["mtime"].AsString, out var mtime))
            TimeManager.GetInstance().SetGameTimeStamp(TimeManager.ConvertDateTimeToMilli(mtime));
        else
            Log.Warn("login time unreadable");
        GameDataManager.CheckNewMac(reply["mac"].AsString ?? "");
        LeagueLevDataManager.GetInstance().CheckWeekChange(reply["week"].AsInt);
        if (reply.Has("gmAddr"))
            ArcheryTcpManager.GetInstance().UpdateAddr(reply["gmAddr"].AsString ?? "");
    }

    /// <summary>Key of the public id this save made itself, for a server that gives none.</summary>
    /// <summary>
    /// The id other players see: the server's, when it is six upper-case letters and not the take-over code; else one
    /// this save made once, of the same form, so that the code itself never goes to another player.
    /// </summary>
    public static string PublicId(string? given, string account)
    {
        if (IsSixLetters(given) && given != account)
            return given!;
        var own = Prefs.GetString(PrefKeys.LocalPublicId, "");
        if (IsSixLetters(own) && own != account)
            return own;
        do own = string.Concat(Enumerable.Range(0, 6).Select(_ => (char)('A' + Rng.Range(0, 26))));
        while (own == account);
        Prefs.SetString(PrefKeys.LocalPublicId, own);
        return own;
    }

    static bool IsSixLetters(string? id) =>
        id is { Length: 6 } && id.All(c => c is >= 'A' and <= 'Z');

    public void DecustructCheckGameVersion(JsonNode reply) =>
        GameDataManager.newGameVersion = reply["gameversion"].AsInt;

    public void DecustructAdjustTime(JsonNode reply)
    {
        // A clock answer without a readable time is not a clock answer: nothing of it is used.
        if (!TryServerTime(reply["stime"].AsString, out var stime))
            return;
        var clock = TimeManager.GetInstance();
        clock.SetGameTimeStamp(TimeManager.ConvertDateTimeToMilli(stime));
        clock.SttsTransDataTime();
        var league = LeagueLevDataManager.GetInstance();
        league.CheckWeekChange(reply["week"].AsInt);
        if ((int)league.leagueStatus == (int)LeagueStatus.waitingFinish)
            NetManager.GetInstance().SendMsgToWs(AccountMsgId.FinishWeekLeague, null, null, 20f, 0);
    }
}
