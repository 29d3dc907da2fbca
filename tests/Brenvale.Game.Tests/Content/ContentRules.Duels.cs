/*
 * Checks the tables behind the duel modes: stages and fees, level variants, and computer
 * opponents. CheckDuelModes, CheckDuelLevels and CheckOpponents each cover one of these groups and
 * call the smaller checks row by row. A broken rule is recorded as a breach and checking goes on.
 * Many reads discard their result on purpose, since ConfRow reports a missing, misspelt or
 * out-of-range value while reading it.
 */
namespace Brenvale.Game.Tests.Content;

sealed partial class ContentRules
{
    /// <summary>
    /// Caps the first fee at a third of this: 500 passes, 501 does not.
    /// </summary>
    const int StartingGold = 1500;

    /// <summary>Stage fees, reward, online range and bow threshold of a duel mode's stage row.</summary>
    void CheckStageRow(ConfRow r, int equipCount)
    {
        r.Int("reward", 1);
        r.Int("exp", 0);
        r.Text("mapPath");
        var lo = r.Int("minOnline", 0);
        var hi = r.Int("maxOnline", 0);
        if (lo > hi)
            r.Fail("minOnline", "is above maxOnline");
        // The threshold counts equipment from 1, so 1 names row 0. Both bounds are tested before
        // the row is read, which keeps the index inside the table.
        var threshold = r.Int("threshold");
        var rows = tables.Document("EquipConf")["EquipDatas"];
        if (
            threshold < 1
            || threshold > equipCount
            || rows[threshold - 1]["equipType"].AsInt != Bow
        )
            r.Fail("threshold", $"is {threshold}; it must name a bow");
        // Read through Child, so a breach names the inner key, such as partiOffset.x.
        var offset = r.Child("partiOffset");
        offset.Float("x");
        offset.Float("y");
        offset.Float("z");
    }

    /// <summary>Rising fees, the first well under the starting gold, and winnings the profile can hold.</summary>
    void CheckFees(string table, List<ConfRow> rows)
    {
        // ToList reads each fee once; a lazy sequence would report the same bad fee again on every
        // pass.
        var fees = rows.Select(r => r.Int("fee", 1)).ToList();
        for (var i = 1; i < fees.Count; i++)
            if (fees[i] <= fees[i - 1])
                rows[i].Fail("fee", "fees must rise from stage to stage");
        if (fees.Count > 0 && fees[0] * 3 > StartingGold)
            rows[0]
                .Fail("fee", $"the first fee must be well under the starting {StartingGold} gold");
        // Takes neighbouring fees together: 100,000 and 149,999 give 749,997 and pass, while
        // 100,000 and 150,000 reach 750,000 and fail.
        for (var i = 1; i < fees.Count; i++)
            if ((long)(fees[i] + fees[i - 1]) * 3 >= 750_000)
                rows[i].Fail("fee", "two consecutive winnings must stay under 750,000");
    }

    /// <summary>A Classic or online stage plays four sets: two arrows in each of the first three, one in the last.</summary>
    void CheckRounds(ConfRow r, bool oneDistance)
    {
        var rounds = r.Array("roundDatas", 4);
        // Array complains about fewer than four sets; this test also catches a fifth.
        if (rounds.Count != 4)
            r.Fail("roundDatas", "a stage has exactly four sets");
        // Collects the different distances, so more than one entry means that the sets disagree.
        var distances = new HashSet<int>();
        for (var i = 0; i < rounds.Count; i++)
        {
            var round = r.Element("roundDatas", i);
            var arrows = round.Int("arrowCount", 1);
            if (i < 3 && arrows != 2)
                round.Fail("arrowCount", "the first three sets are of two arrows");
            if (i == 3 && arrows != 1)
                round.Fail("arrowCount", "the shoot-off counts one arrow");
            distances.Add(round.Int("distBridle", 9, 55));
            var lo = round.Float("minWind", 0, 5);
            var hi = round.Float("maxWind", 0, 5);
            if (lo > hi)
                round.Fail("minWind", "is above maxWind");
            round.Float("diffcult", 0);
        }
        if (oneDistance && distances.Count > 1)
            r.Fail(
                "roundDatas",
                "online sets share one distance: the shown distance and the replay use the first"
            );
    }

