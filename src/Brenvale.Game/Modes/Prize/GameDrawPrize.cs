namespace Brenvale.Game;

/// <summary>Decides on every gift hit in the prize draw whether a prize is won, which one, and credits it.</summary>
/// <remarks>The very first prize ever is special equipment, and a game never ends empty near its last gifts.</remarks>
public class GameDrawPrize : Component
{
    public GameControl? gameControl;

    /// <summary>Prizes won in this game.</summary>
    public int winCount;
    public int giftTotalCount;

    /// <summary>Gift targets not yet resolved.</summary>
    public int lefGiftCount;

    public void Init(int giftCount, GameControl control)
    {
        gameControl = control;
        winCount = 0;
        giftTotalCount = lefGiftCount = giftCount;
    }

    /// <summary>One gift resolved: a hit may win a prize, otherwise pays 500 gold as a consolation.</summary>
    public void PrizeDraw(bool isHit)
    {
        lefGiftCount--;
        if (!isHit)
            return;
        if (IsDrawPrize())
        {
            PrizeInfo prize;
            if (IsFirstWinPrize())
                prize = FirstDraw();
            else if (IsWinEquip())
                prize = MustEquipDraw();
            else
                prize = RandomPrizeDraw();
            PrizeDataManager.AddNewPrize(prize);
            PrizeResult(prize);
        }
        else
        {
            GameDataManager.ChangeGold(500, true);
            ShowNoPrize();
        }
    }

    public bool IsDrawPrize()
    {
        if (IsFirstWinPrize() || IsWinAtLast())
            return true;
        if (PrizeDataManager.GetPrizeCount() >= GameConfig.maxDrawTimesInOneGame)
            return false;
        return Rng.Value <= GameConfig.drawProbabilityInPrizeMode;
    }

    public bool IsFirstWinPrize() => PrizeDataManager.winPrizeCount == 0;

    /// <summary>The guarantee near the end: at most one prize wins on each of the last two gifts, two on the last one.</summary>
    public bool IsWinAtLast()
    {
        var w = winCount;
        var l = lefGiftCount;
        if (w <= 1)
            return l <= 1;
        if (w == 2)
            return l <= 0;
        return l <= 0 && PrizeDataManager.GetEquipPrize() == null;
    }

    public bool IsWinEquip() =>
        PrizeDataManager.GetEquipPrize() == null && (lefGiftCount <= 0 || winCount > 3);

    public PrizeInfo FirstDraw() =>
        new()
        {
            awardType = AwardType.equip,
            count = 1,
            id = DrawSpecialEquip(),
        };

    public PrizeInfo MustEquipDraw() =>
        new()
        {
            awardType = AwardType.equip,
            count = 1,
            id = DrawEquipId(),
        };

    public PrizeInfo RandomPrizeDraw()
    {
        var type = DrawAwardType();
        return new PrizeInfo
        {
            awardType = type,
            count = DrawCount(type),
            id = DrawId(type),
        };
    }

    public AwardType DrawAwardType()
    {
        var r = Rng.Value;
        var equip = GameConfig.equipProbabilityInPrizeMode;
        var cash = equip + GameConfig.cashProbabilityIn;
        var strength = cash + GameConfig.strengthProbabilityInPrizeMode;
        var prop = strength + GameConfig.propProbabilityIn;
        if (r <= equip)
            return AwardType.equip;
        if (r <= cash)
            return AwardType.diamond;
        if (r <= strength)
            return AwardType.strength;
        if (r <= prop)
            return AwardType.prop;
        return AwardType.gold;
    }

    public int DrawCount(AwardType type) =>
        type switch
        {
            AwardType.gold => 1000 * Rng.Range(1, 11),
            AwardType.diamond => Rng.Range(1, 6),
            AwardType.strength or AwardType.prop => Rng.Range(1, 3),
            _ => 1,
        };

    public int DrawId(AwardType type) =>
        type switch
        {
            AwardType.equip => DrawEquipId(),
            AwardType.prop => Rng.Range(1, GameDataManager.propCounts.Count + 1),
            _ => 1,
        };

    /// <summary>70 % special equipment, else a star-group item the player lacks (special equipment when owned).</summary>
    public int DrawEquipId()
    {
        if (Rng.Range(0, 100) < 70)
            return DrawSpecialEquip();
        var id = DrawPrizeEquip();
        return id == -1 ? DrawSpecialEquip() : id;
    }

