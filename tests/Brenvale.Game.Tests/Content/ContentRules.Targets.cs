/*
 * Checks the catalogue of target layouts and models and the tables of balloon, gift and bottle
 * groups, and holds the layout rules that level records share. CheckTargets compares each layout's
 * family with the fixed table in FixedFamily, while FamilyOf reads the family from the catalogue
 * for other checks. CheckSpecialGroups tests the group rows themselves, and CheckLevelLayout tests
 * that a level's specId points at a row of the table its layout uses. Layout ids count from 0 and
 * group ids from 1, so group lookups subtract 1.
 */
namespace Brenvale.Game.Tests.Content;

sealed partial class ContentRules
{
    /// <summary>
    /// Family numbers, a separate numbering from the layout ids below. They must stay consecutive,
    /// because CheckTraining loops from Classic to WarPeople to find families that no stage uses.
    /// </summary>
    const int Classic = 0,
        People = 1,
        Animal = 2,
        Fruit = 3,
        Special = 4,
        Bingo = 5,
        WarPeople = 6;

    /// <summary>
    /// Layout ids, compared with bridleMoveType and not with a family. All four belong to the
    /// family Special.
    /// </summary>
    const int Balloon = 9,
        Gift = 10,
        BottlePlat = 11,
        BottleMxn = 12;

    /// <summary>The family of a layout from the catalogue; -1 for an id outside it.</summary>
    int FamilyOf(int layout)
    {
        // The bounds test comes first so that a bad layout id yields -1 instead of a failed
        // lookup. As -1 equals no family constant, such a level is never treated as classic and
        // counts towards no family.
        var rows = tables.Document("TargetConf")["targetDatas"];
        return layout >= 0 && layout < rows.Count ? rows[layout]["family"].AsInt : -1;
    }

    static bool IsStill(int layout) => layout is 0 or 2;

    /// <summary>
    /// Depends on the four special ids being consecutive, 9 to 12, the same span that FixedFamily
    /// maps to Special.
    /// </summary>
    static bool IsSpecialLayout(int layout) => layout is >= Balloon and <= BottleMxn;

    /// <summary>The family the fixed family table gives layouts 9 to 121; classic outside it.</summary>
    static int FixedFamily(int t) =>
        t switch
        {
            >= 9 and <= 12 => Special,
            21 or (>= 46 and <= 55) => People,
            22 or (>= 25 and <= 29) or (>= 56 and <= 62) or 65 or (>= 94 and <= 96) => Animal,
            23 or (>= 85 and <= 91) or 98 => Bingo,
            24 or (>= 32 and <= 45) or (>= 80 and <= 84) or (>= 103 and <= 107) or 121 => Fruit,
            63 or 64 or (>= 66 and <= 75) or 92 or 93 or 120 => WarPeople,
            _ => Classic,
        };

    void CheckTargets()
    {
        ExactCount("TargetConf", LayoutCount);
        IdsArePositions("TargetConf", 0);
        foreach (var r in tables.Rows("TargetConf"))
        {
            var family = r.Int("family", 0, 6);
            // The expected family comes from the row's position, which stands for the layout id
            // because ids must equal positions. Row 98 must be Bingo, for example, and row 97
            // falls through to Classic.
            if (family != FixedFamily(r.Index))
                r.Fail(
                    "family",
                    $"is {family}; layout {r.Index} belongs to family {FixedFamily(r.Index)}"
                );
            r.Text("name");
            r.Text("prefeb");
        }
        ExactCount("TargetModelConf", ModelCount);
        IdsArePositions("TargetModelConf", 0);
        foreach (var r in tables.Rows("TargetModelConf"))
        {
            r.Text("name");
            r.Text("prefeb");
        }
    }

