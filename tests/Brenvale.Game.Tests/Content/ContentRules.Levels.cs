/*
 * Checks the level tables for training stages, missions, prize draws and challenges against rules
 * that one field's range cannot express. Each Check method first tests the table's size or
 * numbering, then walks its rows, passing each to CheckLevelLayout for the shared layout, wind and
 * distance rules. Goals turns a row's goal list into tuples, which the goal rules then examine
 * together with the layout. Faults in one row go through r.Fail, and faults of a whole table
 * through breaches.Add. Sets filled from the rows let the training and mission checks test
 * coverage once their loops are done.
 */
namespace Brenvale.Game.Tests.Content;

sealed partial class ContentRules
{
    /// <summary>
    /// Goal type numbers as stored in the data. The first and last also bound the coverage loop in
    /// CheckMissions, so a new type above 12 needs that bound and the 0 to 12 range in Goals raised
    /// together.
    /// </summary>
    const int RequireScore = 0,
        RushShoot = 6,
        GiftNotMoreThan = 8,
        BottleNotMoreThan = 9,
        DontPassRedLine = 12;

    /// <summary>Training stages on which the guides show the wind.</summary>
    static readonly int[] WindStages = [2, 4, 14, 16, 20, 34, 40];

    /// <summary>The goals of a level: type, condition, threshold and whether it must pass.</summary>
    List<(int Type, int Cond, int Pass, bool Necessary)> Goals(ConfRow r, int min, int max)
    {
        // The minimum is handed to the array read, while the maximum is tested here. A list that
        // is too long is reported but still read in full, so callers must check Count before they
        // index fixed positions.
        var list = r.Array("gameTargetList", min);
        if (list.Count > max)
            r.Fail("gameTargetList", $"holds {list.Count} goals; at most {max}");
        var goals = new List<(int, int, int, bool)>();
        for (var i = 0; i < list.Count; i++)
        {
            var g = r.Element("gameTargetList", i);
            goals.Add(
                (g.Int("type", 0, 12), g.Int("condData"), g.Int("passData"), g.Bool("isNecessary"))
            );
        }
        return goals;
    }

    /// <summary>A timed level still counts its hidden arrows.</summary>
    static void TimedNeedsArrows(ConfRow r)
    {
        // The arrow count is read only when a countdown above 0 is present, so an untimed level
        // may hold any count here. With a countdown, 499 arrows is reported and 500 passes.
        if (r.Has("cutDownTime") && r.Float("cutDownTime") > 0 && r.Int("arrowCount") < 500)
            r.Fail("arrowCount", "a timed level needs a huge hidden arrow count, or it ends early");
    }

    /// <summary>Goals 8 and 9 count gifts or bottles left standing, fed only on gift and bottleMXN levels.</summary>
    static void StandingGoalsNeedShelf(
        ConfRow r,
        int layout,
        IEnumerable<(int Type, int, int, bool)> goals
    )
    {
        // Layout 11 is a bottle layout too but is not exempt: a goal of type 9 passes on layout 12
        // and is reported on layout 11.
        if (
            goals.Any(g => g.Type is GiftNotMoreThan or BottleNotMoreThan)
            && layout is not (Gift or BottleMxn)
        )
            r.Fail(
                "gameTargetList",
                "goals 8 and 9 are fed only on gift and bottleMXN levels, so they never pass"
            );
    }

    /// <summary>Layouts whose targets cross the range once and are gone; the catalogue names them so.</summary>
    bool CrossesOnce(int layout) =>
        (tables.Document("TargetConf")["targetDatas"][layout]["name"].AsString ?? "").Contains(
            "crossing once",
            StringComparison.Ordinal
        );