    /// <summary>An item of a star group drawn 2, 6, 17, 15 and 60 % for groups 4 to 0; −1 when the player owns it.</summary>
    public int DrawPrizeEquip()
    {
        var k = Rng.Range(0, 1000);
        var group =
            k < 20 ? 4
            : k < 80 ? 3
            : k < 250 ? 2
            : k < 400 ? 1
            : 0;
        var id = EquipDataManager.GetPrizeEquip(
            group,
            Rng.Range(0, EquipDataManager.GetPrizeStarEquipCount(group))
        );
        return EquipDataManager.IsOwnedThisEquip(id) ? -1 : id;
    }

    public int DrawSpecialEquip() =>
        EquipDataManager.GetSpecEquip(Rng.Range(0, EquipDataManager.GetSpecEquipCount()));

    public void PrizeResult(PrizeInfo prize)
    {
        CollectAward(prize);
        ShowPrize(prize);
        winCount++;
        PrizeDataManager.AddWinCount();
    }

    public void CollectAward(PrizeInfo prize)
    {
        switch (prize.awardType)
        {
            case AwardType.gold:
                GameDataManager.ChangeGold(prize.count, true);
                UmengTrack.Track(TRACK_ID.miniGame, 0, "gold", "", prize.count, 0);
                break;
            case AwardType.diamond:
                GameDataManager.ChangeDiamond(prize.count, true);
                UmengTrack.Track(TRACK_ID.miniGame, 0, "diamond", "", prize.count, 0);
                break;
            case AwardType.strength:
                GameDataManager.ChangeStrenth(prize.count);
                UmengTrack.Track(TRACK_ID.miniGame, 0, "strength", "", prize.count, 0);
                break;
            case AwardType.equip:
                CollectEquip(prize);
                break;
            case AwardType.prop:
                GameDataManager.ChangeProp((GamePropType)prize.id, prize.count);
                UmengTrack.SendBonusPropToUmeng(prize.id, prize.count);
                break;
        }
    }

    /// <summary>Grants the prize's item when the player lacks it and notes its properties before the prize.</summary>
    /// <remarks>An owned item (only special equipment can be drawn owned) is not granted again: its prize is the level-up below.</remarks>
    public void CollectEquip(PrizeInfo prize)
    {
        Log.Warn("CollectEquip: equipId=:" + prize.id);
        var equip = EquipDataManager.GetEquipData(prize.id);
        var rows = equip.levelDataList;
        if (rows.Count > 0)
            prize.orcData1 = EquipDataManager.GetEquipPropData(equip, (PropType)rows[0].propType);
        if (rows.Count > 1)
            prize.orcData2 = EquipDataManager.GetEquipPropData(equip, (PropType)rows[1].propType);
        prize.isNew = !EquipDataManager.IsOwnedThisEquip(prize.id);
        if (prize.isNew)
            EquipDataManager.ObtainNewEquipNoequip(equip);
        CheckSpecEquipLevup(equip);
        UmengTrack.Track(TRACK_ID.BonusItem, 2, "system", equip.name ?? "", prize.count, 0);
    }

    /// <summary>Special equipment gains 1 to 3 property levels, split between its two properties.</summary>
    public void CheckSpecEquipLevup(EquipData equipData)
    {
        if (equipData.isSpec != 1)
            return;
        var total = Rng.Range(1, 4);
        var first = Rng.Range(0, total + 1);
        var second = total - first;
        var firstMax = EquipDataManager.IsSpecLevupMax(equipData.id, 0, first);
        var secondMax = EquipDataManager.IsSpecLevupMax(equipData.id, 1, second);
        if (firstMax && secondMax)
            return;
        if (secondMax)
            EquipDataManager.AddSpecEquipProp(equipData.id, 0, total);
        else if (firstMax)
            EquipDataManager.AddSpecEquipProp(equipData.id, 1, total);
        else
        {
            EquipDataManager.AddSpecEquipProp(equipData.id, 0, first);
            EquipDataManager.AddSpecEquipProp(equipData.id, 1, second);
        }
    }

    public void ShowPrize(PrizeInfo prize) => gameControl?.gameUiManager?.ShowPrize(prize);

    public void ShowNoPrize() => gameControl?.gameUiManager?.ShowNoPrize();
}
