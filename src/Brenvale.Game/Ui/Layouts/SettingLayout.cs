/*
 * Builds the settings pop-up as a tree of nodes and connects it to a SettingBorder component on
 * the root. The component is added before any button is made, because the click handlers are its
 * own methods. As the controls are created, their Button, Text and Image components are stored in
 * its fields, which is how it reaches them later. The finished rows are stacked in the body last,
 * followed by the waiting layer.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The settings pop-up: sound and music switches, the player's id, and the flag, language, account, sign-in, rating and share buttons.</summary>
public static class SettingLayout
{
    public static SceneObject Build()
    {
        var root = BorderLayout.Build(
            "SettingBorder",
            BorderShowMode.flyFromTop,
            out var body,
            580,
            800,
            "Settings",
            "设置",
            "設定"
        );
        var s = root.AddComponent<SettingBorder>();
        BorderLayout.BindClose(s, body);
        // The mask is found by name in the tree that BorderLayout.Build returned, so renaming it
        // there would make this line throw.
        UIBaseManager.Child(root, "palMask")!.SetActive(true);

        var sound = Switch("btnSound", Icons.Check, "Sound", "音效", "音效", s.ClickBtnSound);
        var music = Switch("btnMusic", Icons.Check, "Music", "音乐", "音樂", s.ClickBtnMusic);
        var switches = Kit.Node("imgSwitches", 500, 120);
        switches.With(sound.At(-120, 0), music.At(120, 0));
        // GetComponent works on what Switch returns because OnClick hands back the node itself,
        // which lets it end a chain.
        s.btnSound = sound.GetComponent<Button>();
        s.btnMusic = music.GetComponent<Button>();

        var idRow = Kit.Strip("imgUserId", 500, 52);
        // Starts empty: the text is reached through s.txtUsrId, and nothing in this method fills
        // it.
        var id = Kit.Body("txtUsrId", "", 300, 44, Fonts.Small, TextAnchor.MiddleRight).At(90, 0);
        idRow.With(
            Captions
                .Body(
                    "txtIdName",
                    "User id",
                    "用户编号",
                    "使用者編號",
                    160,
                    44,
                    Fonts.Small,
                    TextAnchor.MiddleLeft
                )
                .At(-160, 0),
            id
        );
        s.txtUsrId = id.GetComponent<Text>();

        var flag = Captions
            .Button("btnFlag", Tone.Blue, "Flag & head", "国旗和头像", "國旗和頭像", 240, 76)
            .OnClick(s.ClickBtnFlag);
        // Another node called imgFlagProc sits under btnPlatLogin, so a search by this name has to
        // start from the right button.
        flag.With(Kit.Badge("imgFlagProc").Anchor(1, 1, -6, -6));
        s.btnFlag = flag.GetComponent<Button>();
        var language = Captions
            .Button("btnLanguage", Tone.Blue, "Language", "语言", "語言", 240, 76)
            .OnClick(s.ClickBtnLanguage);
        // Offsets of -126 and 126 put the centres 252 apart, leaving 12 units between buttons 240
        // wide. The other paired rows use the same numbers, so widening a button means moving
        // both.
        var row1 = Kit.Node("imgRow1", 500, 80).With(flag.At(-126, 0), language.At(126, 0));

        var load = Captions
            .Button("btnLoad", Tone.Violet, "Load account", "读取账号", "讀取帳號", 240, 76)
            .OnClick(s.ClickBtnLoad);
        s.btnLoad = load.GetComponent<Button>();
        var login = Captions
            .Button("btnPlatLogin", Tone.Green, "Sign in", "登录", "登入", 240, 76)
            .OnClick(s.ClickBtnLogin);
        login.With(Kit.Node("imgFlagProc", 30, 30).Anchor(0, 0.5f, 26, 4));
        // Kit.Node is given only a name and a size, so the Image is added here, without a sprite.
        // It is no raycast target, which leaves taps to the button around it.
        UIBaseManager.Child(login, "imgFlagProc")!.AddComponent<Image>().RaycastTarget = false;
        s.btnPlatLogin = login.GetComponent<Button>();
        var row2 = Kit.Node("imgRow2", 500, 80).With(load.At(-126, 0), login.At(126, 0));

        var like = Captions
            .Button("btnLike", Tone.Gold, "Rate us", "给我们评分", "給我們評分", 240, 76)
            .OnClick(s.ClickLike);
        var share = Captions
            .Button("btnShare", Tone.Gold, "Share", "分享", "分享", 240, 76)
            .OnClick(s.OnClickFBShare);
        var row3 = Kit.Node("imgRow3", 500, 80).With(like.At(-126, 0), share.At(126, 0));

        // Shares imgSocial with facebookLogined: both are 500 wide and added without an offset, so
        // they take up the same space. The component receives a reference to each, and neither is
        // hidden here.
        var first = Captions
            .Button(
                "btnFBLoginFirst",
                Tone.Blue,
                "Log in to the social network",
                "登录社交网络",
                "登入社群網路",
                500,
                76
            )
            .OnClick(s.ClickBtnLoginFb);
        first.AddComponent<FacebookLoginUi>();
        s.btnFBLoginFirst = first.GetComponent<Button>();
        var logined = Kit.Node("facebookLogined", 500, 80);
        var page = Captions
            .Button("btnPage", Tone.Blue, "Our page", "主页", "主頁", 240, 76)
            .OnClick(s.ClickBtnFaceBook);
        var fb = Captions
            .Button("btnFBLogin", Tone.Blue, "Logged in", "已登录", "已登入", 240, 76)
            .OnClick(s.ClickBtnLoginFb);
        // This button and btnFBLoginFirst both carry a FacebookLoginUi and run the same click
        // handler, so a change to ClickBtnLoginFb affects both.
        fb.AddComponent<FacebookLoginUi>();
        logined.With(page.At(-126, 0), fb.At(126, 0));
        s.btnFBLogin = fb.GetComponent<Button>();
        s.facebookLogined = logined.Transform;
        var social = Kit.Node("imgSocial", 500, 80).With(first, logined);

        // A layer over the whole body that stays hidden until waitingSync is switched on. Stretch
        // fits it to its parent.
        var waiting = Kit.Node("waitingSync", 580, 800);
        waiting.RectTransform!.Stretch();
        var spinner = Kit.Picture("imgLoading", Icons.Spin, 80);
        waiting.With(spinner);
        waiting.SetActive(false);
        s.waitingSync = waiting;
        s.imgLoading = spinner.GetComponent<Image>();

        body.Column(12, switches, idRow, row1, row2, row3, social);
        // Added separately from the Column call, so the layer is not one of the stacked rows.
        body.With(waiting);
        return root;
    }

    /// <summary>
    /// Makes a captioned icon button with a second picture, imgOff, in its corner. That picture
    /// starts hidden, so a fresh switch reads as on until imgOff is shown.
    /// </summary>
    static SceneObject Switch(
        string name,
        Sprite? icon,
        string en,
        string sc,
        string tc,
        Action click
    )
    {
        var b = Kit.IconButton(name, icon, Tone.Green, 84, en).Say(en, sc, tc);
        var off = Kit.Picture("imgOff", Icons.Close, 36).Anchor(1, 1, -10, -10);
        b.With(off);
        off.SetActive(false);
        return b.OnClick(click);
    }
}
