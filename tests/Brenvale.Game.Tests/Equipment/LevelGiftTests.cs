/*
 * Opens the level gift over the main menu with a bow the player does not wear, then either watches
 * the try video to its end or closes it early. Both runs share one path up to the video and must
 * end with the try button gone. They differ in the bow worn, the pop-up shown and the gift's
 * `isTry`.
 */
namespace Brenvale.Game.Tests.Equipment;

/// <summary>The level-up gift: a video lets the player try the recommended item.</summary>
[Collection(GameState.Name)]
public class LevelGiftTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_try_video_equips_the_gift_for_a_trial_and_an_early_close_only_says_it_failed(
        bool watch
    )
    {
        using var p = Player.OnMainMenu();
        while (UIBaseManager.listBorder.Count > 0)
            UIBaseManager.PopRemoveABorder();
        var own = EquipDataManager.GetCurEquipData(EquipType.bow);
        var item = EquipDataManager.equipConfData.equipDataList.First(e =>
            e.type == EquipType.bow && e.id != own.id
        );
        item.isThreshold = 1;
        var menu = p.Host.Find(UIBaseManager.MainMenuCanvas);
        var gift = UIBaseManager
            .PushNewBorder("btmGiveAway", menu.Transform, BorderShowMode.scaleUp, null)!
            .GetComponent<GiveGiftBorder>()!;
        // `SetContent` fills the pop-up for the item in `equipId`, so the id has to be set first.
        gift.equipId = item.id;
        gift.SetContent();
        p.Seconds(0.7f);
        Assert.True(p.IsShown("btnTry"));

        // The extra second lets the video open, so that its close button is there to tap in the
        // early-close case.
        p.Tap("btnTry").Seconds(1f);
        if (watch)
            p.Seconds(DesktopPlatformHost.VideoSeconds);
        else
            p.Tap("btnHostClose");
        p.Seconds(0.7f);

        Assert.False(p.IsShown("btnTry"));
        Assert.Same(watch ? item : own, EquipDataManager.GetCurEquipData(EquipType.bow));
        // A trial is not saved as the player's choice.
        Assert.Equal(own.id, Prefs.GetIntArray("PlayerEquipIds1")[(int)EquipType.bow - 1]);
        // The pop-up names are joined into one string so that a part of a name matches, without
        // its "(Clone)" ending.
        Assert.Contains(
            watch ? "palCompleteSuccess" : "ShowAdvFailedBorder",
            string.Join(" ", p.Popups)
        );
        p.Seconds(2f);
        Assert.Equal(watch, gift.isTry);
    }
}
