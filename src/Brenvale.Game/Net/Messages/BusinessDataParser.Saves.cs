/*
 * Builds the messages that copy the player's local values to the server: currencies, level, props,
 * league level, essence and equip cards. Each builder reads the managers at the moment it runs and
 * sends the value as it stands, not the change since the last save. The data goes one way, so the
 * ids are all passed to NotApplied and none gets an applier here.
 */
using Brenvale.Engine.Json;
using Brenvale.Protocol;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    void AddSaveBodies()
    {
        profileBuilders[AccountMsgId.SaveGold] = _ => CustructSaveGold();
        profileBuilders[AccountMsgId.SaveDiamond] = _ => CustructSaveDiamond();
        profileBuilders[AccountMsgId.SaveStamina] = _ => CustructSaveStamina();
        profileBuilders[AccountMsgId.UpdateLev] = _ => CustructUpdateLev();
        profileBuilders[AccountMsgId.UpdateProps] = _ => CustructUpdateProps();
        profileBuilders[AccountMsgId.UpdateIapAdd] = _ => CustructUpdateIapAdd();
        profileBuilders[AccountMsgId.UpdateLeagueLev] = _ => CustructUpdateLeagueLev();
        // The only builder here that uses its argument: the number passed with the message is the
        // id of the equip to save.
        profileBuilders[AccountMsgId.UpdateOneEquip] = CustructUpdateOneEquip;
        profileBuilders[AccountMsgId.SaveEssence] = _ => CustructSaveEssence();
        NotApplied(
            AccountMsgId.SaveGold,
            AccountMsgId.SaveDiamond,
            AccountMsgId.SaveStamina,
            AccountMsgId.UpdateLev,
            AccountMsgId.UpdateProps,
            AccountMsgId.UpdateIapAdd,
            AccountMsgId.UpdateLeagueLev,
            AccountMsgId.UpdateOneEquip,
            AccountMsgId.SaveEssence
        );
    }

    /// <summary>
    /// Adds one whole-number field to the account body. Callers with more fields add them to the
    /// object returned.
    /// </summary>
    static JsonNode With(string key, int value)
    {
        var o = WithAccount();
        o[key] = value;
        return o;
    }

    /// <summary>
    /// Gold travels under "coin", the same key that chest and purchase bodies use.
    /// </summary>
    public JsonNode CustructSaveGold() => With("coin", GameDataManager.gold);

    public JsonNode CustructSaveDiamond() => With("diamond", GameDataManager.diamond);

    /// <summary>
    /// The key is "stamina" although the field read is strenth.
    /// </summary>
    public JsonNode CustructSaveStamina() => With("stamina", GameDataManager.strenth);

    public JsonNode CustructUpdateLev()
    {
        // Experience and level go out together in one body, so the server gets a matching pair.
        var o = With("exp", GameDataManager.exp);
        o["level"] = GameDataManager.lev;
        return o;
    }

    public JsonNode CustructUpdateIapAdd()
    {
        var o = WithAccount();
        // Set directly rather than through With, whose value parameter is an int.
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
        // Sends the four prop counts together, whichever of them changed. A new prop type needs
        // its own line here to be saved.
        var o = WithAccount();
        o["nowind"] = GameDataManager.GetPropCount(GamePropType.nowind);
        o["roomin"] = GameDataManager.GetPropCount(GamePropType.roomin);
        o["bullseye"] = GameDataManager.GetPropCount(GamePropType.bullseye);
        o["stopmove"] = GameDataManager.GetPropCount(GamePropType.stopmove);
        return o;
    }

    public JsonNode CustructUpdateOneEquip(int equipId)
    {
        var o = WithAccount();
        o["equipId"] = equipId;
        // Count and level are looked up when the body is built, so the caller passes only the id
        // and the newest values are sent.
        o["count"] = EquipDataManager.GetEquipCardCount(equipId);
        o["lev"] = EquipDataManager.GetEquipLev(equipId);
        return o;
    }
}
