namespace Brenvale.Game.Tests.Content;

sealed partial class ContentRules
{
    /// <summary>
    /// Odds out of 500 of each duel chest (id, weight) that a win draws from stage 5 on: the leanest of the win draws,
    /// so a stage that pays for itself here pays for itself on every stage.
    /// </summary>
    static readonly (int Chest, int Weight)[] WinChestOdds =
    [
        (6, 2),
        (5, 4),
        (4, 54),
        (3, 90),
        (2, 170),
        (1, 180),
    ];

    /// <summary>The bow whose strength a target at this distance needs, by the power table of the equipment rules.</summary>
    static int BowForDistance(int distance) =>
        distance switch
        {
            <= 20 => 1,
            <= 25 => 6,
            <= 30 => 16,
            <= 35 => 18,
            <= 40 => 21,
            _ => 26,
        };

    /// <summary>The mean gold of a chest's gold card.</summary>
    float MeanChestGold(int id)
    {
        var cards = tables.Document("RaziDizazUzar")["ChestDatas"][id - 1]["cardDatas"];
        var gold = 0f;
        for (var i = 0; i < cards["cardType"].Count; i++)
            if (cards["cardType"][i].AsInt == 0) // card kind 0 is gold
                gold += (cards["minCardCount"][i].AsInt + cards["maxCardCount"][i].AsInt) / 2f;
        return gold;
    }

    /// <summary>
    /// A player who wins half of their duels and buys nothing must afford each next stage's fee and the bow its longest
    /// distance needs. At even odds the duels themselves pay nothing (a win pays twice the fee), so the money comes from
    /// the starting gold, the chest of every win while the trophies climb to the next stage, and the training stages
    /// played up to the stage that opens the bow; each bow is bought once, at its price.
    /// </summary>
    void CheckEconomy()
    {
        var stages = tables.Rows("ClassicSoloData");
        var trophies = tables.Document("MultiTrophyData")["MultiTrophyDatas"];
        var items = tables.Document("EquipConf")["EquipDatas"];
        var training = tables.Document("TrainLevData")["trainLevData"];
        if (
            stages.Count != DuelStages
            || trophies.Count != DuelStages
            || tables.Count("RaziDizazUzar") < 6
        )
            return;
        var chestGold = WinChestOdds.Sum(o => MeanChestGold(o.Chest) * o.Weight) / 500f;
        float gold = StartingGold;
        var owned = new HashSet<int> { 1 };
        var trained = 0;
        for (var s = 1; s < DuelStages; s++)
        {
            var here = trophies[s - 1];
            var climb = trophies[s]["unlockTrophy"].AsInt - here["unlockTrophy"].AsInt;
            var perPair = here["winTrophy"].AsInt - here["loseTrophy"].AsInt;
            if (perPair <= 0)
            {
                breaches.Add(
                    "MultiTrophyData",
                    s - 1,
                    "winTrophy",
                    "a player who wins half their duels never climbs"
                );
                return;
            }
            gold += (climb + perPair - 1) / perPair * chestGold;
            var next = stages[s];
            var farthest = next.Node["roundDatas"].Items.Max(r => r["distBridle"].AsInt);
            var bow = BowForDistance(farthest);
            var price = 0;
            if (owned.Add(bow) && bow <= items.Count)
            {
                price = items[bow - 1]["price"].AsInt;
                var opens = Math.Min(items[bow - 1]["unlock"].AsInt, training.Count);
                for (; trained < opens; trained++)
                    gold += training[trained]["reward"].AsInt;
            }
            var fee = next.Node["fee"].AsInt;
            if (gold < fee + price)
                next.Fail(
                    "fee",
                    $"a player who wins half their duels at stage {s} and buys nothing has about {gold:0} gold, "
                        + $"short of this fee {fee} and the {price} of bow {bow} that {farthest} m needs"
                );
            gold -= price;
        }
    }
}