    /// <summary>
    /// Classic comes first because its rows are kept and serve as the price list for Rush and
    /// Battle further down.
    /// </summary>
    void CheckDuelModes()
    {
        var equipCount = tables.Count("EquipConf");
        ExactCount("ClassicSoloData", DuelStages);
        IdsArePositions("ClassicSoloData", 1);
        var classic = tables.Rows("ClassicSoloData");
        foreach (var r in classic)
        {
            if (r.Int("stage") != r.Index + 1)
                r.Fail(
                    "stage",
                    "a Classic stage's card reads its stage (absent reads 2 and locks card 1)"
                );
            CheckStageRow(r, equipCount);
            CheckRounds(r, oneDistance: false);
        }
        CheckFees("ClassicSoloData", classic);

        ExactCount("ClassicOnlieData", DuelStages);
        IdsArePositions("ClassicOnlieData", 1);
        foreach (var r in tables.Rows("ClassicOnlieData"))
        {
            r.Int("reward", 1);
            r.Text("mapPath");
            r.Int("stage", 1);
            CheckRounds(r, oneDistance: true);
            // Looking at the first set is enough, because CheckRounds has just required all sets
            // of an online stage to share one distance.
            if (r.Node["roundDatas"][0]["distBridle"].AsInt > 20)
                r.Fail(
                    "roundDatas",
                    "online stages are not gated: keep within the starting bow's 20 m"
                );
        }

        // Rush has one arena fewer than there are duel stages, as its first arena is duel stage 2.
        // Row 0 therefore holds stage 2 and is compared with Classic row 1.
        ExactCount("RushData", DuelStages - 1);
        IdsArePositions("RushData", 1);
        var rush = tables.Rows("RushData");
        foreach (var r in rush)
        {
            if (r.Int("stage") != r.Index + 2)
                r.Fail("stage", "Rush arena n is duel stage n + 1");
            // The time is a float, so it is compared with a small tolerance.
            if (Math.Abs(r.Float("totalTime") - 45) > 0.001f)
                r.Fail("totalTime", "the Rush card says 45 s");
            CheckStageRow(r, equipCount);
            r.Int("distBridle", 9, 55);
            var lo = r.Float("minWind", 0, 5);
            if (lo > r.Float("maxWind", 0, 5))
                r.Fail("minWind", "is above maxWind");
            r.Int("scene", 1, 9);
            var fee = r.Int("fee", 1);
            // The length test skips the comparison when Classic is too short or unreadable, which
            // is reported elsewhere. The Classic fee is read from the raw node, so a bad one is
            // not reported again here.
            if (classic.Count > r.Index + 1 && classic[r.Index + 1].Node["fee"].AsInt != fee)
                r.Fail(
                    "fee",
                    "the duel list shows Classic's fee: Rush arena n costs Classic stage n + 1's"
                );
        }
        CheckFees("RushData", rush);

        ExactCount("RoundModeData", DuelStages);
        IdsArePositions("RoundModeData", 1);
        var round = tables.Rows("RoundModeData");
        foreach (var r in round)
        {
            CheckStageRow(r, equipCount);
            r.Int("useSkill", 0, 1);
            // Battle has a row for every duel stage, so here equal row numbers are compared,
            // without the shift used for Rush.
            if (classic.Count > r.Index && classic[r.Index].Node["fee"].AsInt != r.Int("fee", 1))
                r.Fail(
                    "fee",
                    "the duel list shows Classic's fee: Battle stage k costs Classic stage k's"
                );
        }
        CheckFees("RoundModeData", round);

        ExactCount("MultiTrophyData", DuelStages);
        // Sum of maxTrophy over the rows already passed. It grows after the unlock test, so a
        // stage is measured against earlier stages alone: with maxima of 10 and 20, stage 2 may
        // ask for at most 10 and stage 3 for at most 30.
        var sumMax = 0;
        var lastUnlock = -1;
        foreach (var r in tables.Rows("MultiTrophyData"))
        {
            if (r.Int("stage") != r.Index + 1)
                r.Fail("stage", "stages stand in order from 1");
            var unlock = r.Int("unlockTrophy", 0);
            if (r.Index == 0 && unlock != 0)
                r.Fail("unlockTrophy", "stage 1 is open from the start");
            // Accepts 1 to 12. Zero is refused as well, since the second stage must not be open
            // from the start.
            if (r.Index == 1 && unlock is < 1 or > 12)
                r.Fail(
                    "unlockTrophy",
                    "the Rush guide starts a stage-2 duel: open it by 12 trophies"
                );
            if (r.Index == 2 && unlock > 42)
                r.Fail("unlockTrophy", "the Classic guide starts stage 3: open it by 42 trophies");
            if (unlock <= lastUnlock && r.Index > 0)
                r.Fail("unlockTrophy", "must rise from stage to stage");
            if (unlock > sumMax && r.Index > 0)
                r.Fail("unlockTrophy", "is above the trophies the earlier stages can give");
            lastUnlock = unlock;
            sumMax += r.Int("maxTrophy", 1);
            if (r.Int("winTrophy", 1) < 9)
                r.Fail("winTrophy", "below 9 the trophy counter overshoots");
            r.Int("loseTrophy", 1);
        }
        // By now the sum covers every row, the last stage included.
        if (sumMax < 800)
            breaches.Add(
                "MultiTrophyData",
                "the maxTrophy total is below 800: opponents' trophies can go negative"
            );
    }

