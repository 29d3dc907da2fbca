using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-ups of the server connection: reconnecting, waiting, failures, the update prompt and the account code.</summary>
public static class NetTemplates
{
    public const string LoginFail = "net/LoginFailBorder";
    public const string Reconnect = "net/ReconnectBorder";
    public const string GameUpdate = "net/GameUpdatePromBorder";
    public const string Waiting = "common/WaitingServerRespBorder";
    public const string NetFailed = "common/NetFailedBorder";
    public const string DataLoad = "common/DataLoadBorder";

    /// <summary>Registers every template under its path.</summary>
    public static void Register()
    {
        Templates.Register(LoginFail, BuildLoginFail);
        Templates.Register(Reconnect, BuildReconnect);
        Templates.Register(GameUpdate, BuildGameUpdate);
        Templates.Register(Waiting, BuildWaiting);
        Templates.Register(NetFailed, BuildNetFailed);
        Templates.Register(DataLoad, BuildDataLoad);
    }

    static SceneObject BuildLoginFail()
    {
        var border = Kit.Dialog("LoginFailBorder", "Connection", width: 560, height: 480);
        var c = border.AddComponent<LoginFailBorder>();
        var close = Kit.CloseButton("btnClose", c.ClickBtnClose);
        close.Transform.SetParent(border.Transform, false);
        close.RectTransform!.AnchoredPosition = new Vector2(266, 230);
        border.Column(
            Kit.Body(
                "txtDesc",
                DescManager.GetInstance().GetConnectFailDesc(),
                460,
                120,
                align: TextAnchor.MiddleCenter
            ),
            Kit.Button("btnReconnect", Tone.Green, "Reconnect").OnClick(c.ClickBtnReconnect),
            Kit.Button("btnOffline", Tone.Blue, "Play offline").OnClick(c.ClickBtnOffline)
        );
        return border;
    }

    static SceneObject BuildReconnect()
    {
        var border = Spinner(
            "ReconnectBorder",
            DescManager.GetInstance().GetLoadString(3),
            out var spin,
            out _
        );
        border.AddComponent<ReconnectBorder>().imgLoading = spin;
        return border;
    }

    static SceneObject BuildWaiting()
    {
        var border = Spinner("WaitingServerRespBorder", "", out var spin, out var plate);
        var c = border.AddComponent<WaitingServerResp>();
        c.imgLoading = spin;
        c.imgLoadingBtm = plate;
        c.palMask = border.Transform.Find("palMask")!.SceneObject;
        c.palProm = border.Transform.Find("palProm")!.SceneObject;
        return border;
    }

    /// <summary>A dimmed full screen with a turning spinner on a plate and an optional prompt.</summary>
    static SceneObject Spinner(
        string name,
        string prompt,
        out SceneObject spin,
        out SceneObject plate
    )
    {
        var border = new SceneObject(name, ui: true);
        border.RectTransform!.Stretch();
        border.AddComponent<Image>().Color = Color.Clear;
        var mask = Kit.Node("palMask", 640, 1136, border.Transform);
        mask.RectTransform!.Stretch();
        mask.AddComponent<Image>().Color = Color.FromBytes(0, 0, 0, 120);
        plate = Kit.Card("imgLoadingBtm", 160, 160, Tone.Navy);
        plate.Transform.SetParent(border.Transform, false);
        spin = Kit.Picture("imgLoading", KitArt.Round(Tone.Gold), 96);
        spin.Transform.SetParent(plate.Transform, false);
        var prom = Kit.Node("palProm", 560, 80, border.Transform);
        prom.RectTransform!.AnchoredPosition = new Vector2(0, -140);
        var text = Kit.Label("txtProm", prompt, on: Tone.Navy, width: 560, height: 80);
        text.Transform.SetParent(prom.Transform, false);
        return border;
    }

    static SceneObject BuildGameUpdate()
    {
        var border = Kit.Dialog("GameUpdatePromBorder", "Update", width: 560, height: 480);
        var c = border.AddComponent<GameUpdateBorder>();
        border.Column(
            Kit.Body(
                "txtDesc",
                "A new version of the game is ready.",
                460,
                120,
                align: TextAnchor.MiddleCenter
            ),
            Kit.Button("btnUpdate", Tone.Green, "Update").OnClick(c.ClickBtnUpdate),
            Kit.Button("btnContinue", Tone.Blue, "Continue").OnClick(c.ClickBtnContinue)
        );
        return border;
    }

    static SceneObject BuildNetFailed()
    {
        var border = Kit.Dialog("NetFailedBorder", "Network", width: 520, height: 400);
        var c = border.AddComponent<NetFailBorder>();
        var close = Kit.CloseButton("btnClose", c.ClickBtnClose);
        close.Transform.SetParent(border.Transform, false);
        close.RectTransform!.AnchoredPosition = new Vector2(246, 190);
        var desc = Kit.Body("txtDesc", "", 440, 160, align: TextAnchor.MiddleCenter);
        c.txtDesc = desc.GetComponent<Text>();
        border.Column(desc, Kit.Button("btnSure", Tone.Green, "OK").OnClick(c.ClickBtnClose));
        return border;
    }

    static SceneObject BuildDataLoad()
    {
        var border = Kit.Dialog("DataLoadBorder", "Load account", width: 560, height: 480);
        var c = border.AddComponent<LoadDataBorder>();
        var close = Kit.CloseButton("btnClose", c.ClickBtnClose);
        close.Transform.SetParent(border.Transform, false);
        close.RectTransform!.AnchoredPosition = new Vector2(266, 230);
        var input = Kit.InputField("iptLoad", "ABCDEF", 360, 72);
        var field = input.GetComponent<InputField>()!;
        field.CharacterLimit = 6;
        c.iptLoad = field;
        border.Column(
            Kit.Body(
                "txtDesc",
                "Enter the six-character id shown in settings.",
                460,
                90,
                align: TextAnchor.MiddleCenter
            ),
            input,
            Kit.Button("btnLoad", Tone.Green, "Load").OnClick(c.ClickBtnLoad)
        );
        return border;
    }
}
