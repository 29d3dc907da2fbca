using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up paths of the server connection, and the pop-up where the player loads an account by its code.</summary>
public static class NetTemplates
{
    public const string LoginFail = "net/LoginFailBorder";
    public const string Reconnect = "net/ReconnectBorder";
    public const string GameUpdate = "net/GameUpdatePromBorder";
    public const string Waiting = "common/WaitingServerRespBorder";
    public const string NetFailed = "common/NetFailedBorder";
    public const string DataLoad = "common/DataLoadBorder";

    /// <summary>
    /// Registers the account-code pop-up under the folder the pop-up stack reads; the other paths are
    /// the stock pop-ups, built once with their captions in every language.
    /// </summary>
    public static void Register() =>
        Templates.Register(ResourceManager.pathUiPref + DataLoad, BuildDataLoad);

    static SceneObject BuildDataLoad()
    {
        var root = BorderLayout.Build(
            "DataLoadBorder",
            BorderShowMode.flyFromTop,
            out var body,
            560,
            480,
            "Load account",
            "读取账号",
            "讀取帳號"
        );
        var c = root.AddComponent<LoadDataBorder>();
        UIBaseManager.Child(root, "palMask")!.SetActive(true);
        BorderLayout.BindClose(c, body);
        var input = Kit.InputField("iptLoad", "ABCDEF", 360, 72);
        var field = input.GetComponent<InputField>()!;
        field.CharacterLimit = 6;
        c.iptLoad = field;
        body.Column(
            Captions.Body(
                "txtDesc",
                "Enter the six-character id shown in settings.",
                "请输入设置里显示的六位账号。",
                "請輸入設定裡顯示的六位帳號。",
                460,
                90,
                Fonts.Label
            ),
            input,
            Captions
                .Button("btnLoad", Tone.Green, "Load", "读取", "讀取", 300, 84)
                .OnClick(c.ClickBtnLoad)
        );
        return root;
    }
}
