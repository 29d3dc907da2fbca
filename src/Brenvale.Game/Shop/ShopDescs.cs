namespace Brenvale.Game;

/// <summary>The shop tables' product words (a pack's "desc") as the player reads them, in the player's language.</summary>
public static class ShopDescs
{
    /// <summary>A product description of the shop tables in the player's language; one not known here stays as written.</summary>
    public static string InLanguage(string desc)
    {
        var words = desc.Split(' ', 2);
        if (words.Length == 2 && int.TryParse(words[0], out _) && words[1] == "diamonds")
            return words[0] + " " + Say("diamonds", "钻石", "鑽石");
        if (desc.StartsWith("Stage ") && desc.EndsWith(" gift") && desc.Split(' ') is [_, var n, _])
            return Say(desc, "阶段" + n + "礼包", "階段" + n + "禮包");
        return desc switch
        {
            "First purchase pack" => Say(desc, "首充礼包", "首儲禮包"),
            "Duel epic chest" => Say(desc, "对战史诗宝箱", "對戰史詩寶箱"),
            "Training epic chest" => Say(desc, "训练史诗宝箱", "訓練史詩寶箱"),
            "Remove adverts" => Say(desc, "去广告", "去廣告"),
            "Unlimited stamina" => Say(desc, "无限体力", "無限體力"),
            "Double rewards" => Say(desc, "双倍奖励", "雙倍獎勵"),
            "Magic head pack" => Say(desc, "魔法头像礼包", "魔法頭像禮包"),
            "Gold" => Say(desc, "金币", "金幣"),
            "Diamonds" => Say(desc, "钻石", "鑽石"),
            "Gift pack" => Say(desc, "礼包", "禮包"),
            "Stamina" => Say(desc, "体力", "體力"),
            _ => desc,
        };
    }

    static string Say(string en, string sc, string tc) => DesktopPlatformScreen.Say(en, sc, tc);
}