    void CheckSpecialGroups()
    {
        foreach (var table in new[] { "BallonData", "GiftTargetData", "BottleTargetData" })
        {
            // Ids start at 1 here, which matches the specId - 1 lookups made by the level checks.
            IdsArePositions(table, 1);
            foreach (var r in tables.Rows(table))
            {
                var rows = r.Int("rowCount", 1);
                r.Int("moveType", 0, 11);
                r.Float("moveCycle", 0.001f);
                r.Float("moveRange", 0);
                var indicate = r.Int("indicate", 0, 2);
                var interval = r.Float("indInterval", 0);
                r.Int("childArray", 1, 3); // the row templates are numbered 1 to 3
                r.Int("isSupple", 0, 1);
                var colours = r.Ints("color");
                var scales = r.Ints("scale");
                // Balloon groups end here: they may have several rows, and their colours and sizes
                // are read but not limited.
                if (table == "BallonData")
                    continue;
                if (rows != 1)
                    r.Fail(
                        "rowCount",
                        "gift and bottle groups share one set of slot flags: use 1 row"
                    );
                if (table == "GiftTargetData")
                {
                    if (colours.Count is 0 or > 9)
                        r.Fail("color", $"holds {colours.Count} gifts; a shelf holds 1 to 9");
                    if (colours.Any(c => c is < 1 or > 3))
                        r.Fail("color", "gift colours are 1 to 3");
                    // Sizes pair with colours by position, so three gifts need at least three
                    // sizes. Extra sizes are allowed, but they must be 1 to 3 as well.
                    if (scales.Count < colours.Count || scales.Any(s => s is < 1 or > 3))
                        r.Fail("scale", "needs a size 1 to 3 for every gift");
                    // The interval is read only for shelves that refill, and exactly 0.8 is
                    // reported.
                    if (r.Node["isSupple"].AsInt == 1 && r.Float("suppleInterval") <= 0.8f)
                        r.Fail("suppleInterval", "must be above 0.8 s when gifts are put back");
                    if (indicate != 0)
                        r.Fail("indicate", "only changing bottle tables indicate a colour");
                }
                else
                {
                    r.Int("arrayType", 0, 2);
                    // isChange may be left out, which counts as not changing. Only a value of 1
                    // makes changeInterval required, with a minimum of 1.
                    if (r.Has("isChange") && r.Int("isChange", 0, 1) == 1)
                    {
                        r.Float("changeInterval", 1);
                    }
                    if (indicate != 0 && interval < 0)
                        r.Fail("indInterval", "must not be negative");
                }
            }
        }
    }

    /// <summary>The layout, motion, distance, wind, venue and special group of one level record.</summary>
    void CheckLevelLayout(ConfRow r, bool duel = false)
    {
        var layout = r.Int("bridleMoveType", 0, LayoutCount - 1);
        // Only layouts 0 and 2 stand still; every other layout needs a cycle above zero.
        if (!IsStill(layout))
            r.Float("bridleMoveCycle", 0.001f);
        r.Int("scene", 1, 9);
        // A duel record may omit its distance, but one that is given must still lie between 9 and
        // 55. Other levels must always have it.
        if (r.Has("distBridle") || !duel)
            r.Int("distBridle", 9, 55);
        // The presence of minWind decides for both fields, so a duel that gives minWind is checked
        // for maxWind too.
        if (r.Has("minWind") || !duel)
        {
            var lo = r.Float("minWind", 0, 5);
            var hi = r.Float("maxWind", 0, 5);
            if (lo > hi)
                r.Fail("minWind", "is above maxWind");
            // A calm level has 0 for both bounds and passes. A range of 0 to 2 is reported, while
            // 0.1 to 2 is accepted.
            if (hi > 0 && lo < 0.1f)
                r.Fail(
                    "minWind",
                    "a windy level needs at least 0.1 (force 0 leaves the old banner)"
                );
        }
        if (duel)
            return;
        var spec = r.Int("specId");
        // Both bottle layouts draw on the same table. Layouts without a group give null, and their
        // specId is then free to hold any number.
        var table = layout switch
        {
            Balloon => "BallonData",
            Gift => "GiftTargetData",
            BottlePlat or BottleMxn => "BottleTargetData",
            _ => null,
        };
        if (table != null && (spec < 1 || spec > tables.Count(table)))
            r.Fail(
                "specId",
                $"is {spec}; layout {layout} needs a row 1..{tables.Count(table)} of {table}"
            );
        else if (layout == BottlePlat)
        {
            // Reached only when specId has passed the range test above, so subtracting 1 gives a
            // valid index.
            var group = tables.Document("BottleTargetData")["bottleTargetDatas"][spec - 1];
            if (group["indicate"].AsInt != 0 || group["isChange"].AsInt != 0)
                r.Fail("specId", "a fixed bottle table (layout 11) neither indicates nor changes");
        }
    }
}
