/*
 * Builds the inactive friends panel and an inactive row template, then wires both into
 * FacebookRankLayer. When the panel is enabled, the layer clears the content object, copies the
 * template once per friend and fills each copy through its FacebookRankItem.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the friends ranking panel: a scrolling list of friends with their place, head, name and score.</summary>
public static class FacebookRankLayout
{
    public static SceneObject Build()
    {
        var root = Kit.Node("palFacebookRank", 0, 0);
        root.SetActive(false);
        root.RectTransform!.Stretch();
        var layer = root.AddComponent<FacebookRankLayer>();
        var dialog = Kit.Dialog("borderMask", "Friends", layer.CloseBtnCallback, 540, 760);
        UIBaseManager.Child(dialog, "imgTitle")?.Say("Friends", "好友排行", "好友排行");
        dialog.Transform.SetParent(root.Transform, false);
        var list = Kit.ScrollView("scrollFriends", 500, 600, 8);
        dialog.Column(list);
        // The path must match the scroll view's own tree; if it finds nothing, content stays null
        // and Rebuild returns without making a row.
        layer.content = list.Transform.Find("Viewport/Content");
        var row = Row();
        // The template hangs under the root, not under the content, because Rebuild destroys every
        // child of the content before it copies the template.
        row.Transform.SetParent(root.Transform, false);
        row.SetActive(false);
        layer.rankItem = row;
        return root;
    }

    static SceneObject Row()
    {
        var row = Kit.Strip("FacebookRankItem", 480, 64);
        var place = Kit.Picture("imgRank", Icons.Trophy, 48).Anchor(0, 0.5f, 36, 0);
        var number = Kit.Label("txtRanking", "", Fonts.Label, Tone.Blue, 60, 44)
            .Anchor(0, 0.5f, 36, 0);
        var head = Kit.Picture("imgHead", Icons.Friends, 48).Anchor(0, 0.5f, 96, 0);
        var name = Kit.Body("txtName", "", 220, 44, Fonts.Label).Anchor(0, 0.5f, 236, 0);
        var score = Kit.Label("txtScore", "", Fonts.Label, Tone.Navy, 100, 44)
            .Anchor(1, 0.5f, -60, 0);
        row.With(number, place, head, name, score);
        var item = row.AddComponent<FacebookRankItem>();
        item.rankImage = place.GetComponent<Image>();
        item.rankingText = number.GetComponent<Text>();
        item.headImage = head.GetComponent<Image>();
        item.nameText = name.GetComponent<Text>();
        item.scoreText = score.GetComponent<Text>();
        // SetRanking indexes this array with places 0 to 2, so it needs three entries.
        item.rankSprites = [Icons.Trophy, Icons.Trophy, Icons.Trophy];
        return row;
    }
}
