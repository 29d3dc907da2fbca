using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>
/// What an account-server answer may hold before any of it reaches the profile: balances, counts, versions and ranks
/// are whole numbers from 0 up to the type's limit, lists hold such numbers, names are texts, heads are heads the game
/// has. A member that is there and does not fit makes the whole answer unusable, so that nothing of it is taken and
/// the local values stand; a member that is left out reads as the bodies have always read it.
/// </summary>
public static class ReplyCheck
{
    /// <summary>One member of an answer and whether a present value fits it.</summary>
    readonly record struct Rule(string Key, Func<JsonNode, bool> Fits);

    static readonly Dictionary<string, Rule[]> rules = Build();

    /// <summary>The key of the first member that does not fit, or null when the answer may be applied.</summary>
    public static string? Fault(string? msgId, JsonNode? reply)
    {
        if (
            msgId == null
            || reply is not { IsObject: true }
            || !rules.TryGetValue(msgId, out var list)
        )
            return null;
        return FirstMisfit(reply, list);
    }

    static string? FirstMisfit(JsonNode o, Rule[] list)
    {
        foreach (var rule in list)
        {
            var value = o[rule.Key];
            if (!value.IsAbsent && !rule.Fits(value))
                return rule.Key;
        }
        return null;
    }

    /// <summary>A whole number from 0 to the int's limit, as a number or a text.</summary>
    static bool Count(JsonNode n) => n.TryInt(out var v) && v >= 0;

    /// <summary>A finite real from 0 up that a float can hold.</summary>
    static bool Amount(JsonNode n) => n.TryReal(out var v) && v >= 0 && v <= float.MaxValue;

    static bool Text(JsonNode n) => n.Kind is JsonKind.String or JsonKind.Number;

    /// <summary>A head the game has (any count while the table is not loaded).</summary>
    static bool Head(JsonNode n) =>
        n.TryInt(out var v)
        && v >= 0
        && (HeadManager.heads.Count == 0 || v < HeadManager.heads.Count);

    /// <summary>Who shoots first of two: 1 or 2.</summary>
    static bool Order(JsonNode n) => n.TryInt(out var v) && v is 1 or 2;

    /// <summary>Counts in a real array or in the text of one; the empty text stands for no list.</summary>
    static bool Counts(JsonNode n)
    {
        if (n.IsArray)
            return n.Items.All(Count);
        if (n.Kind != JsonKind.String)
            return false;
        var text = n.AsString!;
        if (string.IsNullOrWhiteSpace(text))
            return true;
        try
        {
            var a = JsonNode.Parse(text);
            return a.IsArray && a.Items.All(Count);
        }
        catch (JsonParseException)
        {
            return false;
        }
    }

    /// <summary>An array of objects whose members fit <paramref name="row"/>.</summary>
    static Func<JsonNode, bool> Rows(params Rule[] row) =>
        n => n.IsArray && n.Items.All(i => i.IsObject && FirstMisfit(i, row) == null);

    static Rule C(string key) => new(key, Count);

    static Rule T(string key) => new(key, Text);

    static Dictionary<string, Rule[]> Build()
    {
        var league = new[]
        {
            C("week"),
            C("leagueno"),
            C("rank"),
            new("members", Rows(T("name"), C("winning"), C("country"), new("head", Head))),
        };
        var weekBoard = new[]
        {
            C("rank"),
            new("ranks", Rows(T("name"), C("winning"), C("country"))),
        };
        var offers = new List<Rule>
        {
            C("version"),
            C("first"),
            C("mepic"),
            C("tepic"),
            C("stamina"),
            C("dblreward"),
            C("headgift"),
            C("rmadv"),
        };
        for (var stage = 2; stage <= 99; stage++)
            offers.Add(C("stage" + Invariant.Text(stage)));
        return new(StringComparer.Ordinal)
        {
            [AccountMsgId.Login] = [T("account"), T("mac"), C("week"), T("gmAddr")],
            [AccountMsgId.CheckGameVersion] = [C("gameversion")],
            [AccountMsgId.AdjustTime] = [C("week")],
            [AccountMsgId.QueryServerStatus] = [C("status")],
            [AccountMsgId.BindPlatAcc] = [T("account")],
            [AccountMsgId.QueryAccount] =
            [
                C("coin"),
                C("diamond"),
                C("exp"),
                C("level"),
                C("nowind"),
                C("roomin"),
                C("bullseye"),
                C("stopmove"),
                new("iapTotal", Amount),
                C("leagueLev"),
                C("norm"),
                C("epic"),
            ],
            [AccountMsgId.QueryTrainRec] =
            [
                C("trainsver"),
                C("perfRecv"),
                C("trainscore"),
                C("newlev"),
                new("stars", Counts),
            ],
            [AccountMsgId.QueryMissionBitmap] = [C("trainsver"), T("bitmap")],
            [AccountMsgId.QueryHead] = [C("version"), new("owned", Counts)],
            [AccountMsgId.QueryAchieve] = [C("version"), new("achievelevs", Counts)],
            [AccountMsgId.QueryTrophies] =
            [
                C("version"),
                new("trophies", Counts),
                new("lockstatus", Counts),
            ],
            [AccountMsgId.QueryAllEquips] = [new("equipcounts", Counts), new("equiplevs", Counts)],
            [AccountMsgId.QueryIapRec] = [.. offers],
            [AccountMsgId.QueryUserStats] =
            [
                C("clswinnings"),
                C("rshwinnings"),
                C("rndwinnings"),
                C("classicWin"),
                C("rushWin"),
                C("roundWin"),
                C("classicCount"),
                C("rushCount"),
                C("roundCount"),
                C("bestwinsteak"),
                C("bulleye"),
            ],
            [AccountMsgId.MatchPlayer] =
            [
                new(
                    "playsers",
                    Rows(
                        T("account"),
                        T("name"),
                        new("head", Head),
                        C("trophies"),
                        C("country"),
                        new("order", Order),
                        new("equips", Counts)
                    )
                ),
            ],
            [AccountMsgId.UploadWeekWinnings] = league,
            [AccountMsgId.FinishWeekLeague] = league,
            [AccountMsgId.QueryTrophiesRanks] =
            [
                C("rank"),
                new("ranks", Rows(T("name"), C("total"), C("country"), new("head", Head))),
            ],
            [AccountMsgId.QueryWeekCountryRanks] = weekBoard,
            [AccountMsgId.QueryWeekTotalRanks] = weekBoard,
        };
    }
}