    void CheckTraining()
    {
        const string t = "TrainLevData";
        var count = tables.Count(t);
        // The two tests together give the minimum of 60: 40 divides by 20 but is below 41, and 41
        // to 59 all leave a remainder.
        if (count < 41 || count % 20 != 0)
            breaches.Add(
                t,
                $"holds {count} stages; the stage map needs a multiple of 20, at least 60"
            );
        IdsArePositions(t, 0);
        // Collected once before the loop, so each stage's chestid is a set lookup. Only chests of
        // type 1 qualify; an id that exists with another type is still reported below.
        var trainingChests = tables
            .Rows("RaziDizazUzar")
            .Where(c => c.Node["type"].AsInt == 1)
            .Select(c => c.Node["id"].AsInt)
            .ToHashSet();
        foreach (var r in tables.Rows(t))
        {
            // Stage numbers start at 1 while row indexes start at 0. WindStages and the chest rule
            // for stages 5 and 8 use the stage number, so row 1 is stage 2, the first wind stage.
            var stage = r.Index + 1;
            CheckLevelLayout(r);
            var layout = r.Node["bridleMoveType"].AsInt;
            if (CrossesOnce(layout))
                r.Fail(
                    "bridleMoveType",
                    "its targets run out and end the stage: missions with a red-line goal only"
                );
            var goals = Goals(r, 3, 3);
            // The rules inside index goals 0 to 2 directly, so they run only on a list of exactly
            // three.
            if (goals.Count == 3)
            {
                if (goals.Any(g => g.Type != RequireScore))
                    r.Fail(
                        "gameTargetList",
                        "training goals are scores for one, two and three stars"
                    );
                // Equal neighbours fail as well: 30, 60, 90 passes, but 30, 60, 60 does not.
                if (
                    !(
                        goals[0].Pass < goals[1].Pass
                        && goals[1].Pass < goals[2].Pass
                        && goals[0].Pass > 0
                    )
                )
                    r.Fail("gameTargetList", "the three score goals must rise and start above 0");
                var arrows = r.Node["arrowCount"].AsInt;
                // Caps the top score at ten points an arrow: with 12 arrows, 120 is reachable and
                // 121 is reported. It applies only to classic layouts without a countdown, since
                // timed levels carry a huge hidden arrow count that says nothing about the score.
                if (
                    FamilyOf(layout) == Classic
                    && r.Node["cutDownTime"].AsFloat <= 0
                    && goals[2].Pass > arrows * 10
                )
                    r.Fail(
                        "gameTargetList",
                        $"three stars need {goals[2].Pass}, more than {arrows} arrows can score on rings"
                    );
                // The first goal must be necessary and the other two must not be, so one star is
                // enough to pass the stage.
                if (!goals[0].Necessary || goals[1].Necessary || goals[2].Necessary)
                    r.Fail("gameTargetList", "only the first goal may be necessary");
            }
            StandingGoalsNeedShelf(r, layout, goals);
            // The award is rounded down to a multiple of 5, so a reward of 4 pays 0 while 5 pays
            // in full.
            if (r.Int("reward") < 5)
                r.Fail("reward", "below 5: the award is cut to a multiple of 5 and would be 0");
            r.Int("arrowCount", 1);
            TimedNeedsArrows(r);
            r.Bool("isOverAdvance");
            r.Int("awardType", 1, 1);
            var chest = r.Int("chestid");
            // A chestid of -1 means no chest and skips both chest rules. Any other value must be
            // in the set built before the loop.
            if (chest != -1 && !trainingChests.Contains(chest))
                r.Fail("chestid", $"is {chest}; use -1 or a training chest (type 1)");
            if (chest != -1 && stage is 5 or 8)
                r.Fail("chestid", "a chest here pre-empts the stage's unlock notice");
            var windy = r.Node["maxWind"].AsFloat > 0;
            if (WindStages.Contains(stage) && !windy)
                r.Fail("maxWind", $"stage {stage} shows the wind guide and needs wind");
            r.Int("bridleCout", 1);
            r.Int("exp", 0);
        }
        // These rules concern the campaign as a whole, so they gather the venues and families of
        // all stages and report each one that is missing.
        var rows = tables.Rows(t);
        var scenes = rows.Select(r => r.Node["scene"].AsInt).ToHashSet();
        var families = rows.Select(r => FamilyOf(r.Node["bridleMoveType"].AsInt)).ToHashSet();
        for (var v = 1; v <= 9; v++)
            if (!scenes.Contains(v))
                breaches.Add(t, $"no stage is played at venue {v}: the campaign visits all nine");
        for (var f = Classic; f <= WarPeople; f++)
            if (!families.Contains(f))
                breaches.Add(
                    t,
                    $"no stage uses target family {f}: the campaign shows every family"
                );
        // Indexes 1 and 2 are stages 2 and 3. Equal distances are reported too, because the third
        // stage must be strictly farther.
        if (rows.Count > 3 && rows[2].Node["distBridle"].AsInt <= rows[1].Node["distBridle"].AsInt)
            rows[2].Fail("distBridle", "stage 3 teaches distance: set it farther than stage 2");
    }

