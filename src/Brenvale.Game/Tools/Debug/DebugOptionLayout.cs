namespace Brenvale.Game;

/// <summary>The debug panel's place on the main menu: a fold-out button and, unfolded, the reset and unlock buttons.</summary>
public static class DebugOptionLayout
{
    public static DebugOption Build(Transform parent)
    {
        var root = Kit.Node("DebugOption", 260, 260, parent);
        root.SetActive(false);
        // At the top left, over the tiles it unfolds on.
        root.Anchor(0, 1, 140, -230);
        var option = root.AddComponent<DebugOption>();

        var safe = Kit.Node("safe", 260, 260, root.Transform);
        var show = Kit.Button("btnShowDebug", Tone.Violet, "Debug", 110, 56)
            .OnClick(option.ClickShowDebug);
        show.Transform.SetParent(safe.Transform, false);
        // Folded, it waits in the sky between the "Spin" tile and the logo, clear of the reconnect button and the free chest.
        show.Anchor(1, 1, -105, -170);

        var danger = Kit.Card("danger", 260, 260, Tone.Navy);
        danger.Transform.SetParent(root.Transform, false);
        danger.Column(
            10,
            Kit.Button("btnReload", Tone.Red, "Reset all data", 236, 64)
                .OnClick(option.ClickBtnReload),
            Kit.Button("btnUnlockMutiGame", Tone.Gold, "Unlock all stages", 236, 64)
                .OnClick(option.ClickBtnUnlockMutiGame),
            Kit.Button("btnHideDebug", Tone.Blue, "Hide", 236, 64).OnClick(option.ClickHideDebug)
        );
        danger.SetActive(false);

        option.safe = safe.Transform;
        option.danger = danger.Transform;
        root.SetActive(true);
        return option;
    }
}
