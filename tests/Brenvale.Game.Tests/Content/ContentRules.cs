namespace Brenvale.Game.Tests.Content;

/// <summary>
/// The rules the configuration tables must keep so that nothing crashes and no player is stranded:
/// each breach is reported with its file, row and key. Split by topic across files.
/// </summary>
sealed partial class ContentRules(ConfTables tables, Breaches breaches)
{
    const int LayoutCount = 158;
    const int ModelCount = 107;
    const int DuelStages = 8;

    static readonly string[] TextTables = ["GameDesc", "GameCNDesc", "GameTCNDesc"];

    public void CheckAll()
    {
        CheckTexts();
        CheckTargets();
        CheckSpecialGroups();
        CheckTraining();
        CheckMissions();
        CheckPrizeAndChallenge();
        CheckEquipment();
        CheckDuelModes();
        CheckDuelLevels();
        CheckOpponents();
        CheckChests();
        CheckProducts();
        CheckPacksAndGifts();
        CheckProgression();
        CheckEconomy();
        CheckHeadsAndCourse();
    }

    /// <summary>Each record's "id" must equal its position plus the given base.</summary>
    void IdsArePositions(string table, int first, string key = "id")
    {
        foreach (var r in tables.Rows(table))
        {
            var id = r.Int(key);
            if (id != r.Index + first)
                r.Fail(key, $"is {id}, but rows are found by position: expected {r.Index + first}");
        }
    }

    void ExactCount(string table, int count)
    {
        if (tables.Count(table) != count)
            breaches.Add(
                table,
                $"holds {tables.Count(table)} records; the game expects exactly {count}"
            );
    }

    void AtLeast(string table, int count)
    {
        if (tables.Count(table) < count)
            breaches.Add(
                table,
                $"holds {tables.Count(table)} records; the game needs at least {count}"
            );
    }

    /// <summary>
    /// Composes a configured text as the text service does: "+"-separated tokens, "pd" and "cd" for
    /// numbers, anything else a 1-based entry of the language's text table. One bad token empties the text.
    /// </summary>
    void CheckFormat(ConfRow row, string key, string format)
    {
        foreach (var lang in TextTables)
        {
            var count = tables.Count(lang);
            foreach (var token in format.Split('+'))
            {
                if (token is "pd" or "cd")
                    continue;
                if (!int.TryParse(token.Trim(), out var n) || n < 1 || n > count)
                {
                    row.Fail(key, $"token \"{token}\" of \"{format}\" names no entry of {lang}");
                    break;
                }
            }
        }
    }

    void CheckTexts()
    {
        var counts = TextTables.Select(tables.Count).ToArray();
        if (counts.Distinct().Count() != 1)
            breaches.Add(
                "GameDesc",
                $"the three text tables differ in length ({string.Join(", ", counts)}): entries are found by position"
            );
        foreach (var lang in TextTables)
        {
            AtLeast(lang, 44);
            IdsArePositions(lang, 1);
            foreach (var r in tables.Rows(lang))
            {
                var text = r.Text("desc", allowEmpty: true);
                if (r.Index is >= 40 and <= 43 && text.Length == 0)
                    r.Fail(
                        "desc",
                        "entries 41 to 44 say how an item is unlocked and must not be empty"
                    );
            }
        }
    }
}
