/*
 * Builds a small running UI for a test to drive: the constructor resets the game's static state,
 * starts the host, hangs inactive canvases under one root, adds the UiCvsManager and runs a frame.
 * Tests then act through Host and Switcher and read the outcome from Shown, Stack and Borders.
 * Because the state is static, two rigs must not be in use at once.
 */
namespace Brenvale.Game.Tests.Ui;

/// <summary>A headless engine with an empty canvas and pop-up stack, the stock pop-ups registered and a scene of screens to switch between.</summary>
sealed class UiRig : IDisposable
{
    public HeadlessHost Host { get; }
    public UiCvsManager Switcher { get; }

    public UiRig(params string[] canvases)
    {
        GameState.Fresh();
        Host = GameState.Run(Prefs.Store, 1f / 30f);
        DescForTests.English();
        Forget();
        StockBorders.Register();
        var root = new SceneObject("UiCvsManager", ui: true);
        foreach (
            var name in canvases.Length > 0 ? canvases : ["cvsMainMenu", "cvsShop", "cvsEquipShop"]
        )
        {
            var cvs = Kit.Canvas(name);
            var back = Kit.Node("imgBack", 640, 1136, cvs.Transform);
            back.RectTransform!.Stretch();
            back.AddComponent<Image>();
            cvs.SetActive(false);
            cvs.Transform.SetParent(root.Transform, false);
        }
        UIBaseManager.ClearUi();
        // Added only after the canvases are children of the root, so they are in place when it
        // starts up.
        Switcher = root.AddComponent<UiCvsManager>();
        Host.Frame();
    }

    /// <summary>The stacks and bindings a previous run of the game left behind.</summary>
    public static void Forget()
    {
        // These lists and flags are static and outlive a host, so a leftover entry would carry
        // over into the next test.
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        UIBaseManager.listBorder.Clear();
        UIBaseManager.UiInit(null, null, null);
        UIBaseManager.isParticlesShow = false;
        UIBaseManager.uiCvsManager = null;
        NetManager.GetInstance().isWaitingServer = false;
        NetManager.GetInstance().isReconnecting = false;
        ArcheryTcpManager.GetInstance().isWaitingServer = false;
        GameSDKManager.isPurchasing = false;
    }

    public string Shown => Switcher.curUi?.Name ?? "";

    /// <summary>
    /// A copy, so a test can keep it while the live list changes.
    /// </summary>
    public string[] Stack => [.. UIBaseManager.listUI];

    public string[] Borders => [.. UIBaseManager.listBorder.Select(b => b.name)];

    public void Dispose() => Host.Dispose();
}
