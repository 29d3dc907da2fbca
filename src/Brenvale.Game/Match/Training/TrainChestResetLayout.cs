/*
 * Builds a 500 by 520 pop-up with a chest picture, a notice in three languages and an OK button
 * stacked in its body. BorderLayout supplies the frame and hands back the body. The BorderBase
 * added to the root is the meeting point: both the frame's close control and OK end in it.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the notice the training map opens when a new week makes every stage chest winnable again.</summary>
public static class TrainChestResetLayout
{
    public static SceneObject Build()
    {
        var root = BorderLayout.Build(
            "TrainChestResetBorder",
            BorderShowMode.scaleUp,
            out var body,
            500,
            520,
            "New week!",
            "新的一周！",
            "新的一週！"
        );
        var border = root.AddComponent<BorderBase>();
        BorderLayout.BindClose(border, body);
        // The click handler belongs to the BorderBase instance, so that component has to be on the
        // root before this button is made.
        var ok = Captions
            .Button("btnOk", Tone.Gold, "OK", "确定", "確定", 220, 84)
            .OnClick(border.ClickBtnClose);
        body.Column(
            Kit.Picture("imgChest", Icons.Chest(ChestQuality.golden), 180),
            Captions.Body(
                "txtNotice",
                "The stage chests are back for the new week!",
                "新的一周，关卡宝箱又可以领取了！",
                "新的一週，關卡寶箱又可以領取了！",
                420,
                70,
                Fonts.Label
            ),
            ok
        );
        return root;
    }
}
