/*
 * Drives the static screen stack of UIBaseManager through a new UiRig in each test and compares
 * the stacked names, the screen shown and the start flag after pushes, steps back and a return
 * home. The last test covers the registered particle list, which is static as well. Because this
 * state is shared, the class sits in the GameState collection, whose tests do not run in parallel
 * with one another.
 */
namespace Brenvale.Game.Tests.Ui;

[Collection(GameState.Name)]
public class CanvasStackTests
{
    [Fact]
    public void Pushing_a_name_already_on_the_stack_moves_it_to_the_top_and_shows_it()
    {
        using var rig = new UiRig();
        Assert.Equal("cvsMainMenu", rig.Shown);
        UIBaseManager.PushAndGotoCvs("cvsShop", true, false);
        UIBaseManager.PushAndGotoCvs("cvsEquipShop", true, false);
        // cvsShop sits in the middle of three names here, so the push has to take it out before
        // adding it at the end; a plain append would leave four.
        UIBaseManager.PushAndGotoCvs("cvsShop", true, false);
        Assert.Equal(["cvsMainMenu", "cvsEquipShop", "cvsShop"], rig.Stack);
        Assert.Equal("cvsShop", rig.Shown);
        Assert.False(rig.Host.FindAny("cvsEquipShop")!.ActiveSelf);
    }

    [Fact]
    public void Going_back_hands_the_start_flag_to_the_screen_below_and_home_leaves_the_menu_alone()
    {
        using var rig = new UiRig("cvsMainMenu", "cvsTrainSelect", "cvsTrainFinish");
        UIBaseManager.PushAndGotoCvs("cvsTrainSelect", false, false);
        UIBaseManager.PushAndGotoCvs("cvsTrainFinish", false, false);
        // Both pushes passed false, so the flag read below can only come from this true. It stays
        // up until ExecNeedStartCallBackEnd lowers it.
        UIBaseManager.BackAndHideCvs(true);
        Assert.Equal("cvsTrainSelect", rig.Shown);
        Assert.True(UIBaseManager.IsNeedStartCallBack());
        UIBaseManager.ExecNeedStartCallBackEnd();
        Assert.False(UIBaseManager.IsNeedStartCallBack());

        UIBaseManager.BackToHome();
        Assert.Equal(["cvsMainMenu"], rig.Stack);
        Assert.False(UIBaseManager.IsNeedStartCallBack());
        Assert.Equal("cvsMainMenu", rig.Shown);
    }

    [Fact]
    public void Lookups_and_switches_to_unknown_names_change_nothing()
    {
        using var rig = new UiRig();
        rig.Switcher.GotoUi("cvsNowhere");
        rig.Switcher.GotoUi("");
        Assert.Equal("cvsMainMenu", rig.Shown);
        Assert.Equal("", UIBaseManager.GetUiName(5));
        UIBaseManager.listUI.Clear();
        UIBaseManager.listNessBeginCallBack.Clear();
        Assert.Equal("", UIBaseManager.GetTopUiName());
        UIBaseManager.RemoveCurUI();
        Assert.False(UIBaseManager.IsNeedStartCallBack());
    }

    [Fact]
    public void Particles_hide_and_come_back_only_as_the_restoring_rules_say()
    {
        using var rig = new UiRig();
        var glow = new SceneObject("glow");
        var list = new List<SceneObject> { glow };
        UIBaseManager.SetParticles(list);
        UIBaseManager.HideParticles(false, -1);
        UIBaseManager.HideParticles(true, -1);
        UIBaseManager.ShowParticles(true, -1);
        Assert.False(glow.ActiveSelf);
        UIBaseManager.ShowParticles(false, -1);
        Assert.True(glow.ActiveSelf);
        // With 3 in place of -1 the one registered object stays on.
        UIBaseManager.HideParticles(false, 3);
        Assert.True(glow.ActiveSelf);

        // Registering the list already registered empties it.
        UIBaseManager.SetParticles(list);
        Assert.Empty(list);
    }
}
