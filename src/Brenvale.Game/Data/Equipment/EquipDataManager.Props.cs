using System.Globalization;

namespace Brenvale.Game;

public static partial class EquipDataManager
{
    /// <summary>The value at a level; a level outside the list reads the nearest end, and an empty list 0.</summary>
    static float AtLevel(List<float>? values, int lev)
    {
        if (values == null || values.Count == 0)
            return 0;
        return values[Math.Clamp(lev, 1, values.Count) - 1];
    }

    static EquipsPropLevData? FindProp(EquipData equipData, PropType propType) =>
        equipData.levelDataList.Find(p => p.propType == (int)propType);

    static float Limit(int propType) => GetPropTypeData(propType).limitData;

    /// <summary>The player's value of a property on an item: at its level, or at its highest while it is being tried.</summary>
    public static float GetEquipPropData(EquipData equipData, PropType propType)
    {
        if (IsTryThisEquip(equipData))
            return GetTryEquipPropData(equipData, propType);
        return PropValue(equipData, propType, GetEquipLev(equipData.id), GetPowerEffectData);
    }

    public static float GetTryEquipPropData(EquipData equipData, PropType propType) =>
        PropValue(equipData, propType, equipData.maxLev, GetPowerEffectData);

    /// <summary>The online opponent's value, at the level the room reported for the item's slot.</summary>
    public static float GetOppenentEquipPropData(EquipData equipData, PropType propType) =>
        PropValue(
            equipData,
            propType,
            GetOpponentEquipLev(equipData.type),
            GetOpponentPowerEffectData
        );

    static float PropValue(
        EquipData equipData,
        PropType propType,
        int lev,
        Func<float, float> power
    )
    {
        var row = FindProp(equipData, propType);
        if (row == null)
            return 0;
        var v = AtLevel(row.effectData, lev);
        if (row.propType == (int)PropType.strength)
            v = power(v);
        return Math.Min(v, Limit((int)propType));
    }

    /// <summary>Strength with the arrow's power characteristic and the head's bonus.</summary>
    public static float GetPowerEffectData(float data)
    {
        var r = data + 1;
        var arrow = GetCurEquipData(EquipType.arrow);
        if (arrow.chrct == EquipCharacteristic.increasePower)
            r *= 1 + GetEquipChrctEffect(arrow) / 100;
        var effect =
            HeadManager.heads.Count > HeadManager.selfHead ? HeadManager.GetSelfHead().effect : 0;
        if (effect > 0)
            r *= 1 + effect / 100;
        return r;
    }

    public static float GetOpponentPowerEffectData(float data)
    {
        var r = data + 1;
        var arrow = GetOpponentEquipData(EquipType.arrow);
        if (arrow.chrct == EquipCharacteristic.increasePower)
            r *= 1 + GetOpponentEquipChrctEffect(arrow) / 100;
        // The head index comes from the other player; one outside the table counts as head 0.
        var head = GameRoomDataManager.GetInstance().GetOppenentPlayerInfo().head;
        if (head < 0 || head >= HeadManager.GetHeadTotal())
            head = 0;
        var effect = HeadManager.GetHeadTotal() > 0 ? HeadManager.GetHead(head).effect : 0;
        if (effect > 0)
            r *= 1 + effect / 100;
        return r;
    }

    public static float GetEquipPropDataByIndex(EquipData equipData, int index)
    {
        var row = equipData.levelDataList[index];
        return Math.Min(AtLevel(row.effectData, GetEquipLev(equipData.id)), Limit(row.propType));
    }

    public static int GetPropIndex(EquipData equipData, int type)
    {
        var i = equipData.levelDataList.FindIndex(p => p.propType == type);
        return i < 0 ? 0 : i;
    }

    /// <summary>Stability is the one property that item views may leave out.</summary>
    public static bool IsHidproperty(PropType type) => type == PropType.stability;

    public static string GetPropDataDesc(PropType propType, float propAddtion) =>
        DescManager.GetInstance().GetEquipPropDataDesc(propType, propAddtion);

    /// <summary>A bar as a fraction of the limit; strength bars divide by the limit + 1, so an unboosted clamped strength fills the bar.</summary>
    static float Bar(EquipData equipData, int index, int lev)
    {
        var row = equipData.levelDataList[index];
        var limit = Limit(row.propType);
        var c = Math.Min(AtLevel(row.effectData, lev), limit);
        return row.propType == (int)PropType.strength
            ? GetPowerEffectData(c) / (limit + 1)
            : c / limit;
    }

    public static float GetEquipPropPrevPercentByIndex(EquipData equipData, int index) =>
        Bar(equipData, index, GetEquipLev(equipData.id) - 1);

    public static float GetEquipPropPercentByIndex(EquipData equipData, int index) =>
        Bar(equipData, index, GetEquipLev(equipData.id));

    public static float GetEquipMaxPropPercentByIndex(EquipData equipData, int index) =>
        Bar(equipData, index, equipData.maxLev);

    public static float GetEquipNextPropPercentByIndex(EquipData equipData, int index) =>
        IsEquipMaxLev(equipData.id)
            ? GetEquipPropPercentByIndex(equipData, index)
            : Bar(equipData, index, GetEquipLev(equipData.id) + 1);

