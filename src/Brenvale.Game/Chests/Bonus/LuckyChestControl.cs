namespace Brenvale.Game;

/// <summary>Offers the lucky chest on a stage selection screen now and then, for a video.</summary>
public class LuckyChestControl : Component
{
    public TopUiManager? topUi;

    /// <summary>Chest kind of the lucky chest.</summary>
    public const int LuckyChestId = 47;

    /// <summary>Opens the lucky chest pop-up when one is due; true when it did.</summary>
    public bool CheckHasLuckyChest()
    {
        var chests = GameChestDataManager.GetInstance();
        if (
            !NetManager.GetInstance().IsWsConnected()
            || !chests.CanLuckyStart()
            || GameSDKManager.CanShowVideo() == 0
        )
            return false;
        chests.SetLuckyStart();
        // The offer opens beside the control, on its screen; a control on the screen's canvas itself opens it there.
        var screen =
            SceneObject.GetComponent<Engine.Ui.Canvas>() != null ? Transform : Transform.Parent;
        var pop = UIBaseManager
            .PushANewBorder(ChestTemplates.LuckyChestBorder, screen, BorderShowMode.scaleUp, this)
            ?.GetComponent<LuckyChestVorder>();
        if (pop == null)
            return true;
        pop.startOpenChest += (_, _) =>
        {
            topUi?.ReflushDiamond();
            topUi?.ReflushGold();
        };
        pop.Init(LuckyChestId);
        return true;
    }
}
