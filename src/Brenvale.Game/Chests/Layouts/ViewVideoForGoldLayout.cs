using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds a result screen's offer of gold for a video: the gold it pays, with the video sign on its corner.</summary>
public static class ViewVideoForGoldLayout
{
    public static SceneObject Build(float width = 200, float height = 80)
    {
        var button = Kit.PriceButton(
            "btnVideoForGold",
            Icons.Gold,
            "500",
            Tone.Gold,
            width,
            height
        );
        UIBaseManager.Child(button, "Text")!.Name = "txtGold";
        button.With(Kit.Picture("imgVideo", Icons.Video, 36).Anchor(1, 1, -14, -14));
        var offer = button.AddComponent<ViewVideoForGold>();
        return button.OnClick(offer.ClickViewVideoForGold);
    }
}