    void CheckMissions()
    {
        const string t = "MissionsData";
        AtLeast(t, 20);
        // Valid counts are 20, 70, 120 and so on. A count of 40 leaves 20 after the first block
        // and is reported.
        if ((tables.Count(t) - 20) % 50 != 0)
            breaches.Add(
                t,
                $"holds {tables.Count(t)} missions; the pool takes 20 and then whole blocks of 50"
            );
        IdsArePositions(t, 0);
        var goalTypes = new HashSet<int>();
        var equipCount = tables.Count("EquipConf");
        foreach (var r in tables.Rows(t))
        {
            CheckLevelLayout(r);
            var layout = r.Node["bridleMoveType"].AsInt;
            var goals = Goals(r, 1, 3);
            goalTypes.UnionWith(goals.Select(g => g.Type));
            if (!goals.Any(g => g.Necessary))
                r.Fail("gameTargetList", "no goal is necessary, so the mission always passes");
            StandingGoalsNeedShelf(r, layout, goals);
            // For this goal type condData holds a time limit, so zero or less would leave no time
            // to shoot.
            if (goals.Any(g => g.Type == RushShoot && g.Cond <= 0))
                r.Fail(
                    "gameTargetList",
                    "a RushShoot goal's condData is the time limit and must be above 0"
                );
            // A mission is timed either by its own countdown or by a RushShoot goal, so both lead
            // to the 500 arrow minimum. TimedNeedsArrows looks only at the countdown and would
            // miss the second case.
            var rushShoot = goals.Any(g => g.Type == RushShoot);
            if ((rushShoot || r.Node["cutDownTime"].AsFloat > 0) && r.Int("arrowCount") < 500)
                r.Fail("arrowCount", "a timed mission needs a huge hidden arrow count");
            // Training bars these layouts outright, but a mission may use one if any of its goals
            // is the red-line type.
            if (CrossesOnce(layout) && !goals.Any(g => g.Type == DontPassRedLine))
                r.Fail(
                    "bridleMoveType",
                    "targets that run out end the mission: use them with a red-line goal"
                );
            var award = r.Int("awardType", 1, 8);
            var id = r.Int("awardId");
            // The read above accepts 1 to 8 and this takes out 6 and 7, leaving 1 to 5 and 8.
            if (award is 6 or 7)
                r.Fail("awardType", "missions grant no chest or head");
            // What awardId must hold depends on the award type: an equipment row number for type
            // 4, a prop type for type 5. For other types its range is not checked.
            if (award == 4 && (id < 1 || id > equipCount))
                r.Fail("awardId", $"is {id}; an item award needs an equipment id 1..{equipCount}");
            if (award == 5 && id is < 1 or > 4)
                r.Fail("awardId", $"is {id}; a prop award needs a prop type 1..4");
            if (r.Int("reward") < 1)
                r.Fail("reward", "a mission must pay something");
            r.Int("arrowCount", 1);
            r.Bool("isOverAdvance");
        }
        // Runs over all 13 types from 0 to 12 and relies on goalTypes having been filled by every
        // mission above.
        for (var g = RequireScore; g <= DontPassRedLine; g++)
            if (!goalTypes.Contains(g))
                breaches.Add(t, $"no mission uses goal type {g}: missions use every goal type");
    }

    void CheckPrizeAndChallenge()
    {
        const string t = "PrizeLevData";
        AtLeast(t, 4);
        IdsArePositions(t, 0);
        foreach (var r in tables.Rows(t))
        {
            CheckLevelLayout(r);
            if (r.Node["bridleMoveType"].AsInt != Gift)
                r.Fail("bridleMoveType", "prize draws are drawn only on gift shelves (layout 10)");
            var goals = Goals(r, 1, 3);
            // One necessary goal is enough here; whether its threshold suits the number of gifts
            // on the shelf is not tested, so check that by hand.
            if (!goals.Any(g => g.Necessary))
                r.Fail("gameTargetList", "needs a necessary goal met when the shelf is empty");
            if (!r.Bool("isOverAdvance"))
                r.Fail("isOverAdvance", "must be true so the draw ends when the shelf is empty");
            var spec = r.Node["specId"].AsInt;
            // specId counts from 1 and the array from 0, so specId 3 reads index 2. When the
            // lookup gives an absent node the refill rule is skipped, and CheckLevelLayout has
            // already reported a gift layout whose specId is out of range.
            var gifts = tables.Document("GiftTargetData")["giftTargetDatas"][spec - 1];
            if (!gifts.IsAbsent && gifts["isSupple"].AsInt != 0)
                r.Fail("specId", "a prize shelf must not put gifts back");
        }
        IdsArePositions("ChallengeData", 0);
        // The duel flag lets a row leave out distance and wind, and ends the check before any
        // specId rule.
        foreach (var r in tables.Rows("ChallengeData"))
            CheckLevelLayout(r, duel: true);
    }
}
