namespace Brenvale.Game.Tests.Match;

/// <summary>A bull's-eye's score and the praise that comes with it, where both have settled.</summary>
[Collection(GameState.Name)]
public class ScorePopUpTests
{
    [Fact]
    public void The_praise_stands_clear_of_the_score_it_praises()
    {
        MatchTemplates.Register();
        var canvas = new SceneObject("cvsGame");
        SceneObject Made(string template)
        {
            var o = ResourceManager.CreateUiObj(template)!;
            o.Transform.SetParent(canvas.Transform, false);
            return o;
        }
        // The score slides back to its own place; the praise rises to local Y 200 at full size.
        var score = Made("imgPoint");
        var praise = Made("goodWords");
        praise.Transform.LocalPosition = praise.Transform.LocalPosition with { Y = 200 };
        var mark = score.Transform.Find("Text")!.SceneObject.RectTransform!.ScreenRect;
        Assert.True(praise.Transform.ChildCount > 0);
        for (var i = 0; i < praise.Transform.ChildCount; i++)
            Assert.False(
                praise.Transform.GetChild(i).SceneObject.RectTransform!.ScreenRect.Overlaps(mark),
                "praise word " + i + " covers the score"
            );
    }
}
