/*
 * Builds the small save messages, each carrying the account and one part of the player's state,
 * such as a balance, the level, the props or a single equip. AddSaveBodies ties each builder to
 * its message id and lists the same ids as having no reply to apply. Values are read from the
 * managers when the body is built, so they are current at that moment.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    void AddSaveBodies()
    {
        profileBuilders["sgd"] = _ => CustructSaveGold();
        profileBuilders["sdm"] = _ => CustructSaveDiamond();
        profileBuilders["ssm"] = _ => CustructSaveStamina();
        profileBuilders["ulv"] = _ => CustructUpdateLev();
        profileBuilders["upr"] = _ => CustructUpdateProps();
        profileBuilders["uia"] = _ => CustructUpdateIapAdd();
        profileBuilders["ull"] = _ => CustructUpdateLeagueLev();
        // Passed directly because it needs the builder's argument, the equip id, which the others
        // ignore.
        profileBuilders["uoe"] = CustructUpdateOneEquip;
        profileBuilders["ses"] = _ => CustructSaveEssence();
        // Repeats the ids registered above, so a new save message has to be added in both places.
        NotApplied("sgd", "sdm", "ssm", "ulv", "upr", "uia", "ull", "uoe", "ses");
    }

    /// <summary>
    /// Returns the node so that a caller can add more fields, as CustructUpdateLev does with the
    /// level.
    /// </summary>
    static JsonNode With(string key, int value)
    {
        var o = WithAccount();
        o[key] = value;
        return o;
    }

    /// <summary>
    /// Sends the balance itself and not the change since the last save, so a repeated message
    /// carries no double amount.
    /// </summary>
    public JsonNode CustructSaveGold() => With("coin", GameDataManager.gold);

    public JsonNode CustructSaveDiamond() => With("diamond", GameDataManager.diamond);

    public JsonNode CustructSaveStamina() => With("stamina", GameDataManager.strenth);

    public JsonNode CustructUpdateLev()
    {
        var o = With("exp", GameDataManager.exp);
        o["level"] = GameDataManager.lev;
        return o;
    }

    public JsonNode CustructUpdateIapAdd()
    {
        var o = WithAccount();
        o["iapTotal"] = GameSDKManager.GetIapIns().iapAddCount;
        return o;
    }

    public JsonNode CustructUpdateLeagueLev() =>
        With("leagueLev", LeagueLevDataManager.GetInstance().leagueLevel);

    public JsonNode CustructSaveEssence()
    {
        var o = With("norm", GameDataManager.nomralEssence);
        o["epic"] = GameDataManager.epicEssence;
        return o;
    }

    public JsonNode CustructUpdateProps()
    {
        var o = WithAccount();
        // Counts are looked up by prop type here, while CustructUpdateAccount fills the same four
        // keys by list position; a change to the props must be made in both.
        o["nowind"] = GameDataManager.GetPropCount(GamePropType.nowind);
        o["roomin"] = GameDataManager.GetPropCount(GamePropType.roomin);
        o["bullseye"] = GameDataManager.GetPropCount(GamePropType.bullseye);
        o["stopmove"] = GameDataManager.GetPropCount(GamePropType.stopmove);
        return o;
    }

    /// <summary>
    /// Sends for one equip what CustructUpdateAllEquips sends for all of them in parallel lists.
    /// </summary>
    public JsonNode CustructUpdateOneEquip(int equipId)
    {
        var o = WithAccount();
        o["equipId"] = equipId;
        o["count"] = EquipDataManager.GetEquipCardCount(equipId);
        o["lev"] = EquipDataManager.GetEquipLev(equipId);
        return o;
    }
}
