/*
 * Builds three pop-ups in code, each returned as a finished root object. Each builder makes the
 * frame with BorderLayout.Build, turns on its mask, adds the component that handles the pop-up,
 * and fills the body with a column of controls. The component is added before the controls,
 * because their clicks are bound to its methods. Where it has fields for the controls, they are
 * set here too.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the custom-room pop-ups: create a room, enter a locked room's pass code, and the lost connection to the match server.</summary>
public static class RoomBordersLayout
{
    /// <summary>
    /// Lays out mode, stage, entry fee and pass code. The arrows and the create button only call
    /// methods of CreateRoomUi, which holds the choices' logic; the fields set here are its access
    /// to the controls.
    /// </summary>
    public static SceneObject CreateRoom()
    {
        var root = BorderLayout.Build(
            "CreatRoomBorder",
            BorderShowMode.scaleUp,
            out var body,
            580,
            860,
            "Create room",
            "创建房间",
            "建立房間"
        );
        // The node must exist in the built frame: the ! only silences the compiler, and a missing
        // palMask would throw here.
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        var ui = root.AddComponent<CreateRoomUi>();
        BorderLayout.BindClose(ui, body);

        // Classic is the only mode a room can be made in: the mode button shows it and takes no touch.
        var mode = Captions
            .Button("btnClassic", Tone.Blue, "Classic", "经典", "經典", 260, 70)
            .Still();
        ui.btnClassic = mode.GetComponent<Button>();

        var map = Kit.Node("palMap", 500, 260);
        var picture = Kit.Node("imgMapBG", 440, 220);
        var pic = picture.AddComponent<Image>();
        pic.Sprite = Sprites.Load(DuelArt.StagePicturePath("stage_1"));
        pic.RaycastTarget = false;
        ui.imgMapBG = pic;
        // The arrows sit 20 units beyond the picture's edges, which lie at -220 and 220.
        var prevStage = Arrow("btnPreStage", -90).At(-240, 0);
        var nextStage = Arrow("btnNextStage", 90).At(240, 0);
        map.With(picture, prevStage.OnClick(ui.OnPreStage), nextStage.OnClick(ui.OnNextStage));
        ui.btnPreStage = prevStage.GetComponent<Button>();
        ui.btnNextStage = nextStage.GetComponent<Button>();

        var names = Kit.Strip("imgStageName", 440, 86);
        // Two lines share the 86-high strip: the stage name covers -2 to 38 and the scene name -38
        // to -6, so they do not touch.
        var stage = Kit.Body("txtStage", "", 420, 40, Fonts.Label, TextAnchor.MiddleCenter)
            .At(0, 18);
        var scene = Kit.Body("txtSence", "", 420, 32, Fonts.Small, TextAnchor.MiddleCenter)
            .At(0, -22);
        names.With(stage, scene);
        ui.txtStage = stage.GetComponent<Text>();
        ui.txtSence = scene.GetComponent<Text>();

        var fee = Kit.Node("palFee", 500, 80);
        var feeBox = Kit.Strip("imgFee", 300, 70);
        var gold = Kit.Body("txtGold", "0", 150, 40, Fonts.Label).At(60, 0);
        // Inside the 300-wide box the caption covers -145 to -55, the coin -54 to -18 and the
        // amount -15 to 135. A wider caption would run into the coin.
        feeBox.With(
            Captions
                .Body("txtFeeName", "Entry", "报名费", "報名費", 90, 26, Fonts.Tiny)
                .At(-100, 0),
            Kit.Picture("imgGold", Icons.Gold, 36).At(-36, 0),
            gold
        );
        var prevGold = Arrow("btnPreGold", -90).At(-200, 0);
        var nextGold = Arrow("btnNextGold", 90).At(200, 0);
        fee.With(feeBox, prevGold.OnClick(ui.OnPreGold), nextGold.OnClick(ui.OnNextGold));
        ui.txtGold = gold.GetComponent<Text>();
        ui.btnPreGold = prevGold.GetComponent<Button>();
        ui.btnNextGold = nextGold.GetComponent<Button>();

        var code = Kit.InputField("inptPasscode", "", 400, 64);
        code.Say("Pass code (optional)", "密码（可不填）", "密碼（可不填）");
        ui.inptPasscode = code.GetComponent<InputField>();

        var create = Captions
            .Button("btnCreate", Tone.Green, "Create", "创建", "建立", 260, 86)
            .OnClick(ui.OnCreateRoom);
        body.Column(12, mode, map, names, fee, code, create);
        return root;
    }

    /// <summary>
    /// The pop-up is not ready to join when it is built: GameRoomUi.OnJoinGame must call Init on it
    /// to supply the room and the list screen.
    /// </summary>
    public static SceneObject Passcode()
    {
        var root = BorderLayout.Build(
            "JoinRoomWithPasscodeBorder",
            BorderShowMode.scaleUp,
            out var body,
            520,
            420,
            "Locked room",
            "加密房间",
            "加密房間"
        );
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        var ui = root.AddComponent<JoinRoomWithPasscode>();
        BorderLayout.BindClose(ui, body);
        var code = Kit.InputField("inptPasscode", "", 360, 64);
        code.Say("Pass code", "密码", "密碼");
        // The typed text has to parse as an int but is passed on as text, so 0042 keeps its zeros,
        // while 2147483648 is too large and brings up the notice.
        ui.inptPasscode = code.GetComponent<InputField>();
        body.Column(
            Kit.Picture("imgLock", Icons.Lock, 70),
            code,
            Captions
                .Button("btnJoin", Tone.Green, "Join", "加入", "加入", 240, 84)
                .OnClick(ui.ClickBtnJoinRoom)
        );
        return root;
    }

    /// <summary>
    /// Built without a close button and without BindClose, so the OK button is the control offered
    /// for dismissing it.
    /// </summary>
    public static SceneObject ConnectionLost()
    {
        var root = BorderLayout.Build(
            "GameSrvConnLostBorder",
            BorderShowMode.scaleUp,
            out var body,
            500,
            380,
            "Network",
            "网络",
            "網路",
            closeButton: false
        );
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        var ui = root.AddComponent<SrvConnectLostUi>();
        body.Column(
            Captions.Body(
                "txtDesc",
                "Lost the connection to the game server.",
                "与游戏服务器的连接已断开。",
                "與遊戲伺服器的連線已中斷。",
                420,
                110,
                Fonts.Label
            ),
            Captions
                .Button("btnOk", Tone.Green, "OK", "确定", "確定", 220, 80)
                .OnClick(ui.OnClickOk)
        );
        return root;
    }

    /// <summary>A round arrow button pointing left (-90) or right (90).</summary>
    static SceneObject Arrow(string name, float turn)
    {
        var arrow = Kit.IconButton(name, Icons.Chevron, Tone.Blue, 60);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        return arrow;
    }
}
