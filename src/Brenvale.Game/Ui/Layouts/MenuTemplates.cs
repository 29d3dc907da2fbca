using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Registers the main menu and the pop-ups, items and prompts it opens.</summary>
public static class MenuTemplates
{
    public static void Register()
    {
        MenuScreens.Register(UIBaseManager.MainMenuCanvas, MainMenuLayout.Build);
        Reg("common/SettingBorder", SettingLayout.Build);
        Reg("common/LanguageBorder", LanguageLayout.Build);
        Reg("common/BaseInfoBorder", BaseInfoLayout.Build);
        Reg("common/HeadItem", BaseInfoLayout.HeadItem);
        Reg("itemCountry", BaseInfoLayout.CountryItem);
        Reg("common/CountrySetBorder", BaseInfoLayout.CountrySet);
        Reg("common/FaceBookLoginBorder", FaceBookLoginBorder.Build);
        Reg("training/SingleModeSelectBorder", SingleModeLayout.Build);
        Reg("palClassicGuid", GameGuidLayout.Classic);
        Reg("palChallengeGuid", GameGuidLayout.Challenge);
        Reg("btmAward", AwardPrompt);
        Reg("imgFlagProm", FlagPrompt);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);

    /// <summary>The rising "+ n" with the award's icon.</summary>
    static SceneObject AwardPrompt()
    {
        var o = Kit.Node("btmAward", 140, 50);
        o.SetActive(false);
        o.AddComponent<Image>().Color = Color.Clear;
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
        var o = Kit.Card("imgFlagProm", 220, 50, Tone.Navy);
        o.SetActive(false);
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
