/*
 * Builds the friends' ranking panel by hand, puts unsorted scores into the platform layer's friend
 * list, and checks the rows that the panel makes from them. The panel is wired while inactive;
 * switching it on and running one frame produces the rows. They are read back in child order,
 * which is the order under test.
 */
namespace Brenvale.Game.Tests.Platform;

[Collection(GameState.Name)]
public class FriendsRankingTests
{
    [Fact]
    public void The_ranking_lists_friends_best_first_with_marks_for_the_first_three()
    {
        using var rig = new PlatformRig(type: PlatformType.andirodDebug);
        var list = PlatformRig.Layer.facebookRankList;
        // The double 80 covers a tie: both entries keep a row, though they share an id, and they
        // take ranks 1 and 2 instead of one shared place.
        foreach (var score in new[] { 30, 80, 80, 10, 50 })
            list.Add(
                new FacebookUserInfo
                {
                    id = "f" + score,
                    name = "F" + score,
                    score = score,
                }
            );

        var template = new SceneObject("rankItem", ui: true);
        var item = template.AddComponent<FacebookRankItem>();
        item.scoreText = new SceneObject(
            "txtScore",
            template.Transform,
            ui: true
        ).AddComponent<Text>();
        item.rankingText = new SceneObject(
            "txtRank",
            template.Transform,
            ui: true
        ).AddComponent<Text>();
        item.rankImage = new SceneObject(
            "imgRank",
            template.Transform,
            ui: true
        ).AddComponent<Image>();
        // Rows are made from this inactive template, so they have to be switched on separately;
        // the last assertion checks that.
        template.SetActive(false);
        var panel = new SceneObject("FacebookRankLayer", ui: true);
        // The panel is inactive before its component is added, so rankItem and content are set by
        // the time the layer becomes active.
        panel.SetActive(false);
        var layer = panel.AddComponent<FacebookRankLayer>();
        layer.rankItem = template;
        layer.content = new SceneObject("content", panel.Transform, ui: true).Transform;

        panel.SetActive(true);
        rig.host.Frame();

        var rows = layer
            .content.Children.Select(c => c.SceneObject.GetComponent<FacebookRankItem>()!)
            .ToList();
        Assert.Equal(["80", "80", "50", "30", "10"], rows.Select(r => r.scoreText!.Value));
        Assert.Equal(["1", "2", "3", "4", "5"], rows.Select(r => r.rankingText!.Value));
        Assert.Equal(
            [true, true, true, false, false],
            rows.Select(r => r.rankImage!.SceneObject.ActiveSelf)
        );
        Assert.All(rows, r => Assert.True(r.SceneObject.ActiveInHierarchy));
    }
}
