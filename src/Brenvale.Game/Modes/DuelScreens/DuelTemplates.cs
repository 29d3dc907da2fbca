namespace Brenvale.Game;

/// <summary>Registers what every duel's list, matching and result screens share: the stage card, its spacer, the flying coin and the pictures.</summary>
public static class DuelTemplates
{
    public static void RegisterShared()
    {
        DuelArt.Register();
        Reg("ClassicItem", DuelSelectLayout.Card);
        Reg("palMultiStageBlock", DuelSelectLayout.Block);
        Reg("imgAGold", DuelMatchLayout.Coin);
        if (!Templates.Contains(ResourceManager.pathUiPref + "common/CoinsNotEnoughBorder"))
            Reg("common/CoinsNotEnoughBorder", CoinsNotEnough);
    }

    /// <summary>The stock prompt of a stage whose entry fee the gold does not cover.</summary>
    static SceneObject CoinsNotEnough()
    {
        var root = BorderLayout.Build(
            "CoinsNotEnoughBorder",
            BorderShowMode.scaleUp,
            out var body,
            500,
            420,
            "Gold",
            "金币",
            "金幣"
        );
        var b = root.AddComponent<BorderBase>();
        BorderLayout.BindClose(b, body);
        body.Column(
            Kit.Picture("imgGold", Icons.Gold, 90),
            Captions.Body(
                "txtNotice",
                "Not enough gold!",
                "金币不足！",
                "金幣不足！",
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

    static void Reg(string name, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathUiPref + name, build);
}
