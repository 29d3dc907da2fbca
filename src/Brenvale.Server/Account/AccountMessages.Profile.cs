/*
 * Registers the handlers that read the stored profile and those that overwrite it with values the
 * game uploads. A query loads the profile, shapes an answer and does not call Save; a change loads
 * it, applies the body, saves it and replies with an empty body. Several uploads carry a version:
 * one lower than the version kept is ignored yet still answered as a success, so the game sees no
 * error. Balances and counts pass through Amount and lists through Capped before they are kept.
 */
using System.Text.Json.Nodes;
using Brenvale.Protocol;

namespace Brenvale.Server.Account;

public sealed partial class AccountMessages
{
    /// <summary>
    /// Called by the constructor once handlers exists; the lambdas run later, one request at a time
    /// per call. Registration assigns by id, so an id registered again by AddLedger or AddLeague,
    /// which run afterwards, would silently replace the handler set here.
    /// </summary>
    void AddProfile()
    {
        Query(
            AccountMsgId.QueryAccount,
            (p, _) =>
                new JsonObject
                {
                    ["coin"] = Body.S(p.Coin),
                    ["diamond"] = Body.S(p.Diamond),
                    ["exp"] = Body.S(p.Exp),
                    ["level"] = Body.S(p.Level),
                    ["stamina"] = Body.S(p.Stamina),
                    ["nowind"] = Body.S(p.Nowind),
                    ["roomin"] = Body.S(p.Roomin),
                    ["bullseye"] = Body.S(p.Bullseye),
                    ["stopmove"] = Body.S(p.Stopmove),
                    ["iapTotal"] = Body.S(p.IapTotal),
                    ["leagueLev"] = Body.S(p.LeagueLev),
                    ["norm"] = Body.S(p.Norm),
                    ["epic"] = Body.S(p.Epic),
                }
        );
        // The flag decides, not the version: TrainVersion starts at 1 and a mission bitmap save
        // can raise it before any training record has come.
        Query(
            AccountMsgId.QueryTrainRec,
            (p, _) =>
                !p.TrainUploaded
                    ? []
                    : new JsonObject
                    {
                        ["trainsver"] = Body.S(p.TrainVersion),
                        ["perfRecv"] = Body.S(p.TrainPerfRecv),
                        ["trainscore"] = Body.S(p.TrainScore),
                        ["newlev"] = Body.S(p.TrainNewLev),
                        ["stars"] = Body.ArrayText(p.TrainStars),
                    }
        );
        Query(
            AccountMsgId.QueryMissionBitmap,
            (p, _) =>
                p.MissionBitmap == null
                    ? []
                    : new JsonObject
                    {
                        ["trainsver"] = Body.S(p.TrainVersion),
                        ["bitmap"] = p.MissionBitmap,
                    }
        );
        Query(
            AccountMsgId.QueryHead,
            (p, _) =>
                p.Heads == null
                    ? []
                    : new JsonObject
                    {
                        ["version"] = Body.S(p.HeadVersion),
                        ["owned"] = Body.ArrayText(p.Heads),
                    }
        );
        Query(
            AccountMsgId.QueryAchieve,
            (p, _) =>
                p.AchieveLevs == null
                    ? []
                    : new JsonObject
                    {
                        ["version"] = Body.S(p.AchieveVersion),
                        ["achievelevs"] = Body.ArrayText(p.AchieveLevs),
                    }
        );
        // Either list alone is enough for an answer, and the one not yet uploaded is left out of
        // it.
        Query(
            AccountMsgId.QueryTrophies,
            (p, _) =>
            {
                if (p.Trophies == null && p.LockStatus == null)
                    return [];
                var o = new JsonObject { ["version"] = Body.S(p.TrophyVersion) };
                if (p.Trophies != null)
                    o["trophies"] = Body.ArrayText(p.Trophies);
                if (p.LockStatus != null)
                    o["lockstatus"] = Body.ArrayText(p.LockStatus);
                return o;
            }
        );
        Query(
            AccountMsgId.QueryAllEquips,
            (p, data) =>
            {
                // A count is held to the equipment table's size, whatever the request names.
                var asked = Body.Int(data, "lcount");
                // With 76 rows, a request for 10 gets 10, one for 500 gets 76, and 0 or a negative
                // count gets all 76.
                var length = asked is > 0 ? Math.Min(asked, EquipRows) : EquipRows;
                // Without this, Take could return fewer entries than length, and the two arrays
                // could differ in size. Missing items read as starter cards at level 1.
                p.Grow(defaults, length);
                return new JsonObject
                {
                    ["equipcounts"] = Body.StringArray(p.EquipCounts.Take(length)),
                    ["equiplevs"] = Body.StringArray(p.EquipLevs.Take(length)),
                };
            }
        );
        Query(
            AccountMsgId.QueryIapRec,
            (p, _) =>
            {
                var o = new JsonObject { ["version"] = Body.S(p.IapVersion) };
                foreach (var key in AccountProfile.OfferKeys)
                    o[key] = Body.S(p.Offers.GetValueOrDefault(key));
                // The fallbacks here, 0 for the plain offers, 1 for "rmadv" and 3 for a stage,
                // match what AccountProfile.Fresh writes, so a profile lacking a key answers like
                // a new one. Change both together.
                o["rmadv"] = Body.S(p.Offers.GetValueOrDefault("rmadv", 1));
                for (var stage = 2; stage <= defaults.StageCount; stage++)
                    o["stage" + stage] = Body.S(p.Offers.GetValueOrDefault("stage" + stage, 3));
                return o;
            }
        );
        Query(
            AccountMsgId.QueryUserStats,
            (p, _) =>
            {
                var o = new JsonObject();
                foreach (var key in AccountProfile.StatKeys)
                    o[key] = Body.S(p.Stats.GetValueOrDefault(key));
                return o;
            }
        );

        // Uploads and small saves carry absolute values.
        Change(
            AccountMsgId.UpdateAccount,
            (p, d) =>
            {
                p.Coin = Amount(d, "coin");
                p.Diamond = Amount(d, "diamond");
                p.Exp = Amount(d, "exp");
                p.Level = Body.Int(d, "level");
                p.Stamina = Amount(d, "stamina");
                SetProps(p, d);
                // Replaces the total, whereas a purchase adds its price to it.
                p.IapTotal = PaidTotal(Body.Float(d, "iapTotal"));
                p.LeagueLev = Body.Int(d, "leagueLev");
            }
        );
        Change(
            AccountMsgId.UpdateTrainRec,
            (p, d) =>
            {
                // The version may come under either name and the larger counts: 3 and 5 give 5.
                var v = Math.Max(Body.Int(d, "trainsver"), Body.Int(d, "version"));
                // An equal version passes, so the same upload sent again is applied again with the
                // same result.
                if (v < p.TrainVersion)
                    return;
                p.TrainVersion = v;
                p.TrainUploaded = true;
                p.TrainScore = Body.Int(d, "trainscore");
                p.TrainNewLev = Body.Int(d, "newlev");
                p.TrainPerfRecv = Body.Int(d, "perfRecv");
                // A null list keeps the stars already held, while an empty one replaces them.
                p.TrainStars = Capped(Body.IntArrayText(d, "stars")) ?? p.TrainStars;
            }
        );
        Change(
            AccountMsgId.SaveMissionBitmap,
            (p, d) =>
            {
                var v = Body.Int(d, "trainsver");
                if (v < p.TrainVersion)
                    return;
                // The shared version moves on even when the bitmap below is not kept, so a
                // training record with a lower version is ignored from then on.
                p.TrainVersion = v;
                var bitmap = Body.Str(d, "bitmap");
                // An empty bitmap never erases the kept one, and one over the limit is dropped
                // whole, not cut. IsEmptyBitmap is true for null, so the length is read only from
                // real text.
                if (!IsEmptyBitmap(bitmap) && bitmap!.Length <= limits.MaxBitmapLength)
                    p.MissionBitmap = bitmap;
            }
        );
        Change(
            AccountMsgId.UpdateHead,
            (p, d) =>
            {
                var v = Body.Int(d, "version");
                // Checked before the version is stored, so an upload without a list does not use
                // up its version number.
                if (v < p.HeadVersion || Body.IntArrayText(d, "owned") is not { } owned)
                    return;
                p.HeadVersion = v;
                // Heads are merged into the owned set, so an upload that omits a bought head does
                // not take it away.
                AddHeads(p, owned);
            }
        );
        Change(
            AccountMsgId.UpdateAchieve,
            (p, d) =>
            {
                var v = Body.Int(d, "version");
                if (v < p.AchieveVersion || Body.IntArrayText(d, "achievelevs") is not { } levs)
                    return;
                p.AchieveVersion = v;
                p.AchieveLevs = Capped(levs);
            }
        );
        // Registered directly, not through Change, because SetTrophies needs the session's
        // account.
        handlers[AccountMsgId.UpdateTrophies] = (s, _, _, d) =>
        {
            var p = Profile(s);
            var v = Body.Int(d, "version");
            if (v >= p.TrophyVersion)
            {
                p.TrophyVersion = v;
                p.Trophies = Capped(Body.IntArrayText(d, "trophies")) ?? p.Trophies;
                p.LockStatus = Capped(Body.IntArrayText(d, "lockstatus")) ?? p.LockStatus;
                p.TotalTrophies = Amount(d, "total");
                p.Country = Body.Int(d, "country");
                p.Name = Name(Body.Str(d, "name"));
                p.Head = Body.Int(d, "head");
                // Passes on the values as limited above, and only for an accepted version, so an
                // old upload cannot put back an earlier total.
                store.SetTrophies(s.Account!, p.TotalTrophies, p.Name, p.Head, p.Country);
            }
            Save(s, p);
            return Reply.Ok();
        };
        Change(
            AccountMsgId.UpdateAllEquips,
            (p, d) =>
            {
                // No version is checked, so the last upload wins. The whole list is replaced:
                // after one of 3 counts, Grow fills item 4 onwards with starter cards again.
                if (Capped(Body.IntArrayText(d, "equipcounts"), EquipRows) is { } counts)
                    p.EquipCounts = counts.Select(c => Body.Amount(c)).ToList();
                if (Capped(Body.IntArrayText(d, "equiplevs"), EquipRows) is { } levs)
                    p.EquipLevs = levs.Select(l => Body.Amount(l)).ToList();
            }
        );
        Change(
            AccountMsgId.UpdateIapRec,
            (p, d) =>
            {
                var v = Body.Int(d, "version");
                // A purchase raises IapVersion by one. If it goes from 4 to 5, an upload still
                // carrying 4 is ignored.
                if (v < p.IapVersion)
                    return;
                p.IapVersion = v;
                foreach (var (key, _) in d)
                {
                    // A sold offer keeps its state even when the upload's version is accepted.
                    if (key is "account" or "version" || p.SoldOffers.Contains(key))
                        continue;
                    // Other names are passed over without failing the rest of the upload.
                    if (key is "rmadv" || AccountProfile.OfferKeys.Contains(key) || IsStageKey(key))
                        p.Offers[key] = Body.Int(d, key);
                }
            }
        );
        Change(
            AccountMsgId.UpdateUserStats,
            (p, d) =>
            {
                // Walks the known keys, not the body, so unknown names are never stored and
                // statistics left out keep their values.
                foreach (var key in AccountProfile.StatKeys)
                    if (Body.Has(d, key))
                        p.Stats[key] = Amount(d, key);
            }
        );
        Change(AccountMsgId.SaveGold, (p, d) => p.Coin = Amount(d, "coin"));
        Change(AccountMsgId.SaveDiamond, (p, d) => p.Diamond = Amount(d, "diamond"));
        Change(AccountMsgId.SaveStamina, (p, d) => p.Stamina = Amount(d, "stamina"));
        Change(
            AccountMsgId.UpdateLev,
            (p, d) =>
            {
                p.Exp = Amount(d, "exp");
                p.Level = Body.Int(d, "level");
            }
        );
        Change(AccountMsgId.UpdateProps, SetProps);
        Change(
            AccountMsgId.UpdateIapAdd,
            (p, d) => p.IapTotal = PaidTotal(Body.Float(d, "iapTotal"))
        );
        Change(AccountMsgId.UpdateLeagueLev, (p, d) => p.LeagueLev = Body.Int(d, "leagueLev"));
        Change(
            AccountMsgId.UpdateOneEquip,
            (p, d) =>
            {
                var id = Body.Int(d, "equipId");
                if (id < 1 || id > EquipRows)
                    return;
                // Ids start at 1 and the lists at 0, so the lists must reach the id first: id 10
                // needs 10 entries and writes index 9.
                p.Grow(defaults, id);
                p.EquipCounts[id - 1] = Amount(d, "count");
                p.EquipLevs[id - 1] = Amount(d, "lev");
            }
        );
        Change(
            AccountMsgId.SaveEssence,
            (p, d) =>
            {
                p.Norm = Amount(d, "norm");
                p.Epic = Amount(d, "epic");
            }
        );
    }

