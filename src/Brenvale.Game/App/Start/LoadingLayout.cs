/*
 * Builds the loading screen's object tree in code and returns its canvas as the root. The picture,
 * texts and tips are made first, because the component added last is handed references to them.
 * From then on the layout does no work: the loading code turns the sight, rewrites the percentage
 * and picks the tip through those references.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The loading scene: the range, the logo, the turning sight, the percentage, "Connecting" and a tip.</summary>
public static class LoadingLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Canvas("cvsLoading", 0);
        Kit.Backdrop(root.Transform);
        var logo = Kit.Picture("imgLogo", MenuArt.Logo, 260).At(0, 260);
        logo.Transform.SetParent(root.Transform, false);

        var holder = Kit.Card("imgLoadingBtm", 420, 300, Tone.Navy).At(0, -300);
        holder.Transform.SetParent(root.Transform, false);
        var sight = Kit.Picture("imgLoding2", MenuArt.Sight, 120).At(0, 60);
        var percent = Kit.Label("txtLoding", "0%", Fonts.Title, Tone.Navy, 300, 56).At(0, -40);
        var connect = Kit.Label("txtConnect", "", Fonts.Label, Tone.Navy, 360, 40).At(0, -100);
        holder.With(sight, percent, connect);

        // The tip sits on a cream band, readable over the field.
        var tips = Kit.Card("tips", 580, 84).At(0, -490);
        tips.GetComponent<Image>()!.RaycastTarget = false;
        tips.Transform.SetParent(root.Transform, false);
        tips.With(
            Captions.Body(
                "tip1",
                "Wind pushes the arrow: aim a little against it.",
                "风会吹偏箭：瞄准时稍微逆风。",
                "風會吹偏箭：瞄準時稍微逆風。",
                560,
                80,
                Fonts.Small
            ),
            Captions.Body(
                "tip2",
                "Better bows draw steadier and shoot farther.",
                "更好的弓拉得更稳，射得更远。",
                "更好的弓拉得更穩，射得更遠。",
                560,
                80,
                Fonts.Small
            ),
            Captions.Body(
                "tip3",
                "Win duels to earn trophies and unlock new modes.",
                "赢得对战获得奖杯，解锁新模式。",
                "贏得對戰獲得獎盃，解鎖新模式。",
                560,
                80,
                Fonts.Small
            )
        );
        // The wind tip is only true on the way into a match where the wind blows (the loading manager checks).
        tips.Transform.GetChild(0).SceneObject.AddComponent<MatchHint>().kind = MatchHints
            .Kind
            .Wind;
        // Starts at 1, so only the wind tip, child 0, stays active. On the way into a match,
        // KeepTipTrue swaps it for the first tip that holds if the wind tip does not.
        for (int i = 1; i < tips.Transform.ChildCount; i++)
            tips.Transform.GetChild(i).SceneObject.SetActive(false);

        // ShowNativeAdv finds this node by its name among the children of its own parent, so it
        // must stay a direct child of the root, beside the LoadingManager node.
        var native = Kit.Node("palNative", 600, 200, root.Transform).At(0, 0);
        // Clear but needed: ShowNativeAdv asks for no advert unless the node carries an Image.
        native.AddComponent<Image>().Color = Color.Clear;
        native.GetComponent<Image>()!.RaycastTarget = false;

        var loading = Kit.Node("LoadingManager", 10, 10, root.Transform)
            .AddComponent<SceneLoading>();
        // Holds the object, not its Text; LoadingUpdate fetches the Text each frame.
        loading.txtLoding = percent;
        loading.imgLoding2 = sight;
        loading.txtConnect = connect.GetComponent<Text>();
        loading.tips = tips;
        loading.baseCvs = root.Transform;
        return root;
    }
}
