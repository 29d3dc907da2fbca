using System.Text.Json.Nodes;
using Brenvale.Protocol;

namespace Brenvale.Server.Account;

public sealed partial class AccountMessages
{
    /// <summary>Players in one league group.</summary>
    public const int GroupSize = 20;

    /// <summary>Rows a board answer holds at most.</summary>
    public const int BoardRows = 52;

    void AddLeague()
    {
        handlers[AccountMsgId.UploadWeekWinnings] = (s, _, _, d) => WeekWinnings(s, d, add: true);
        handlers[AccountMsgId.QueryWeekWinnings] = (s, _, _, d) => WeekWinnings(s, d, add: false);
        handlers[AccountMsgId.FinishWeekLeague] = FinishWeek;
        handlers[AccountMsgId.QueryTrophiesRanks] = TrophyRanks;
        handlers[AccountMsgId.QueryWeekCountryRanks] = (s, _, _, d) =>
            WeekRanks(s, d, Body.Int(d, "country"));
        handlers[AccountMsgId.QueryWeekTotalRanks] = (s, _, _, d) => WeekRanks(s, d, null);
    }

    Reply WeekWinnings(AccountSession s, JsonObject d, bool add)
    {
        var now = LeagueWeek.Now(options.Clock);
        var name = Body.Has(d, "name") ? Name(Body.Str(d, "name")) : s.Name;
        var country = Body.Int(d, "country");
        var head = Profile(s).Head;
        var week = Body.Int(d, "week");
        var won = Body.Int(d, "winning");
        if (add && won > 0)
        {
            // Winnings belong to the week the game counted them in, even when that week has just ended.
            var into = week > 0 && week <= now ? week : now;
            store.JoinWeek(into, s.Account!, name, country, head, GroupSize);
            store.AddWinning(into, s.Account!, won);
        }
        var group = store.JoinWeek(now, s.Account!, name, country, head, GroupSize);
        var answer = GroupAnswer(s, now, group);
        answer["week"] = Body.S(now);
        answer["leagueno"] = Body.S(group);
        return Reply.Ok(answer);
    }

    Reply FinishWeek(AccountSession s, int cseq, string msgid, JsonObject d)
    {
        var week = Body.Int(d, "week");
        var group = store.GroupOf(week, s.Account!) ?? Body.Int(d, "leagueno");
        var answer = GroupAnswer(s, week, group);
        answer["week"] = Body.S(week);
        answer["leagueno"] = Body.S(group);
        return Reply.Ok(answer);
    }

    /// <summary>"rank" and "members" of a group, most winnings first, the player always among them and never alone.</summary>
    JsonObject GroupAnswer(AccountSession s, int week, int group)
    {
        var rows = store.Group(week, group);
        if (!rows.Any(r => r.Account == s.Account))
            rows.Add(new AccountStore.LeagueRow(s.Account!, 0, s.Name, s.Country, 0));
        if (rows.Count < 2)
            rows.Add(new AccountStore.LeagueRow("", 0, SomeName(), 0, 0));
        var members = new JsonArray();
        foreach (var r in rows)
            members.Add(
                new JsonObject
                {
                    ["country"] = Body.S(r.Country),
                    ["winning"] = Body.S(r.Winning),
                    ["name"] = Name(r.Name),
                    ["head"] = Body.S(r.Head),
                }
            );
        return new JsonObject
        {
            ["rank"] = Body.S(rows.FindIndex(r => r.Account == s.Account) + 1),
            ["members"] = members,
        };
    }

    /// <summary>A page of at most <see cref="BoardRows"/> rows of the trophy board, read as a page from the database.</summary>
    Reply TrophyRanks(AccountSession s, int cseq, string msgid, JsonObject d)
    {
        var min = Math.Clamp(Body.Int(d, "min"), 0, BoardRows - 1);
        var max = Math.Clamp(Body.Int(d, "max"), min, min + BoardRows - 1);
        var ranks = new JsonArray();
        foreach (var r in store.TrophyBoard(min, max - min + 1))
            ranks.Add(
                new JsonObject
                {
                    ["total"] = Body.S(r.Total),
                    ["name"] = Name(r.Name),
                    ["head"] = Body.S(r.Head),
                    ["country"] = Body.S(r.Country),
                }
            );
        return Reply.Ok(
            new JsonObject
            {
                ["rank"] = Body.S(store.TrophyRank(s.Account!)),
                ["ranks"] = Fit(ranks),
            }
        );
    }

    Reply WeekRanks(AccountSession s, JsonObject d, int? country)
    {
        var week = Body.Int(d, "week");
        var ranks = new JsonArray();
        foreach (var r in store.WeekBoard(week, country, BoardRows))
            ranks.Add(
                new JsonObject
                {
                    ["country"] = Body.S(r.Country),
                    ["winning"] = Body.S(r.Winning),
                    ["name"] = Name(r.Name),
                }
            );
        return Reply.Ok(
            new JsonObject
            {
                ["rank"] = Body.S(store.WeekRank(week, country, s.Account!)),
                ["ranks"] = Fit(ranks),
            }
        );
    }

    /// <summary>
    /// The rows of a board cut, from the end, to what fits in half a frame, so that an answer always fits whatever
    /// names were stored; with names held to the name limit all <see cref="BoardRows"/> fit.
    /// </summary>
    JsonArray Fit(JsonArray rows)
    {
        var budget = options.MaxFrameBytes / 2;
        var used = 0;
        var kept = new JsonArray();
        foreach (var row in rows.ToList())
        {
            used += System.Text.Encoding.UTF8.GetByteCount(row!.ToJsonString()) + 1;
            if (used > budget)
                break;
            rows.Remove(row);
            kept.Add(row);
        }
        return kept;
    }

    /// <summary>Either no opponent (106, the game then plays a robot) or a stored player under another name.</summary>
    Reply Match(AccountSession s, JsonObject d)
    {
        var other = store.OtherPlayer(s.Account!);
        if (other is not { } o || defaults.StarterEquips.Count < 5 || Random.Shared.Next(2) == 0)
            return Reply.Fail(RetCode.MatchFailed);
        var equips = Body.StringArray(defaults.StarterEquips.Take(5));
        var player = new JsonObject
        {
            // The public id: other players never see an account's take-over code.
            ["account"] = store.PublicId(o.Account),
            ["name"] = SomeName(),
            ["head"] = Body.S(Math.Clamp(o.Head, 0, defaults.HeadCount - 1)),
            ["country"] = Body.S(o.Country),
            ["trophies"] = Body.S(o.Total),
            ["order"] = Body.S(Random.Shared.Next(1, 3)),
            ["equips"] = equips,
        };
        return Reply.Ok(new JsonObject { ["playsers"] = new JsonArray(player) });
    }
}