    /// <summary>
    /// Overwrites all four counts, unlike the tool pack spend, which adds to them.
    /// </summary>
    static void SetProps(AccountProfile p, JsonObject d)
    {
        p.Nowind = Amount(d, "nowind");
        p.Roomin = Amount(d, "roomin");
        p.Bullseye = Amount(d, "bullseye");
        p.Stopmove = Amount(d, "stopmove");
    }

    /// <summary>An absolute count or balance of a body, held within 0 and the largest 32-bit value.</summary>
    static int Amount(JsonObject d, string key) => Body.Amount(Body.Int(d, key));

    /// <summary>The paid total: never below 0 and never more than the game's own number can hold.</summary>
    static double PaidTotal(double total) => Math.Clamp(total, 0, float.MaxValue);

    /// <summary>
    /// The prefix test comes first so that AsSpan(5) never runs on a shorter key. "stage2" and
    /// "stage64" pass; "stage", "stage1" and "stage65" do not. The bound is fixed, so a stage
    /// beyond StageCount can be kept though QueryIapRec does not report it.
    /// </summary>
    static bool IsStageKey(string key) =>
        key.StartsWith("stage", StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(5), out var n)
        && n is >= 2 and <= 64;

    /// <summary>No text, or only zero words: a device that has finished no mission.</summary>
    static bool IsEmptyBitmap(string? bitmap) =>
        string.IsNullOrWhiteSpace(bitmap) || bitmap.Split(',').All(w => w.Trim() is "" or "0");
}