    /// <summary>Each duel stage needs its level variants, and the first few are played in order.</summary>
    void CheckVariants(
        string table,
        int firstStage,
        int stages,
        Func<int, bool> layoutFits,
        string what
    )
    {
        IdsArePositions(table, 0);
        // One counter per stage, from slot 0. Rush starts at stage 1, so its stage 3 is counted in
        // slot 2, and the message adds firstStage back.
        var byStage = new int[stages];
        foreach (var r in tables.Rows(table))
        {
            // Int reports a stage out of range but still returns it, so the bounds are tested
            // again before it is used as an index.
            var stage = r.Int("stage", firstStage, firstStage + stages - 1) - firstStage;
            if (stage >= 0 && stage < stages)
                byStage[stage]++;
            CheckLevelLayout(r, duel: true);
            // Classic, Battle and online stages count from 0, Rush arenas from 1 (duel stage 2): either way the
            // card of the stage names venue stage + 1, and every variant is played there.
            if (r.Node["scene"].AsInt != r.Node["stage"].AsInt + 1)
                r.Fail("scene", "a stage is played at the venue its card names: scene = stage + 1");
            var layout = r.Node["bridleMoveType"].AsInt;
            // The caller decides which layouts belong in the table; the text in what completes the
            // message.
            if (!layoutFits(layout))
                r.Fail("bridleMoveType", $"layout {layout} is not {what}");
        }
        for (var s = 0; s < stages; s++)
            if (byStage[s] < 4)
                breaches.Add(
                    table,
                    $"stage {s + firstStage} has {byStage[s]} variants; every stage needs at least 4"
                );
    }

    /// <summary>
    /// Takes the layout as a position in targetDatas and goes by the entry's name as well as its
    /// family. Renaming such a target therefore changes which layouts the Classic, online and Rush
    /// tables may use. An entry without a name counts as not two-face.
    /// </summary>
    bool IsTwoFace(int layout)
    {
        var name = tables.Document("TargetConf")["targetDatas"][layout]["name"].AsString ?? "";
        return FamilyOf(layout) == Classic
            && name.StartsWith("Two classic faces", StringComparison.Ordinal);
    }

    void CheckDuelLevels()
    {
        CheckVariants("ClassicLevData", 0, DuelStages, IsTwoFace, "a two-face ring layout");
        CheckVariants("ClassicOnlineLevData", 0, DuelStages, IsTwoFace, "a two-face ring layout");
        // The range starts at 1 and is one stage shorter, as in RushData. Layouts 16, 17 and 100
        // are refused whatever their family and name.
        CheckVariants(
            "RushLevData",
            1,
            DuelStages - 1,
            l => FamilyOf(l) == Classic && !IsTwoFace(l) && l is not (16 or 17 or 100),
            "a single ring face"
        );
        CheckVariants(
            "RoundLevData",
            0,
            DuelStages,
            l => FamilyOf(l) is Classic or People or Bingo or Fruit,
            "of the classic, people, bingo or fruit families"
        );
        var round = tables.Rows("RoundLevData");
        // The first record in table order decides here; later variants of that stage may use the
        // other families. Without any such record nothing is added, since CheckVariants already
        // reports the stage.
        var first = round.FirstOrDefault(r => r.Node["stage"].AsInt == 0);
        if (first != null && FamilyOf(first.Node["bridleMoveType"].AsInt) != Classic)
            first.Fail("bridleMoveType", "arena 1 opens with three rounds on a classic face");
        foreach (var r in tables.Rows("RushLevData"))
            r.Int("isDifficult", 0, 1);
    }

