/*
 * Rolls a chest's contents from its table row, credits them and supplies the figures that describe
 * a chest. GeneralChestAwards picks the multiplayer or the training roller by chest type, and both
 * append to the shared list chestAwards. The methods that credit, copy or read cards work on that
 * list, so a roll or CloneChestAwards has to come first, and the next one replaces its cards. In
 * both rollers the last table entry is a filler that brings the equipment cards up to the chest's
 * total.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public partial class GameChestDataManager
{
    /// <summary>The chest as the source of the Bonus and BonusItem analytics events.</summary>
    const int freeChest = 6;

    /// <summary>Clears <see cref="chestAwards"/> and rolls the chest into it.</summary>
    public void GeneralChestAwards(int chestId, int stage)
    {
        chestAwards.Clear();
        var row = GetChestData(chestId);
        switch (row.type)
        {
            case ChestType.singleChest:
            case ChestType.trainPassChest:
                GeneralTrainChestAwards(row, stage);
                break;
            // The daily chest rolls the row of dailyChest instead of the row asked for. Stage 1
            // keeps the gold factor at 1.2 to the power 0, which is 1.
            case ChestType.daily:
                GeneralMultyChestAwards(GetChestData(dailyChest), 1);
                break;
            // Despite its name this type uses the multiplayer roller, again with the stage fixed
            // at 1.
            case ChestType.TrainEpicGift:
                GeneralMultyChestAwards(row, 1);
                break;
            case ChestType.multiChest:
            case ChestType.firstPuchase:
            case ChestType.multiEpicGift:
            case ChestType.multiStageGift:
            case ChestType.multiLegueReward:
            case ChestType.freeReward:
                GeneralMultyChestAwards(row, stage);
                break;
            default:
                // Types not listed above, signChest among them, roll the row of signChest whatever
                // id was passed in.
                GeneralMultyChestAwards(GetChestData(signChest), stage);
                break;
        }
    }

    /// <summary>A whole number between an entry's least and most cards, both included.</summary>
    static int RollCount(ChestCardData cards, int i) =>
        Rng.Range(cards.minCardCount[i], cards.maxCardCount[i] + 1);

    /// <summary>The multiplayer gold factor, 1.2 to the power stage − 1, kept in single precision.</summary>
    static float MultyGoldFactor(int stage) => MathF.Pow(1.2f, stage - 1);

    void GeneralMultyChestAwards(GameChestData row, int stage)
    {
        var cards = row.cardDatas;
        // Counts down the equipment cards still owed; gold and diamonds do not reduce it. With a
        // total of 30 and entries of 10 and 4 cards, the last entry gets 16.
        var left = row.totalCard;
        var count = cards.cardType.Count;
        for (var i = 0; i < count; i++)
        {
            // The last entry is the filler whatever type and quality its table row names, so the
            // order of the table matters. A table with one entry consists of the filler alone.
            if (i == count - 1)
            {
                chestAwards.Add(GeneralNormalEquipDataAward(row, i, stage, left));
                continue;
            }
            switch (cards.cardType[i])
            {
                case ChestAwardType.gold:
                {
                    // Gold grows with the stage only for the three types below, and the result is
                    // cut to a whole number: a roll of 101 at stage 2 becomes 121.2 and pays 121.
                    var n = RollCount(cards, i);
                    if (
                        row.type
                        is ChestType.multiChest
                            or ChestType.signChest
                            or ChestType.freeReward
                    )
                        n = (int)(MultyGoldFactor(stage) * n);
                    chestAwards.Add(
                        new ChestAward(ChestAwardType.gold, cards.qa[i], -1, Math.Max(1, n))
                    );
                    break;
                }
                case ChestAwardType.diamonds:
                    chestAwards.Add(
                        new ChestAward(
                            ChestAwardType.diamonds,
                            cards.qa[i],
                            -1,
                            Math.Max(1, RollCount(cards, i))
                        )
                    );
                    break;
                default:
                {
                    ChestAward card;
                    if (cards.qa[i] == CardQuality.normal)
                    {
                        // A roll of 0 or less still gives one card.
                        var n = Math.Max(1, RollCount(cards, i));
                        card = new ChestAward(
                            ChestAwardType.equip,
                            CardQuality.normal,
                            MultyEquipId(row, i, stage, EquipQuality.normal),
                            n
                        );
                    }
                    else
                        card = GeneralGoodEquipDataAward(row, i, stage);
                    chestAwards.Add(card);
                    left -= card.count;
                    break;
                }
            }
        }
        // Comes after the filler, so an extra epic card is on top of the chest's total.
        GeneralExralMultyCard(row, stage);
    }

    /// <summary>The last entry of a multiplayer chest: one normal card that fills up the chest's total.</summary>
    ChestAward GeneralNormalEquipDataAward(GameChestData row, int i, int stage, int left)
    {
        // Two or more owed cards are given as they are, and 1 or 0 gives one card. If earlier
        // entries overshot the total, for example 12 cards out of 10, left is -2 and the entry's
        // own range is rolled instead.
        var n =
            left >= 2 ? left
            : left >= 0 ? 1
            : Math.Max(1, RollCount(row.cardDatas, i));
        return new ChestAward(
            ChestAwardType.equip,
            CardQuality.normal,
            MultyEquipId(row, i, stage, EquipQuality.normal),
            n
        );
    }

    /// <summary>An excellent or epic equipment entry of a multiplayer chest.</summary>
    ChestAward GeneralGoodEquipDataAward(GameChestData row, int i, int stage)
    {
        var quality = row.cardDatas.qa[i];
        var n = Math.Max(1, RollCount(row.cardDatas, i));
        return new ChestAward(
            ChestAwardType.equip,
            quality,
            MultyEquipId(row, i, stage, ConvertCardQaToEquipQa(quality)),
            n
        );
    }

    /// <summary>The chance of one more epic card after a multiplayer chest's table.</summary>
    void GeneralExralMultyCard(GameChestData row, int stage)
    {
        // extal is a percentage: the roll lies between 0 and 99, so 5 succeeds on 0 to 4. A value
        // of 0 returns before a random number is drawn.
        if (row.extal == 0 || Rng.Range(0, 100) >= row.extal)
            return;
        // The stage depends on the type: multiChest and multiStageGift use the stage passed in,
        // the two training types the player's single-player stage, and the rest the player's
        // current multiplayer stage.
        var id = row.type switch
        {
            ChestType.multiChest or ChestType.multiStageGift => EquipDataManager.DrawOneExtralEquip(
                stage,
                EquipQuality.epic
            ),
            ChestType.singleChest or ChestType.trainPassChest =>
                EquipDataManager.DrawExtralOneSingleEquip(
                    GameDataManager.GetSingleStage(),
                    EquipQuality.epic
                ),
            _ => EquipDataManager.DrawOneExtralEquip(
                GameDataManager.GetMultiStage(),
                EquipQuality.epic
            ),
        };
        chestAwards.Add(new ChestAward(ChestAwardType.equip, CardQuality.epic, id, 1));
    }

    /// <summary>The entry's fixed equipment, or one drawn for the chest's kind.</summary>
    static int MultyEquipId(GameChestData row, int i, int stage, EquipQuality quality) =>
        row.cardDatas.cardId[i] >= 0
            ? row.cardDatas.cardId[i]
            : row.type switch
            {
                ChestType.multiChest or ChestType.multiStageGift => EquipDataManager.DrawOneEquip(
                    stage,
                    quality
                ),
                ChestType.singleChest or ChestType.trainPassChest =>
                    EquipDataManager.DrawOneSingleEquip(GameDataManager.GetSingleStage(), quality),
                _ => EquipDataManager.DrawOneEquip(GameDataManager.GetMultiStage(), quality),
            };

    /// <summary>
    /// Works like GeneralMultyChestAwards, but doubles the counts while IsDoubleChestAward holds
    /// and draws equipment by single-player progress.
    /// </summary>
    void GeneralTrainChestAwards(GameChestData row, int stage)
    {
        var cards = row.cardDatas;
        var times = IsDoubleChestAward(row) ? 2 : 1;
        // The total is doubled along with the entries so that the filler still fits: a total of 20
        // becomes 40, an entry rolled at 6 gives 12, and 28 are left.
        var left = row.totalCard * times;
        var count = cards.cardType.Count;
        for (var i = 0; i < count; i++)
        {
            if (i == count - 1)
            {
                chestAwards.Add(GeneralTrainNormalEquipDataAward(row, i, left, times));
                continue;
            }
            var type = cards.cardType[i];
            if (type is ChestAwardType.gold or ChestAwardType.diamonds)
            {
                chestAwards.Add(GeneralTrainCurrencyAward(row, i, stage, times));
                continue;
            }
            ChestAward card;
            if (cards.qa[i] == CardQuality.normal)
            {
                var n = RollCount(cards, i) * times;
                // A count of 0 or less becomes 2 here, whereas the multiplayer roller falls back
                // to 1.
                card = new ChestAward(
                    ChestAwardType.equip,
                    CardQuality.normal,
                    TrainEquipId(row, i, EquipQuality.normal),
                    n <= 0 ? 2 : n
                );
            }
            else
                card = GeneralTrainGoodEquipDataAward(row, i, times);
            chestAwards.Add(card);
            left -= card.count;
        }
        GeneralExralTrainCard(row, times);
    }

    /// <summary>The last entry of a training chest: one normal card that fills up the chest's total.</summary>
    ChestAward GeneralTrainNormalEquipDataAward(GameChestData row, int i, int left, int times)
    {
        int n;
        // Any positive remainder is used up exactly, even a single card. An exact 0 gives 2 cards,
        // and an overshoot rolls the entry's own range, doubled when times is 2.
        if (left > 0)
            n = left;
        else if (left == 0)
            n = 2;
        else
        {
            n = RollCount(row.cardDatas, i) * times;
            if (n <= 0)
                n = 2;
        }
        return new ChestAward(
            ChestAwardType.equip,
            CardQuality.normal,
            TrainEquipId(row, i, EquipQuality.normal),
            n
        );
    }

    /// <summary>A gold or diamond entry of a training chest; only gold grows with the stage.</summary>
    static ChestAward GeneralTrainCurrencyAward(GameChestData row, int i, int stage, int times)
    {
        var cards = row.cardDatas;
        var c = RollCount(cards, i);
        // The division is between whole numbers, so gold rises by 15 % at every 20th stage: stage
        // 45 gives 45 / 20 = 2, a factor of 1.3, and a roll of 100 becomes 130. Halves round to
        // the even number.
        if (cards.cardType[i] == ChestAwardType.gold)
            c = (int)MathF.Round((1f + 0.15f * (stage / 20)) * c, MidpointRounding.ToEven);
        // The minimum of 1 is applied before doubling, so a doubled chest pays at least 2.
        return new ChestAward(cards.cardType[i], cards.qa[i], -1, Math.Max(1, c) * times);
    }

    /// <summary>An excellent or epic equipment entry of a training chest.</summary>
    static ChestAward GeneralTrainGoodEquipDataAward(GameChestData row, int i, int times)
    {
        var quality = row.cardDatas.qa[i];
        var n = Math.Max(1, RollCount(row.cardDatas, i)) * times;
        return new ChestAward(
            ChestAwardType.equip,
            quality,
            TrainEquipId(row, i, ConvertCardQaToEquipQa(quality)),
            n
        );
    }

    /// <summary>The chance of one more epic card after a training chest's table.</summary>
    void GeneralExralTrainCard(GameChestData row, int times)
    {
        // The same percentage test as in GeneralExralMultyCard; the chance itself is not doubled.
        if (row.extal == 0 || Rng.Range(0, 100) >= row.extal)
            return;
        var id = EquipDataManager.DrawExtralOneSingleEquip(
            GameDataManager.GetSingleStage(),
            EquipQuality.epic
        );
        // Doubling gives two copies of the one card drawn, not a second draw.
        chestAwards.Add(new ChestAward(ChestAwardType.equip, CardQuality.epic, id, times));
    }

    /// <summary>The entry's fixed equipment, or one drawn for the player's single-player progress.</summary>
    static int TrainEquipId(GameChestData row, int i, EquipQuality quality) =>
        row.cardDatas.cardId[i] >= 0
            ? row.cardDatas.cardId[i]
            : EquipDataManager.DrawOneSingleEquip(GameDataManager.GetSingleStage(), quality);

    /// <summary>Credits every rolled card on the device, with no server message: the caller has either had the chest
    /// confirmed by the server already (the reply handler calls this) or grants it locally.</summary>
    public void ReceiveChestAward() => CreditCards(online: false);

    /// <summary>Rolls a chest and credits it at once.</summary>
    /// <remarks>In online play every card is reported to the account server as it is credited, so the next download
    /// ("qac", "qes") does not take back a chest the server never heard of.</remarks>
    public void GiveAChest(int chestId, int stage)
    {
        // The cards stay in chestAwards after they are credited, so the caller can still read what
        // was given.
        GeneralChestAwards(chestId, stage);
        CreditCards(GameConfig.isOnline);
    }

    /// <summary>Credits every rolled card, each also reported to the account server when <paramref name="online"/>.</summary>
    void CreditCards(bool online)
    {
        // Crediting does not empty the list, so it must run once per roll; a second call would pay
        // the same cards again.
        foreach (var card in chestAwards)
        {
            switch (card.awType)
            {
                case ChestAwardType.gold:
                    if (online)
                        GameDataManager.ChangeGoldOnline(card.count);
                    else
                        GameDataManager.ChangeGold(card.count, false);
                    UmengTrack.Track(TRACK_ID.Bonus, freeChest, "", "", card.count, 0);
                    break;
                case ChestAwardType.diamonds:
                    if (online)
                        GameDataManager.ChangeDiamondOnline(card.count);
                    else
                        GameDataManager.ChangeDiamond(card.count, false);
                    // Only gifts of fewer than 50 diamonds are tracked: 49 is reported, 50 is not.
                    if (card.count < 50)
                        UmengTrack.Track(
                            TRACK_ID.BonusItem,
                            freeChest,
                            "diamond",
                            "",
                            card.count,
                            1
                        );
                    break;
                // Whatever is neither gold nor diamonds is credited as equipment, with awardId as
                // the equipment id.
                default:
                    if (online)
                        EquipDataManager.ObtainEquipOnline(card.awardId, card.count);
                    else
                        EquipDataManager.ObtainEquip(card.awardId, card.count);
                    break;
            }
        }
    }

    public int GetAwardCount() => chestAwards.Count;

    /// <summary>
    /// The index must lie between 0 and GetAwardCount() - 1; the list throws outside that range.
    /// </summary>
    public ChestAward GetAwardData(int index) => chestAwards[index];

    /// <summary>
    /// Hands out the live list, not a copy, so the next roll or CloneChestAwards changes it under
    /// whoever holds it.
    /// </summary>
    public List<ChestAward> GetChestAwards() => chestAwards;

    /// <summary>Appends the cards of a server chest {"coin", "diamond", "equips": [{"equipId", "count"}]} to a list.</summary>
    public void FillChestAwards(List<ChestAward> awards, JsonNode chest)
    {
        // The gold entry is added even when the amount is 0, while diamonds need a positive amount
        // and equipment needs the "equips" field.
        awards.Add(
            new ChestAward(ChestAwardType.gold, CardQuality.normal, -1, chest["coin"].AsInt)
        );
        if (chest.Has("diamond") && chest["diamond"].AsInt > 0)
            awards.Add(
                new ChestAward(
                    ChestAwardType.diamonds,
                    CardQuality.excellent,
                    -1,
                    chest["diamond"].AsInt
                )
            );
        if (!chest.Has("equips"))
            return;
        foreach (var equip in chest["equips"].Items)
        {
            var id = equip["equipId"].AsInt;
            // The card's quality is looked up by id in the equipment data, because the server's
            // entry is read only for its id and count.
            var quality = ConvertEquipQaToCardQa(EquipDataManager.GetEquipData(id).quality);
            awards.Add(new ChestAward(ChestAwardType.equip, quality, id, equip["count"].AsInt));
        }
    }

    /// <summary>
    /// Puts a server chest in the place of a local roll, so that the methods reading or crediting
    /// chestAwards then work on the server's result.
    /// </summary>
    public void CloneChestAwards(JsonNode chest)
    {
        chestAwards.Clear();
        FillChestAwards(chestAwards, chest);
    }

    /// <summary>Copies the rolled cards into a purchase or reward record for the request layer.</summary>
    public void GenenralTransData(TransactonData trans, bool isSaveChest)
    {
        // A new list is made only when the chest is to be saved; otherwise trans.chest keeps what
        // it had. The Add at the end of the loop relies on this line having run.
        if (isSaveChest)
            trans.chest = [];
        foreach (var card in chestAwards)
        {
            switch (card.awType)
            {
                case ChestAwardType.gold:
                    // Coins are assigned, as diamonds are below, so the record holds the latest
                    // entry of each; equipment is added entry by entry.
                    trans.coin = card.count;
                    break;
                case ChestAwardType.diamonds:
                    trans.diamond = card.count;
                    break;
                default:
                    TransactionManager.AddEquipTrans(
                        trans,
                        new EquipTrans(card.awardId, card.count)
                    );
                    break;
            }
            if (isSaveChest)
                trans.chest!.Add(new ChestAward(card));
        }
    }

    /// <summary>
    /// The "or" belongs to the type pattern, so both chest types need the double sale to be active.
    /// </summary>
    public bool IsDoubleChestAward(GameChestData row) =>
        GameSDKManager.GetIapIns().IsDoubleSaled()
        && row.type is ChestType.singleChest or ChestType.trainPassChest;

    /// <summary>Gold range text of a chest's first gold entry, bounds scaled by a factor and cut to whole numbers.</summary>
    string GoldRangeText(int chestId, float factor)
    {
        var cards = GetChestData(chestId).cardDatas;
        var i = cards.cardType.IndexOf(ChestAwardType.gold);
        // A chest without a gold entry is shown as "0".
        if (i < 0)
            return "0";
        // Each bound is scaled first and then cut: 15 and 25 with a factor of 1.1 become 16.5 and
        // 27.5 and read "16~27". Bounds that end up equal are shown as one number.
        var min = (int)(cards.minCardCount[i] * factor);
        var max = (int)(cards.maxCardCount[i] * factor);
        return min == max ? Invariant.Text(min) : Invariant.Text(min) + "~" + Invariant.Text(max);
    }

    public string GetChestGoldSqure(int chestId) => GoldRangeText(chestId, 1f);

    /// <summary>
    /// Applies the factor and the cut that GeneralMultyChestAwards uses for stage-scaled gold, so
    /// the two have to change together.
    /// </summary>
    public string GetChestGoldSqureIncrt(int chestId, int stage) =>
        GoldRangeText(chestId, MultyGoldFactor(stage));

    public string GetChestSingleGoldSqureIncrt(int chestId, int stg) =>
        GoldRangeText(chestId, 1f + 0.1f * (stg / 20));

    /// <summary>
    /// Adds up the table minimums of the equipment entries with the given quality. The chance of an
    /// extra epic card is not part of the sum.
    /// </summary>
    int SumLeastCards(int id, CardQuality quality)
    {
        var cards = GetChestData(id).cardDatas;
        var sum = 0;
        for (var i = 0; i < cards.cardType.Count; i++)
            if (cards.cardType[i] == ChestAwardType.equip && cards.qa[i] == quality)
                sum += cards.minCardCount[i];
        return sum;
    }

    public int GetLeastRareCard(int id) => SumLeastCards(id, CardQuality.excellent);

    public int GetLeastEpicCard(int id) => SumLeastCards(id, CardQuality.epic);

    public int GetGoodCardCount(int chestId) =>
        GetLeastRareCard(chestId) + GetLeastEpicCard(chestId);

    /// <summary>Developer aid: logs every rolled card.</summary>
    public void PrintChestAwards()
    {
        for (var i = 0; i < chestAwards.Count; i++)
        {
            var c = chestAwards[i];
            Log.Info(
                $"chestawards[{i}]:awType= {c.awType},awardId={c.awardId},carQa={c.carQa},count={c.count}"
            );
        }
    }
}