    /// <summary>The gain an upgrade brought: stability as is, zoom times 8, every other property in hundredths.</summary>
    public static float GetEquipPropUpgradeAddByIndex(EquipData equipData, int index)
    {
        var row = equipData.levelDataList[index];
        var lev = GetEquipLev(equipData.id);
        var gain =
            Math.Min(AtLevel(row.effectData, lev), Limit(row.propType))
            - AtLevel(row.effectData, lev - 1);
        return (PropType)row.propType switch
        {
            PropType.stability => gain,
            PropType.zoomin => gain * 8,
            _ => gain * 100,
        };
    }

    /// <summary>What an upgrade added as the player reads it: the number written at the new level minus the one written at the level before.</summary>
    public static int GetEquipPropShownGainByIndex(EquipData equipData, int index)
    {
        var type = (PropType)equipData.levelDataList[index].propType;
        var lev = GetEquipLev(equipData.id);
        var now = PropValue(equipData, type, lev, GetPowerEffectData);
        var before = PropValue(equipData, type, lev - 1, GetPowerEffectData);
        return DescBase.ShownNumber(type, now) - DescBase.ShownNumber(type, before);
    }

    public static float GetEquipChrctEffect(EquipData equipData) =>
        AtLevel(
            equipData.chrctEffect,
            IsTryThisEquip(equipData) ? equipData.maxLev : GetEquipLev(equipData.id)
        );

    public static float GetEquipChrctChance(EquipData equipData) =>
        AtLevel(
            equipData.chrctChance,
            IsTryThisEquip(equipData) ? equipData.maxLev : GetEquipLev(equipData.id)
        );

    public static float GetTryEquipChrctEffect(EquipData equipData) =>
        AtLevel(equipData.chrctEffect, equipData.maxLev);

    public static float GetTryEquipChrctChance(EquipData equipData) =>
        AtLevel(equipData.chrctChance, equipData.maxLev);

    public static float GetOpponentEquipChrctEffect(EquipData equipData) =>
        AtLevel(equipData.chrctEffect, GetOpponentEquipLev(equipData.type));

    static string Percent(float chance) =>
        ((int)MathF.Round(chance * 100f, MidpointRounding.ToEven)).ToString(
            CultureInfo.InvariantCulture
        ) + "%";

    public static string GetEquipChrctChanceStr(EquipData equipData) =>
        Percent(GetEquipChrctChance(equipData));

    public static string GetTryEquipChrctChanceStr(EquipData equipData) =>
        Percent(GetTryEquipChrctChance(equipData));

    /// <summary>The reward multiplier of the current sight's skill or the current gear's bounds; 1 otherwise.</summary>
    public static float GetPropAdd(PropType type) =>
        type switch
        {
            PropType.skill => 1
                + GetEquipPropData(GetCurEquipData(EquipType.sight), PropType.skill),
            PropType.bounds => 1
                + GetEquipPropData(GetCurEquipData(EquipType.gear), PropType.bounds),
            _ => 1,
        };

    public static float GetOpponentPropAdd(PropType type) =>
        type switch
        {
            PropType.skill => 1
                + GetOppenentEquipPropData(GetOpponentEquipData(EquipType.sight), PropType.skill),
            PropType.bounds => 1
                + GetOppenentEquipPropData(GetOpponentEquipData(EquipType.gear), PropType.bounds),
            _ => 1,
        };

    /// <summary>The strength a target at this distance requires.</summary>
    public static float GetPowerLimit(float distance) =>
        distance switch
        {
            <= 20 => 1,
            <= 25 => 1.75f,
            <= 30 => 2.25f,
            <= 35 => 2.75f,
            <= 40 => 3.2f,
            _ => 4,
        };

    public static bool IsPowerEnough(float distance)
    {
        var bow = GetCurEquipData(EquipType.bow);
        if (bow.chrct == EquipCharacteristic.removePowerLimit || distance <= 20)
            return true;
        return GetEquipPropData(bow, PropType.strength) >= GetPowerLimit(distance);
    }

    /// <summary>The reference item whose strength a target at this distance requires.</summary>
    public static int GetEquipPowerLimit(float distance) =>
        distance switch
        {
            <= 20 => 1,
            <= 25 => 6,
            <= 30 => 16,
            <= 35 => 18,
            <= 40 => 21,
            _ => 26,
        };

    public static bool IsTryThisEquip(EquipData equipData) =>
        tryLeft > 0 && equipData.id == tryOnceId;

    /// <summary>Starts the video trial of the offered item.</summary>
    public static void TryOnce()
    {
        tryLeft = GameConfig.tryVideoEquipTime;
        Prefs.SetInt(PrefKeys.TryEquipLeft, tryLeft);
        Prefs.Save();
    }

    /// <summary>Counts a match of the running trial; the last one ends it.</summary>
    public static void CheckIsTryOnce()
    {
        if (tryLeft <= 0)
            return;
        tryLeft--;
        Prefs.SetInt(PrefKeys.TryEquipLeft, tryLeft);
        if (tryLeft <= 0)
        {
            tryOnceId = -1;
            Prefs.SetInt(PrefKeys.TryOnceId, -1);
        }
        Prefs.Save();
    }
}
