namespace Brenvale.Game;

/// <summary>The debug panel's place on the main menu: a fold-out button and, unfolded, the reset and unlock buttons.</summary>
public static class DebugOptionLayout
{
    public static DebugOption Build(Transform parent)
    {
        var root = Kit.Node("DebugOption", 300, 260, parent);
        root.SetActive(false);
        root.Anchor(0, 0, 160, 300);
        var option = root.AddComponent<DebugOption>();

        var safe = Kit.Node("safe", 300, 260, root.Transform);
        var show = Kit.Button("btnShowDebug", Tone.Violet, "Debug", 140, 60)
            .OnClick(option.ClickShowDebug);
        show.Transform.SetParent(safe.Transform, false);
        show.Anchor(0, 0, 80, 40);

        var danger = Kit.Card("danger", 300, 260, Tone.Navy);
        danger.Transform.SetParent(root.Transform, false);
        danger.Column(
            10,
            Kit.Button("btnReload", Tone.Red, "Reset all data", 260, 64)
                .OnClick(option.ClickBtnReload),
            Kit.Button("btnUnlockMutiGame", Tone.Gold, "Unlock all stages", 260, 64)
                .OnClick(option.ClickBtnUnlockMutiGame),
            Kit.Button("btnHideDebug", Tone.Blue, "Hide", 260, 64).OnClick(option.ClickHideDebug)
        );
        danger.SetActive(false);

        option.safe = safe.Transform;
        option.danger = danger.Transform;
        root.SetActive(true);
        return option;
    }
}