    /// <summary>Opponent levels: enough of them, rising and within the rings.</summary>
    void CheckOpponentLevels(ConfRow r, int stage, bool rush)
    {
        var levels = r.Array("levData", 1);
        // Stages 1 to 3 need five levels and later ones seven, so the caller must pass the duel
        // stage and not the row number.
        var need = stage <= 3 ? 5 : 7;
        if (levels.Count < need)
            r.Fail("levData", $"stage {stage} draws levels up to {need}: it has {levels.Count}");
        // Starts below any score, so the first level passes. Equal minimum scores are accepted;
        // only a drop is reported.
        var last = float.NegativeInfinity;
        for (var i = 0; i < levels.Count; i++)
        {
            var l = r.Element("levData", i);
            l.Int("level", 1);
            var lo = l.Float("minScore", 1, 10.99f);
            var hi = l.Float("maxScore", 1, 10.99f);
            if (lo > hi)
                l.Fail("minScore", "is above maxScore");
            if (lo < last)
                l.Fail("minScore", "levels must rise");
            last = lo;
            l.Int("minEvaluate", 0);
            l.Float("reWinRate", 0, 1);
            // The Classic table is not asked for shooting intervals; in Rush both are required,
            // from 0.1 to 20.
            if (rush)
            {
                var a = l.Float("minShootInterval", 0.1f, 20);
                if (a > l.Float("maxShootInterval", 0.1f, 20))
                    l.Fail("minShootInterval", "is above maxShootInterval");
            }
        }
    }

    void CheckOpponents()
    {
        ExactCount("ClassicAiMatchA", DuelStages);
        IdsArePositions("ClassicAiMatchA", 1);
        foreach (var r in tables.Rows("ClassicAiMatchA"))
            CheckOpponentLevels(r, r.Index + 1, rush: false);
        ExactCount("RushAiMatchA", DuelStages - 1);
        IdsArePositions("RushAiMatchA", 1);
        // Row 0 of Rush is duel stage 2, hence the 2: row 2 is stage 4 and already needs seven
        // levels, while row 2 of Classic needs five.
        foreach (var r in tables.Rows("RushAiMatchA"))
            CheckOpponentLevels(r, r.Index + 2, rush: true);
        ExactCount("RoundAiMatch", DuelStages);
        IdsArePositions("RoundAiMatch", 1);
        foreach (var r in tables.Rows("RoundAiMatch"))
        {
            var levels = r.Array("levData", 2);
            // Battle scores are whole numbers from 0, up to 30 in the first row and 50 in the
            // others. CheckOpponentLevels expects values from 1 to 10.99, so these rows have their
            // own loop.
            var most = r.Index == 0 ? 30 : 50;
            var last = int.MinValue;
            for (var i = 0; i < levels.Count; i++)
            {
                var l = r.Element("levData", i);
                l.Int("level", 1);
                var lo = l.Int("minScore", 0, most);
                var hi = l.Int("maxScore", 0, most);
                if (lo > hi)
                    l.Fail("minScore", "is above maxScore");
                if (lo < last)
                    l.Fail("minScore", "levels must rise");
                last = lo;
                l.Float("reWinRate", 0, 1);
            }
        }
        // These two tables need one row at least, and the loops below check a single key in each.
        foreach (var t in new[] { "ClassicAiMatch", "RushAiMatch" })
            AtLeast(t, 1);
        // The older tables are read under these names, misspelling included.
        foreach (var r in tables.Rows("ClassicAiMatch"))
            r.Float("maxScore", 1, 10.99f);
        foreach (var r in tables.Rows("RushAiMatch"))
            r.Float("maxSocre", 1, 10.99f);
    }
}
