namespace Brenvale.Game;

/// <summary>Puts the connection watch on a screen that needs the server: a notice while online play is impossible.</summary>
public static class NetWatchLayout
{
    /// <summary>Adds the hidden notice "palNetWorkProm" under <paramref name="holder"/> and the watch that shows it.</summary>
    public static UiNetWorkChecker Attach(SceneObject holder)
    {
        var prompt = Kit.Card("palNetWorkProm", 520, 72, Tone.Red).Anchor(0.5f, 1, 0, -190);
        prompt.With(
            Captions.Label(
                "txtNetWorkProm",
                "No connection to the server",
                "未连接服务器",
                "未連線伺服器",
                Fonts.Label,
                Tone.Red,
                480,
                56
            )
        );
        prompt.Transform.SetParent(holder.Transform, false);
        prompt.SetActive(false);
        return holder.AddComponent<UiNetWorkChecker>();
    }
}
