/*
 * Checks the order `SwitchBlockScroll` keeps after clicks, and for one case where the blocks end
 * up.
 */
namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class SwitchBlockScrollTests
{
    /// <summary>
    /// Clicks 3 then 4 give 0, 3, 1, 2, 4 and then 0, 4, 3, 1, 2. Clicking block 0, the block
    /// already second, or index 5, which is not in the order, changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, new[] { 0, 3, 1, 2, 4 })]
    [InlineData(new[] { 3, 3 }, new[] { 0, 3, 1, 2, 4 })]
    [InlineData(new[] { 0 }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 5 }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 3, 4 }, new[] { 0, 4, 3, 1, 2 })]
    public void A_clicked_block_moves_under_the_first_and_the_others_keep_their_order(
        int[] clicks,
        int[] order
    )
    {
        using var rig = new UiRig();
        var column = Kit.Node("content", 400, 800);
        // The blocks must be in the column before `InitScroll` runs; their height of 100 is the
        // step the positions below are measured in.
        for (int i = 0; i < 6; i++)
            Kit.Node("block" + i, 400, 100, column.Transform).AddComponent<Image>();
        var scroll = column.AddComponent<SwitchBlockScroll>();
        scroll.content = column.Transform;
        scroll.InitScroll();
        foreach (var c in clicks)
            scroll.ClickBtnClick(c);
        Assert.Equal(order, scroll.itemOrder);
        if (clicks is not [3])
            return;
        // Stacked under block 0 in the new order: block 3 one height below it, block 1 two.
        rig.Host.Frames(20);
        // Children are fetched by the index they were created with, so the order on screen shows
        // only in their positions.
        float top = column.Transform.GetChild(0).Position.Y;
        Assert.Equal(top - 100, column.Transform.GetChild(3).Position.Y, 2);
        Assert.Equal(top - 200, column.Transform.GetChild(1).Position.Y, 2);
    }
}
