namespace Brenvale.Game;

/// <summary>The balloon, gift and bottle groups of the special-target levels, read once from their three tables.</summary>
public class SpecicalTargetsData
{
    public static List<SpecicalTargetData> ballonDatas = [];
    public static List<SpecicalTargetData> giftTargetDatas = [];
    public static List<SpecicalTargetData> bottleTargetDatas = [];

    /// <summary>Reads the three tables, replacing what was read before; an unreadable table leaves its list empty.</summary>
    public static void InitData()
    {
        ballonDatas = Read(TargetType.baloon);
        giftTargetDatas = Read(TargetType.gift);
        bottleTargetDatas = Read(TargetType.bottlePlat);
    }

    static List<SpecicalTargetData> Read(TargetType type)
    {
        try
        {
            return JsonUtil.ParseSpecicalTargetDatas(type);
        }
        catch (ConfTableException e)
        {
            Log.Error(e.Message);
            return [];
        }
    }

    public static SpecicalTargetData? GetSpecialData(TargetType targetType, int id) =>
        targetType switch
        {
            TargetType.bottlePlat or TargetType.bottleMXN => GetBottleTargetData(id),
            TargetType.gift => GetGiftTargetData(id),
            TargetType.baloon => GetBallonData(id),
            _ => null,
        };

    static SpecicalTargetData? At(List<SpecicalTargetData> rows, int id) =>
        id > 0 && id <= rows.Count ? rows[id - 1] : null;

    public static SpecicalTargetData? GetBallonData(int id) => At(ballonDatas, id);

    public static SpecicalTargetData? GetGiftTargetData(int id) => At(giftTargetDatas, id);

    public static SpecicalTargetData? GetBottleTargetData(int id) => At(bottleTargetDatas, id);

    /// <summary>The group of the level being played, by its layout and <c>specId</c>.</summary>
    public static SpecicalTargetData? OfLevel()
    {
        var lev = GameDataManager.GetGameLevData();
        return lev == null ? null : GetSpecialData(lev.bridleMoveType, lev.specId);
    }

    public static SceneObject? CreateNewGift(GiftTargetType type) =>
        type switch
        {
            GiftTargetType.blue => ResourceManager.CreateGameObj("target/blueGiftbox"),
            GiftTargetType.purple => ResourceManager.CreateGameObj("target/purpleGiftBox"),
            GiftTargetType.redGiftBox => ResourceManager.CreateGameObj("target/redGiftBox"),
            _ => null,
        };

    public static SceneObject? CreateNewBottle(BottleTargetType type) =>
        type switch
        {
            BottleTargetType.red => ResourceManager.CreateGameObj("target/bottle_red"),
            BottleTargetType.green => ResourceManager.CreateGameObj("target/bottle_green"),
            BottleTargetType.blue => ResourceManager.CreateGameObj("target/bottle_blue"),
            _ => null,
        };

    /// <summary>The picture of a gift colour in the gift indicator.</summary>
    public static string GetGiftName(GiftTargetType type) =>
        (int)type switch
        {
            1 => "public/lp_003",
            2 => "public/lp_002",
            3 => "public/lp_001",
            _ => "",
        };

    /// <summary>The picture of a bottle colour in the bottle panel.</summary>
    public static string GetBottleName(BottleTargetType type) =>
        (int)type switch
        {
            1 => "public/pz02",
            2 => "public/pz01",
            3 => "public/pz03",
            _ => "",
        };
}
