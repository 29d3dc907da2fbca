namespace Brenvale.Game;

/// <summary>Registers what every duel's list, matching and result screens share: the stage card, its spacer, the flying coin and the pictures.</summary>
public static class DuelTemplates
{
    // The templates' paths under ResourceManager.pathUiPref: the game opens each through its constant here.
    public const string ClassicItem = "ClassicItem";
    public const string PalMultiStageBlock = "palMultiStageBlock";
    public const string ImgAGold = "imgAGold";
    public const string CoinsNotEnoughBorder = "common/CoinsNotEnoughBorder";

    public static void RegisterShared()
    {
        DuelArt.Register();
        Reg(ClassicItem, DuelSelectLayout.Card);
        Reg(PalMultiStageBlock, DuelSelectLayout.Block);
        Reg(ImgAGold, DuelMatchLayout.Coin);
        if (!Templates.Contains(ResourceManager.pathUiPref + CoinsNotEnoughBorder))
            Reg(CoinsNotEnoughBorder, CoinsNotEnough);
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
