using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Scenes;

public class SceneTests
{
    sealed class Marker : Component
    {
        public static int Awakes;

        protected internal override void Awake() => Awakes++;
    }

    static void Register()
    {
        SceneRegistry.Register("Loading", s => new SceneObject("loader").AddComponent<Marker>());
        SceneRegistry.Register("MainMenu", s => new SceneObject("menu").AddComponent<Marker>());
    }

    [Fact]
    public void A_held_load_never_reports_done_and_builds_only_at_activation()
    {
        using var host = new HeadlessHost();
        Register();
        Marker.Awakes = 0;
        var load = SceneManager.LoadAsync("mainmenu");
        load.AllowActivation = false;
        host.Frames(5);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress);
        Assert.Equal(0, Marker.Awakes);
        Assert.Null(SceneObject.Find("menu"));

        load.AllowActivation = true;
        host.Frame();
        Assert.True(load.IsDone);
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
        Assert.Equal(1, Marker.Awakes);
        Assert.NotNull(SceneObject.Find("menu"));
    }

    [Fact]
    public void A_direct_switch_discards_a_held_load_and_kept_objects_survive()
    {
        using var host = new HeadlessHost();
        Register();
        var keep = new SceneObject("keep");
        SceneObject.DontDestroyOnLoad(keep);
        var temp = new SceneObject("temp");
        var load = SceneManager.LoadAsync("MainMenu");
        load.AllowActivation = false;
        SceneManager.Load("Loading");
        host.Frame();
        Assert.True(load.IsDiscarded);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
        Assert.True(temp == null);
        Assert.True(keep != null);
        Assert.NotNull(SceneObject.Find("keep"));
        load.AllowActivation = true;
        host.Frames(2);
        Assert.Equal("Loading", SceneManager.ActiveScene.Name);
    }
}
