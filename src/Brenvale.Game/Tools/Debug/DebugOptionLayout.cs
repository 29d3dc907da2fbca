namespace Brenvale.Game;

/// <summary>The debug panel's place on the main menu: a fold-out button and, unfolded, the reset and unlock buttons.</summary>
public static class DebugOptionLayout
{
    public static DebugOption Build(Transform parent)
    {
        var root = Kit.Node("DebugOption", 260, 260, parent);
        root.SetActive(false);
        // At the top left, in the sky between the menu's "Gifts" button and the chest timer.
        root.Anchor(0, 1, 140, -230);
        var option = root.AddComponent<DebugOption>();

        var safe = Kit.Node("safe", 260, 260, root.Transform);
        var show = Kit.Button("btnShowDebug", Tone.Violet, "Debug", 120, 60)
            .OnClick(option.ClickShowDebug);
        show.Transform.SetParent(safe.Transform, false);
        show.Anchor(1, 1, -60, -40);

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
