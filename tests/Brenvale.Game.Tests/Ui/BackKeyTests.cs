/*
 * Drives the back key through a headless screen and checks what one press does to the open pop-ups
 * and the stack of screens. `Rig` adds a `BackScreen`, which passes the press to
 * `UIBaseManager.EspaseProc`; each test then sets up static state of `UIBaseManager`, presses with
 * `Host.Back` and reads the result from the rig. A pop-up is dealt with before the screen under
 * it.
 */
namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class BackKeyTests
{
    /// <summary>A screen that hands every back-key press to the navigation layer, as the menus do.</summary>
    public class BackScreen : Component
    {
        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape))
                UIBaseManager.EspaseProc();
        }
    }

    static UiRig Rig()
    {
        var rig = new UiRig();
        new SceneObject("screen").AddComponent<BackScreen>();
        rig.Host.Frame();
        return rig;
    }

    [Fact]
    public void The_back_key_closes_the_top_pop_up_then_the_screen_then_asks_to_exit()
    {
        using var rig = Rig();
        UIBaseManager.PushAndGotoCvs("cvsShop", false, false);
        UIBaseManager.PushANewBorder("common/IapFailedBorder", null, BorderShowMode.scaleUp, null);
        int closed = 0;
        rig.Host.Find("IapFailedBorder(Clone)").GetComponent<BorderBase>()!.closeEvent += (_, _) =>
            closed++;
        rig.Host.Back();
        Assert.Equal(1, closed);
        Assert.Empty(rig.Borders);
        rig.Host.Back();
        Assert.Equal("cvsMainMenu", rig.Shown);
        // The main menu is the last screen, so this press must leave it on the stack.
        rig.Host.Back();
        Assert.Equal(["cvsMainMenu"], rig.Stack);
    }

    [Fact]
    public void One_press_takes_one_step_when_two_panels_of_a_screen_hand_it_over()
    {
        using var rig = Rig();
        // With a second `BackScreen` a single press calls `EspaseProc` twice in a frame. Without a
        // guard the first call would close the pop-up and the second the shop.
        new SceneObject("panel").AddComponent<BackScreen>();
        UIBaseManager.PushAndGotoCvs("cvsShop", false, false);
        UIBaseManager.PushANewBorder("common/IapFailedBorder", null, BorderShowMode.scaleUp, null);
        rig.Host.Back();
        Assert.Empty(rig.Borders);
        Assert.Equal("cvsShop", rig.Shown);
        rig.Host.Back();
        Assert.Equal("cvsMainMenu", rig.Shown);
    }

    [Fact]
    public void An_exit_action_takes_the_press_when_no_pop_up_is_open()
    {
        using var rig = Rig();
        int exits = 0;
        // The third argument is the exit action. It replaces the step back, which is why cvsShop
        // is still on the stack after the press.
        UIBaseManager.UiInit(null, null, () => exits++);
        UIBaseManager.PushUiName("cvsShop", false);
        rig.Host.Back();
        Assert.Equal(1, exits);
        Assert.Equal(["cvsMainMenu", "cvsShop"], rig.Stack);
    }

    /// <summary>
    /// With one border the press empties the stack and the glow comes back; with two, palCoins
    /// closes, one border remains and the glow stays hidden. The ban on the top bar is lifted in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_coin_panel_clears_the_top_bar_ban_and_restores_particles_only_when_alone(
        int borders,
        bool particlesBack
    )
    {
        using var rig = Rig();
        var glow = new SceneObject("glow");
        UIBaseManager.SetParticles([glow]);
        UIBaseManager.ShowParticles(false, -1);
        Kit.Node("palCoins", 300, 300, rig.Host.Find("cvsMainMenu").Transform);
        if (borders == 2)
            UIBaseManager.PushANewBorder(
                "common/IapFailedBorder",
                null,
                BorderShowMode.scaleUp,
                null
            );
        UIBaseManager.isTopBan = true;
        UIBaseManager.HideParticles(true, -1);
        UIBaseManager.PushBorder("palCoins", BorderShowMode.flyFromTop, null);
        rig.Host.Back();
        Assert.False(UIBaseManager.isTopBan);
        Assert.Equal(particlesBack, glow.ActiveSelf);
        Assert.Equal(borders - 1, UIBaseManager.GetBorderCount());
    }

    [Fact]
    public void The_sign_in_panel_closes_only_through_its_own_buttons()
    {
        using var rig = Rig();
        Kit.Node("palSignin", 300, 300, rig.Host.Find("cvsMainMenu").Transform);
        UIBaseManager.PushBorder("palSignin", BorderShowMode.flyFromTop, null);
        UIBaseManager.PushANewBorder("common/IapFailedBorder", null, BorderShowMode.scaleUp, null);
        rig.Host.Back();
        // The first press closes the pop-up on top; this second one reaches palSignin, which must
        // stay.
        rig.Host.Back();
        Assert.Equal(["palSignin"], rig.Borders);
    }
}
