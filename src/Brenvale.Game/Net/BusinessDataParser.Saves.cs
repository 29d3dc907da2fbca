using Brenvale.Engine.Json;

namespace Brenvale.Game;

public sealed partial class BusinessDataParser
{
    void AddSaveBodies()
    {
        profileBuilders["sgd"] = _ => With("coin", GameDataManager.gold);
        profileBuilders["sdm"] = _ => With("diamond", GameDataManager.diamond);
        profileBuilders["ssm"] = _ => With("stamina", GameDataManager.strenth);
        profileBuilders["ulv"] = _ =>
        {
            var o = With("exp", GameDataManager.exp);
            o["level"] = GameDataManager.lev;
            return o;
        };
        profileBuilders["upr"] = _ => CustructUpdateProps();
        profileBuilders["uia"] = _ =>
        {
            var o = WithAccount();
            o["iapTotal"] = GameSDKManager.GetIapIns().iapAddCount;
            return o;
        };
        profileBuilders["ull"] = _ =>
            With("leagueLev", LeagueLevDataManager.GetInstance().leagueLevel);
        profileBuilders["uoe"] = CustructUpdateOneEquip;
        profileBuilders["ses"] = _ =>
        {
            var o = With("norm", GameDataManager.nomralEssence);
            o["epic"] = GameDataManager.epicEssence;
            return o;
        };
        NotApplied("sgd", "sdm", "ssm", "ulv", "upr", "uia", "ull", "uoe", "ses");
    }

    static JsonNode With(string key, int value)
    {
        var o = WithAccount();
        o[key] = value;
        return o;
    }

    public JsonNode CustructUpdateProps()
    {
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
        o["count"] = EquipDataManager.GetEquipCardCount(equipId);
        o["lev"] = EquipDataManager.GetEquipLev(equipId);
        return o;
    }
}
