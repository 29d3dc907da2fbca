/*
 * Builds the WebSocket test console's screen in code: a canvas with a stretched sky and one card,
 * whose buttons call straight into the WsControl component on the root. That component is added
 * before the buttons, because their handlers are bound to it, and gets its input and text line
 * before the root is switched on.
 */
namespace Brenvale.Game;

/// <summary>The WebSocket console's scene: the text to send, the console line and its five buttons.</summary>
public static class WsControlLayout
{
    public const string SceneName = "WsControl";

    public static WsControl Build()
    {
        var root = Kit.Canvas("cvsWsControl");
        // Stays off until the component's fields are set, so WsControl does not start on a
        // half-built screen.
        root.SetActive(false);
        var sky = Kit.Node("imgSky", 640, 1136, root.Transform);
        sky.RectTransform!.Stretch();
        sky.AddComponent<Engine.Ui.Image>().Color = Color.FromBytes(
            Palette.Sky.Red,
            Palette.Sky.Green,
            Palette.Sky.Blue
        );
        var control = root.AddComponent<WsControl>();
        var card = Kit.Card("palConsole", 600, 620);
        card.Transform.SetParent(root.Transform, false);
        var input = Kit.InputField("inputMsg", "text to send", 540, 64);
        var line = Kit.Body("txtConsole", WsControl.NoMessage, 540, 160, Fonts.Small);
        card.Column(
            16,
            Kit.Label("txtTitle", "WebSocket console", Fonts.Label, Tone.Cream, 540, 44),
            input,
            Kit.Node("rowButtons", 540, 70)
                .Row(
                    10,
                    Kit.Button("btnConnect", Tone.Green, "Connect", 170, 64)
                        .OnClick(control.Connect),
                    Kit.Button("btnSend", Tone.Gold, "Send", 170, 64).OnClick(control.Send),
                    Kit.Button("btnClose", Tone.Red, "Close", 170, 64).OnClick(control.Close)
                ),
            Kit.Button("btnClear", Tone.Blue, "Clear", 200, 64).OnClick(control.ClearText),
            line
        );
        // WsControl takes both fields as optional: without these links Send would send an empty
        // text and status messages would not show.
        control.msg = input.GetComponent<Engine.Ui.InputField>();
        control.console = line.GetComponent<Engine.Ui.Text>();
        root.SetActive(true);
        return control;
    }
}
