/*
 * Maps awards, currencies, props, equipment, countries and heads to sprite paths and shows them in
 * images. Paths come from two roots, a folder named after the game and a fixed one supplied by
 * ResourceManager, and a picture has to be asked for under the root that holds it. Some methods
 * only return a path; those that take an image pass theirs to Show. A kind without a case either
 * leaves the image as it was or gets a fallback picture, depending on the method.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    /// <summary>A sprite path in the game-name sprite folder.</summary>
    public static string GetUiSpritePath(string uiName) =>
        "DevidadUraded/" + GameConfig.gameName + "/" + uiName;

    /// <summary>A sprite path in the fixed sprite folder.</summary>
    public static string RizIderAdErorazAvar(string uiName) =>
        ResourceManager.RizIderAdErorazAvar(uiName);

    /// <summary>
    /// Assigns a sprite in every case, so callers that want to keep the current picture must test
    /// for a missing path first.
    /// </summary>
    static void Show(Image img, string path) => img.Sprite = Sprites.LoadOrBlank(path);

    public static void SetAwardTypeSprite(AwardType type, Image img)
    {
        // Types without a case give null, which leaves the image untouched.
        var path = type switch
        {
            AwardType.gold => "Shop/ty_6",
            AwardType.diamond => "Shop/ty_7",
            AwardType.strength => "Shop/guanka_9",
            _ => null,
        };
        if (path != null)
            Show(img, RizIderAdErorazAvar(path));
    }

    /// <summary>
    /// Only gold is tested; any other currency gets the picture that SetAwardTypeSprite uses for
    /// diamonds.
    /// </summary>
    public static void SetCurrencyImage(Image image, CurrencyType type) =>
        Show(image, RizIderAdErorazAvar("Shop/" + (type == CurrencyType.gold ? "yb_1" : "ty_7")));

    /// <summary>
    /// Gold has no case of its own and shares the fallback, so a newly added type would show the
    /// gold picture rather than fail.
    /// </summary>
    public static string GetAwardPath(AwardType type) =>
        GetUiSpritePath(
            type switch
            {
                AwardType.strength => "public/ne_nl_1",
                AwardType.diamond => "public/ne_qb_1",
                _ => "public/ne_jb_2",
            }
        );

    /// <summary>
    /// The last arm is a fallback too: a value outside the enum, such as one cast from a number,
    /// still gets a path.
    /// </summary>
    public static string GetPropPath(GamePropType type) =>
        GetUiSpritePath(
            type switch
            {
                GamePropType.nowind => "public/daoju_2",
                GamePropType.roomin => "public/daoju_1",
                GamePropType.stopmove => "public/fd_01",
                _ => "public/daoju_3",
            }
        );

    public static void RefreshGamePropImage(GamePropType type, Image img) =>
        Show(img, GetPropPath(type));

    /// <summary>
    /// The meaning of id depends on the type: an equipment id for equip, a GamePropType value for
    /// prop, and ignored otherwise.
    /// </summary>
    public static void RefreshPrizeImage(Image img, AwardType type, int id)
    {
        // Only the chosen arm is evaluated, so equipment is looked up for equip alone and other
        // types may pass any id.
        var path = type switch
        {
            AwardType.diamond => GetUiSpritePath("public/ne_qb_2"),
            AwardType.strength => GetUiSpritePath("public/ne_nl_1"),
            AwardType.equip => GetUiSpritePath(
                "EquipShop/" + EquipDataManager.GetEquipData(id).itemPath
            ),
            AwardType.prop => GetPropPath((GamePropType)id),
            AwardType.chest => RizIderAdErorazAvar("chest/zjm_9"),
            _ => GetUiSpritePath("public/ne_jb_4"),
        };
        Show(img, path);
    }

    /// <summary>
    /// Any type but normal gets the second picture.
    /// </summary>
    public static string GetEssencePath(EssenceType type) =>
        RizIderAdErorazAvar(type == EssenceType.normal ? "Shop/Hc_cl_01" : "Shop/Hc_cl_02");

    /// <summary>
    /// A property without a picture leaves the image as it is instead of blanking it.
    /// </summary>
    public static void SetPropEffectSprite(PropType type, Image img)
    {
        if (GetPropEffectPath(type) is { } path)
            Show(img, path);
    }

    /// <summary>The picture of an item property; none for stability.</summary>
    public static string? GetPropEffectPath(PropType type) =>
        type switch
        {
            PropType.strength => GetUiSpritePath("public/jineng_2"),
            PropType.windResistance => GetUiSpritePath("public/jineng_3"),
            PropType.bounds => GetUiSpritePath("public/jineng_5"),
            PropType.drawProficiency => GetUiSpritePath("public/jineng_1"),
            PropType.skill => GetUiSpritePath("public/jineng_6"),
            PropType.enthusiasm => GetUiSpritePath("public/jineng_4"),
            PropType.zoomin => GetUiSpritePath("public/daoju_1"),
            _ => null,
        };

    /// <summary>Shows the flag of a country index.</summary>
    public static void RefreshCountrySprite(int countryIndex, Image img) =>
        Show(img, GetUiSpritePath("country/" + CountryManager.GetCountryPath(countryIndex)));

    /// <summary>Shows a built-in head picture.</summary>
    public static void RefreshHeadImage(Image image, int headIndex) =>
        Show(image, HeadManager.GetHeadPath(headIndex));

    /// <summary>Shows a built-in head picture; the address and the caller are not used.</summary>
    public static void RefreshHeadImage(
        Image image,
        int headIndex,
        string url,
        Component? whoDoit
    ) => RefreshHeadImage(image, headIndex);
}
