/*
 * Registers and builds the small pop-ups that many screens share. Register pairs each path with a
 * builder, and each builder follows one pattern: BorderLayout.Build makes the root and body, a
 * component is added to the root, and the body is filled with nodes whose handlers or references
 * belong to that component. Notice serves messages fixed at registration, while FilledNotice
 * serves those whose text is written later. Spinner is shared by the waiting and reconnecting
 * indicators.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The templates of the stock pop-ups every screen opens: waiting indicators, failure notices and the diamond prompt.</summary>
public static class StockBorders
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string PurchasingBorder = "common/PurchasingBorder";
    public const string ReconInGameBorder = "net/ReconInGameBorder";
    /// <summary>
    /// The lower-case first letter is part of the path, and the root node's name in Register is
    /// spelt the same way. Two other constants below do likewise.
    /// </summary>
    public const string ShowRewardFailedBorder = "common/showRewardFailedBorder";
    public const string IapFailedBorder = "common/IapFailedBorder";
    public const string ShowAdvFailedBorder = "common/ShowAdvFailedBorder";
    public const string ShowLoadRankFailedBorder = "common/showLoadRankFailedBorder";
    public const string PromiseNorankBorder = "common/PromiseNorankBorder";
    public const string ShowShareSuccessBorder = "common/showShareSuccessBorder";
    public const string EssenceNotEnoughBorder = "common/EssenceNotEnoughBorder";
    public const string EquipCardNotEnoughBorder = "common/EquipCardNotEnoughBorder";
    public const string FaileNoticeBorder = "common/FaileNoticeBorder";

    /// <summary>
    /// Some paths are constants of NetTemplates and ShopTemplates. They too pass through Reg, so
    /// they must be relative to pathUiPref like the ones declared here.
    /// </summary>
    public static void Register()
    {
        Reg(NetTemplates.Waiting, Waiting);
        Reg(PurchasingBorder, Purchasing);
        // Reg accepts only builders without parameters, so a lambda supplies the root's name. This
        // and the next entry give one layout two paths, and a change to Reconnecting shows in
        // both.
        Reg(NetTemplates.Reconnect, () => Reconnecting("ReconnectBorder"));
        Reg(ReconInGameBorder, () => Reconnecting("ReconInGameBorder"));
        Reg(NetTemplates.LoginFail, LoginFail);
        Reg(NetTemplates.GameUpdate, GameUpdate);
        // The lambda holds the texts and calls Notice when it is invoked, so each invocation
        // builds a new tree. A further fixed message needs just a constant and an entry like this
        // one.
        Reg(
            ShowRewardFailedBorder,
            () =>
                Notice(
                    "showRewardFailedBorder",
                    "Failed to get the reward, please try again later.",
                    "领取奖励失败，请稍后再试。",
                    "領取獎勵失敗，請稍後再試。"
                )
        );
        Reg(
            IapFailedBorder,
            () => Notice("IapFailedBorder", "The purchase failed.", "购买失败。", "購買失敗。")
        );
        Reg(ShopTemplates.DimondNotEnoughBorder, DiamondNotEnough);
        Reg(
            ShowAdvFailedBorder,
            () =>
                Notice(
                    "ShowAdvFailedBorder",
                    "No video is ready, please try again later.",
                    "暂时没有视频，请稍后再试。",
                    "暫時沒有影片，請稍後再試。"
                )
        );
        Reg(
            ShowLoadRankFailedBorder,
            () =>
                Notice(
                    "showLoadRankFailedBorder",
                    "Failed to load the ranking.",
                    "排行榜加载失败。",
                    "排行榜載入失敗。"
                )
        );
        Reg(
            PromiseNorankBorder,
            () =>
                Notice(
                    "PromiseNorankBorder",
                    "No ranking yet: win a duel to join the league!",
                    "还没有排名：赢得一场对战即可加入联赛！",
                    "還沒有排名：贏得一場對戰即可加入聯賽！"
                )
        );
        Reg(
            ShowShareSuccessBorder,
            () =>
                Notice("showShareSuccessBorder", "Thanks for sharing!", "感谢分享！", "感謝分享！")
        );
        Reg(
            EssenceNotEnoughBorder,
            () =>
                Notice(
                    "EssenceNotEnoughBorder",
                    "Not enough essence for these cards: break down spare cards for more.",
                    "精华不足：分解多余的卡牌可以获得精华。",
                    "精華不足：分解多餘的卡牌可以獲得精華。"
                )
        );
        Reg(
            EquipCardNotEnoughBorder,
            () =>
                Notice(
                    "EquipCardNotEnoughBorder",
                    "Not enough spare cards to break down.",
                    "没有足够的多余卡牌可以分解。",
                    "沒有足夠的多餘卡牌可以分解。"
                )
        );
        // This builder and NetFailed give no message text, since their components receive the Text
        // to write into.
        Reg(FaileNoticeBorder, FailNoticeBorder);
        Reg(NetTemplates.NetFailed, NetFailed);
    }

    static void Reg(string path, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + path, build);

    /// <summary>
    /// Builds the indicator without a title or close button, so there is no BindClose call. The
    /// component receives the mask, the body, the frame and the spinner, through which it can
    /// control how they appear.
    /// </summary>
    static SceneObject Waiting()
    {
        var root = BorderLayout.Build(
            "WaitingServerRespBorder",
            BorderShowMode.appear,
            out var body,
            320,
            240,
            closeButton: false
        );
        var w = root.AddComponent<WaitingServerResp>();
        // The indicator takes every tap from its first frame, while still invisible.
        var blocker = root.AddComponent<Image>();
        blocker.Color = Color.Clear;
        // The body is switched on explicitly, while the mask is only handed over below and not
        // activated as it is in Reconnecting.
        body.SetActive(true);
        // The frame is looked up by name inside the body, so it depends on BorderLayout.Build
        // naming it imgFrame.
        var prom = UIBaseManager.Child(body, "imgFrame")!;
        w.palMask = UIBaseManager.Child(root, "palMask");
        w.palProm = body;
        // Two nodes come back: the holder goes into the column, and the picture inside it goes to
        // the component.
        var spinner = Spinner(out var turning);
        body.Column(
            spinner,
            Captions.Label(
                "txtWait",
                "Please wait...",
                "请稍候……",
                "請稍候……",
                Fonts.Small,
                Tone.Cream,
                260,
                36
            )
        );
        w.imgLoading = turning;
        w.imgLoadingBtm = prom;
        return root;
    }

    /// <summary>
    /// Unlike the other two spinning indicators, this one has a title and a close button, so the
    /// player can dismiss it.
    /// </summary>
    static SceneObject Purchasing()
    {
        var root = BorderLayout.Build(
            "PurchasingBorder",
            BorderShowMode.appear,
            out var body,
            400,
            300,
            "Shop",
            "商店",
            "商店"
        );
        var b = root.AddComponent<PurchaseWaitingBorder>();
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        // Stacked directly, without the holder from Spinner; the component is given the picture's
        // Image instead of its node.
        var spinner = Kit.Picture("imgLoading", Icons.Spin, 90);
        body.Column(
            spinner,
            Captions.Label(
                "txtWait",
                "Waiting for the store...",
                "正在等待商店……",
                "正在等待商店……",
                Fonts.Small,
                Tone.Cream,
                320,
                36
            )
        );
        b.imgLoading = spinner.GetComponent<Image>();
        // BindClose needs the component, so it can come only after AddComponent; here it follows
        // the filling of the body.
        BorderLayout.BindClose(b, body);
        return root;
    }

    /// <summary>The spinner in a holder of its own size: it turns about its parent's centre, which is then its own.</summary>
    static SceneObject Spinner(out SceneObject turning)
    {
        // The holder matches the picture's 90 by 90, so the column reserves the right space and
        // turning the picture leaves the holder where it is.
        var holder = Kit.Node("spinHolder", 90, 90);
        turning = Kit.Picture("imgLoading", Icons.Spin, 90);
        holder.With(turning);
        return holder;
    }

    /// <summary>
    /// The name is the only thing that differs between the two registered uses. With no close
    /// button, the layout offers the player no control, so closing it is left to code.
    /// </summary>
    static SceneObject Reconnecting(string name)
    {
        var root = BorderLayout.Build(
            name,
            BorderShowMode.appear,
            out var body,
            400,
            280,
            closeButton: false
        );
        var b = root.AddComponent<ReconnectBorder>();
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        var spinner = Spinner(out var turning);
        body.Column(
            spinner,
            Captions.Label(
                "txtWait",
                "Reconnecting...",
                "正在重新连接……",
                "正在重新連線……",
                Fonts.Small,
                Tone.Cream,
                320,
                36
            )
        );
        // This field takes the node that turns, not the holder returned by Spinner. Passing the
        // holder would make it turn about the body's centre instead.
        b.imgLoading = turning;
        return root;
    }

    /// <summary>
    /// Offers two ways on, reconnecting or playing offline, besides the close button. Both actions
    /// are methods of LoginFailBorder, so the component comes before the buttons.
    /// </summary>
    static SceneObject LoginFail()
    {
        var root = BorderLayout.Build(
            "LoginFailBorder",
            BorderShowMode.scaleUp,
            out var body,
            520,
            420,
            "Network",
            "网络",
            "網路"
        );
        var b = root.AddComponent<LoginFailBorder>();
        BorderLayout.BindClose(b, body);
        body.Column(
            Captions.Body(
                "txtDesc",
                "Could not reach the server.",
                "无法连接服务器。",
                "無法連線伺服器。",
                440,
                70,
                Fonts.Label
            ),
            Captions
                .Button("btnReconnect", Tone.Green, "Reconnect", "重新连接", "重新連線", 300, 84)
                .OnClick(b.ClickBtnReconnect),
            Captions
                .Button("btnOffline", Tone.Blue, "Play offline", "离线游戏", "離線遊戲", 300, 84)
                .OnClick(b.ClickBtnOffline)
        );
        return root;
    }

    /// <summary>
    /// Has a title but no close button, so the player has to choose between Update and Continue,
    /// and no BindClose call is needed.
    /// </summary>
    static SceneObject GameUpdate()
    {
        var root = BorderLayout.Build(
            "GameUpdatePromBorder",
            BorderShowMode.scaleUp,
            out var body,
            520,
            420,
            "New version",
            "新版本",
            "新版本",
            closeButton: false
        );
        var b = root.AddComponent<GameUpdateBorder>();
        body.Column(
            Captions.Body(
                "txtDesc",
                "A new version of the game is out.",
                "游戏有新版本了。",
                "遊戲有新版本了。",
                440,
                70,
                Fonts.Label
            ),
            Captions
                .Button("btnUpdate", Tone.Green, "Update", "更新", "更新", 300, 84)
                .OnClick(b.ClickBtnUpdate),
            Captions
                .Button("btnContinue", Tone.Blue, "Continue", "继续游戏", "繼續遊戲", 300, 84)
                .OnClick(b.ClickBtnContinue)
        );
        return root;
    }

    /// <summary>A notice with one message and an OK button, both of which close it.</summary>
    static SceneObject Notice(string name, string en, string sc, string tc)
    {
        var root = BorderLayout.Build(
            name,
            BorderShowMode.scaleUp,
            out var body,
            500,
            360,
            "Notice",
            "提示",
            "提示"
        );
        // The plain BorderBase is enough, because the message is fixed and closing is the only
        // action.
        var b = root.AddComponent<BorderBase>();
        // Switched on here by the builder; FilledNotice and DiamondNotEnough leave the mask as
        // BorderLayout.Build returned it.
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        BorderLayout.BindClose(b, body);
        body.Column(
            Captions.Body("txtNotice", en, sc, tc, 420, 110, Fonts.Label),
            Captions
                .Button("btnOk", Tone.Green, "OK", "确定", "確定", 220, 80)
                .OnClick(b.ClickBtnClose)
        );
        return root;
    }

    /// <summary>
    /// The type argument must be written out, since an out var gives the compiler nothing to infer
    /// T from. It makes b a FailNotice, whose txtNotice field can then be set.
    /// </summary>
    static SceneObject FailNoticeBorder()
    {
        var root = FilledNotice<FailNotice>(
            "FaileNoticeBorder",
            "txtNotice",
            "Notice",
            "提示",
            "提示",
            out var b,
            out var text
        );
        b.txtNotice = text;
        return root;
    }

    /// <summary>
    /// Same frame as FailNoticeBorder, but the text node is called txtDesc and the reference goes
    /// to the txtDesc field of NetFailBorder.
    /// </summary>
    static SceneObject NetFailed()
    {
        var root = FilledNotice<NetFailBorder>(
            "NetFailedBorder",
            "txtDesc",
            "Network",
            "网络",
            "網路",
            out var b,
            out var text
        );
        b.txtDesc = text;
        return root;
    }

    /// <summary>A notice whose message its pop-up fills in, under a title, and an OK button that closes it.</summary>
    static SceneObject FilledNotice<T>(
        string name,
        string textName,
        string en,
        string sc,
        string tc,
        out T border,
        out Text? text
    )
        where T : BorderBase, new()
    {
        var root = BorderLayout.Build(
            name,
            BorderShowMode.scaleUp,
            out var body,
            500,
            360,
            en,
            sc,
            tc
        );
        // T must derive from BorderBase, which is what gives BindClose its argument and the OK
        // button its ClickBtnClose.
        var b = root.AddComponent<T>();
        BorderLayout.BindClose(b, body);
        // Made with Kit.Body and an empty string instead of Captions.Body, as there are no
        // translations to attach; the notice stays blank until its component's Text is set.
        var message = Kit.Body(textName, "", 420, 110, Fonts.Label, TextAnchor.MiddleCenter);
        body.Column(
            message,
            Captions
                .Button("btnOk", Tone.Green, "OK", "确定", "確定", 220, 80)
                .OnClick(b.ClickBtnClose)
        );
        border = b;
        // May be null if the node has no Text, which is why the out parameter is nullable; callers
        // store it unchecked.
        text = message.GetComponent<Text>();
        return root;
    }

    /// <summary>
    /// Kept apart from Notice because it puts a picture above the message. The stacked items are
    /// 90, 60 and 80 high, 230 in all, against 110 and 80 in Notice, so the frame is 420 high
    /// instead of 360.
    /// </summary>
    static SceneObject DiamondNotEnough()
    {
        var root = BorderLayout.Build(
            "DimondNotEnoughBorder",
            BorderShowMode.scaleUp,
            out var body,
            500,
            420,
            "Diamonds",
            "钻石",
            "鑽石"
        );
        // As in Notice, no component of its own is needed: the OK button only calls ClickBtnClose.
        var b = root.AddComponent<BorderBase>();
        BorderLayout.BindClose(b, body);
        body.Column(
            Kit.Picture("imgDiamond", Icons.Diamond, 90),
            Captions.Body(
                "txtNotice",
                "Not enough diamonds!",
                "钻石不足！",
                "鑽石不足！",
                420,
                60,
                Fonts.Label
            ),
            Captions
                .Button("btnOk", Tone.Green, "OK", "确定", "確定", 220, 80)
                .OnClick(b.ClickBtnClose)
        );
        return root;
    }
}
