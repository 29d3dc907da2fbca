/*
 * Puts together a small dialog under the menu root and returns the view that drives it. Build
 * hands the view the menu's topUiManager, so that must be set beforehand, then two award strips, a
 * caption and the watch button are stacked in a column. Button events go to the view's own
 * handlers, the watch button's through ChestViewLayout.Bind.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the menu's offer to take the day's sign-in reward once more for a video.</summary>
public static class AdvForDoubleLayout
{
    /// <summary>Distance between the middles of two awards side by side.</summary>
    public const float AwardSpacing = 196;

    public static ViewAdvForDouble Build(SceneObject menuRoot, MenuUiManager menu)
    {
        var panel = Kit.Dialog(ViewAdvForDouble.PanelName, "Double it!", null, 480, 410);
        UIBaseManager.Child(panel, "imgTitle")!.Say("Double it!", "奖励翻倍！", "獎勵翻倍！");
        panel.Transform.SetParent(menuRoot.Transform, false);
        var offer = panel.AddComponent<ViewAdvForDouble>();
        offer.topUiManager = menu.topUiManager;
        var close = Kit.CloseButton("btnClose", offer.ClickBtnClose);
        close.Transform.SetParent(panel.Transform, false);
        close.RectTransform!.AnchoredPosition = new Vector2(226, 195);
        var awards = Kit.Node("palAward", 400, 120);
        for (var i = 1; i <= 2; i++)
        {
            // Award 1 lands at (1 - 1.5) * 196 = -98 and award 2 at 98, which leaves 16 units
            // between strips 180 wide.
            var item = Kit.Strip("award" + Invariant.Text(i), 180, 100)
                .At((i - 1.5f) * AwardSpacing, 0);
            item.With(
                Kit.Picture("imgAward", Icons.Gold, 56).At(-50, 0),
                Kit.Label("txtAward", "0", Fonts.Label, Tone.Cream, 100, 40).At(30, 0)
            );
            awards.With(item);
        }
        var watch = Kit.Button("btnViewAdv", Tone.Gold, "x2", 260, 92);
        // The caption moves right to make room for the video picture on its left.
        UIBaseManager.Child(watch, "Text")!.RectTransform!.AnchoredPosition = new Vector2(30, 4);
        watch.With(Kit.Picture("imgVideo", Icons.Video, 46).At(-70, 4));
        panel.Column(
            awards,
            Captions.Body(
                "txtTip",
                "Watch a video to get it again",
                "观看视频再领一次",
                "觀看影片再領一次",
                400,
                40,
                Fonts.Small
            ),
            watch
        );
        offer.btnViewAdv = ChestViewLayout.Bind(
            watch,
            offer.ClickBtnVeiwAdv,
            offer.ClickBtnVewAdvBegan,
            offer.ClickBtnVewAdvCancel
        );
        // At zero scale the finished dialog is invisible, so it has to be scaled up before the
        // player sees it.
        panel.Transform.LocalScale = Vector3.Zero;
        return offer;
    }
}
