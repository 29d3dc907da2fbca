/*
 * Checks what lies over what when score marks, miss marks and praise share the game canvas with an
 * offer or the Perfect sign. Each test starts from fresh game state, builds the training screen on
 * stage 5 and runs a frame before it calls the GameUiManger methods in the order a match would.
 * The host steps 0.1 s a frame, so the two frames after a call give the marks 0.2 s to appear.
 */
using Brenvale.Engine;

namespace Brenvale.Game.Tests.Match;

/// <summary>A stage's score and miss marks against the match's own offers that open over it.</summary>
[Collection(GameState.Name)]
public class ScoreMarkTests
{
    [Theory]
    [InlineData(-1, false)]
    [InlineData(10, false)]
    [InlineData(-1, true)]
    public void A_mark_shown_as_an_offer_opens_lies_under_the_offer_and_its_dimming(
        int score,
        bool chest
    )
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store, frameSeconds: 0.1f);
        TrainGallery.Player(6);
        GameDataManager.curTrainLevel = 5;
        GameLevTargetManager.ResetTargetData();
        var root = TrainUiLayout.Build();
        var ui = root.GetComponent<GameUiManger>()!;
        root.SetActive(true);
        host.Frame();
        // "Keep going?" or the chest offer opens as the last arrow's mark comes in.
        if (chest)
            ui.RefershExtralChestBorder();
        else
            ui.RefershExtralArrowBorder();
        ui.palMaskGame!.SetActive(true);
        ui.showPoint(score, false);
        host.Frames(2);
        var game = ui.cvsGame!.Transform;
        var marks = Enumerable
            .Range(0, game.ChildCount)
            .Select(game.GetChild)
            .Where(t => t.SceneObject.Name is "imgMiss(Clone)" or "imgPoint(Clone)")
            .ToList();
        // Assert.All passes on an empty list, so this check is what proves that a mark was made at
        // all.
        Assert.NotEmpty(marks);
        var offer = (chest ? ui.palPayForChest : ui.palPayForMoreArrow)!.Transform;
        Assert.All(
            marks,
            m =>
            {
                // A lower sibling index means further back, so the mark has to come before both
                // the dimming mask and the offer.
                Assert.True(m.GetSiblingIndex() < ui.palMaskGame.Transform.GetSiblingIndex());
                Assert.True(m.GetSiblingIndex() < offer.GetSiblingIndex());
            }
        );
    }

    [Fact]
    public void Perfect_takes_the_place_of_the_last_arrows_praise()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store, frameSeconds: 0.1f);
        TrainGallery.Player(6);
        GameDataManager.curTrainLevel = 5;
        GameLevTargetManager.ResetTargetData();
        var root = TrainUiLayout.Build();
        var ui = root.GetComponent<GameUiManger>()!;
        root.SetActive(true);
        host.Frame();
        ui.showPoint(10, false);
        host.Frames(2);
        // Searches the canvas anew on each call, so the same question can be asked before and
        // after the finish.
        bool Praise() =>
            ui.cvsGame!.GetComponentsInChildren<Transform>()
                .Any(t => t.SceneObject.Name == "goodWords(Clone)");
        Assert.True(Praise(), "a bull's-eye is praised");
        // The stage ends with three stars while the praise still rises.
        GameLevTargetManager.result = true;
        // The outcome is written straight into the tracker in place of a played stage, and has to
        // be there before ShowFinishTrainProc runs.
        GameLevTargetManager.starCount = 3;
        ui.ShowFinishTrainProc(true);
        host.Frames(2);
        Assert.True(ui.perfectComplete!.ActiveInHierarchy);
        Assert.False(Praise(), "the praise stays over Perfect!");
    }
}
