/*
 * Ties the menu's screen, pop-ups and small prompts to the functions that build them. Register
 * gives the main menu to MenuScreens and the rest to Templates, passing the builders as delegates
 * instead of calling them. Most builders live in other layout classes; the award and flag prompts
 * are put together here and returned inactive, so whoever opens one has to switch it on.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Registers the main menu and the pop-ups, items and prompts it opens.</summary>
public static class MenuTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string SettingBorder = "common/SettingBorder";
    public const string LanguageBorder = "common/LanguageBorder";
    public const string BaseInfoBorder = "common/BaseInfoBorder";
    public const string HeadItem = "common/HeadItem";
    public const string ItemCountry = "itemCountry";
    public const string CountrySetBorder = "common/CountrySetBorder";
    public const string FaceBookLogin = "common/FaceBookLoginBorder";
    public const string SingleModeSelectBorder = "training/SingleModeSelectBorder";
    public const string PalClassicGuid = "palClassicGuid";
    public const string PalChallengeGuid = "palChallengeGuid";
    /// <summary>
    /// Doubles as the name of the node AwardPrompt builds, so a change to this path renames that
    /// node too. ImgFlagProm is shared with FlagPrompt in the same way.
    /// </summary>
    public const string BtmAward = "btmAward";
    public const string ImgFlagProm = "imgFlagProm";

    public static void Register()
    {
        // The canvas name goes to MenuScreens as it stands, without the prefix that Reg adds.
        MenuScreens.Register(UIBaseManager.MainMenuCanvas, MainMenuLayout.Build);
        Reg(SettingBorder, SettingLayout.Build);
        Reg(LanguageBorder, LanguageLayout.Build);
        Reg(BaseInfoBorder, BaseInfoLayout.Build);
        Reg(HeadItem, BaseInfoLayout.HeadItem);
        Reg(ItemCountry, BaseInfoLayout.CountryItem);
        Reg(CountrySetBorder, BaseInfoLayout.CountrySet);
        Reg(FaceBookLogin, FaceBookLoginBorder.Build);
        Reg(SingleModeSelectBorder, SingleModeLayout.Build);
        Reg(PalClassicGuid, GameGuidLayout.Classic);
        Reg(PalChallengeGuid, GameGuidLayout.Challenge);
        Reg(BtmAward, AwardPrompt);
        Reg(ImgFlagProm, FlagPrompt);
    }

    /// <summary>
    /// Joins the two strings with nothing between them, so pathUiPref has to bring its own
    /// separator.
    /// </summary>
    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);

    /// <summary>The rising "+ n" with the award's icon.</summary>
    static SceneObject AwardPrompt()
    {
        var o = Kit.Node(BtmAward, 140, 50);
        o.SetActive(false);
        o.AddComponent<Image>().Color = Color.Clear;
        // The clear image covers the whole 140 by 50 node; with its raycast target off it does not
        // catch taps itself.
        o.GetComponent<Image>()!.RaycastTarget = false;
        o.With(
            Kit.Picture("imgAward", Icons.Stamina, 40).At(-36, 0),
            Kit.Label("txtAward", "+ 1", Fonts.Label, Tone.Green, 90, 40).At(24, 0)
        );
        return o;
    }

    /// <summary>The prompt that no video is ready, rising over the advert button.</summary>
    static SceneObject FlagPrompt()
    {
        var o = Kit.Card(ImgFlagProm, 220, 50, Tone.Navy);
        o.SetActive(false);
        // Relies on Kit.Card having put an Image on the node; without one this line would throw.
        o.GetComponent<Image>()!.RaycastTarget = false;
        o.With(
            Captions.Label(
                "Text",
                "No video right now",
                "暂时没有视频",
                "暫時沒有影片",
                Fonts.Small,
                Tone.Navy,
                210,
                40
            )
        );
        return o;
    }
}
