/*
 * Checks loading by path, templates and the copying of objects, plus one error given by the test
 * host. Engine.Resources.Root is static, so it is remembered when the test instance is built and
 * restored in Dispose, which also deletes the temporary folder.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Resources;

public sealed class ResourcesTests : IDisposable
{
    readonly string root = System.IO.Path.Combine(
        System.IO.Path.GetTempPath(),
        "brenvale-res-" + Guid.NewGuid().ToString("N")
    );
    readonly string oldRoot = Engine.Resources.Root;

    public void Dispose()
    {
        Engine.Resources.Root = oldRoot;
        if (Directory.Exists(root))
            Directory.Delete(root, true);
    }

    sealed class Stars : Component
    {
        /// <summary>
        /// An array is a reference, so copying the field alone would leave template and copy
        /// sharing it.
        /// </summary>
        public int[] Values = [1, 2];
    }

    [Fact]
    public void Texts_and_templates_are_found_ignoring_case_and_copies_do_not_share_arrays()
    {
        using var host = new HeadlessHost();
        Directory.CreateDirectory(System.IO.Path.Combine(root, "Conf"));
        File.WriteAllText(System.IO.Path.Combine(root, "Conf", "TrainLevel.txt"), "{}");
        Engine.Resources.Root = root;
        // The file is found without its extension and in the wrong case, even where the file
        // system tells cases apart.
        Assert.Equal("{}", Engine.Resources.LoadText("conf/trainlevel"));
        Assert.Null(Engine.Resources.LoadText("Conf/Missing"));

        Templates.Register("prefeb/UI/btmAward", () => new SceneObject("built"));
        var template = Engine.Resources.Load("PREFEB/ui/BTMAWARD");
        Assert.NotNull(template);
        // Both spellings lead to one object, so the builder's result is kept and not built anew
        // for each load.
        Assert.Same(template, Engine.Resources.Load("prefeb/UI/btmAward"));
        // A template belongs to no scene; only its copies are meant to live in one.
        Assert.Null(template!.Scene);
        // The name comes from the last part of the registered path, not from "built" or from the
        // spelling used to load it.
        Assert.Equal("btmAward(Clone)", SceneObject.Instantiate(template).Name);

        var withArray = Templates.BuildDetached(() =>
        {
            var o = new SceneObject("s");
            o.AddComponent<Stars>();
            return o;
        });
        var copy = SceneObject.Instantiate(withArray);
        copy.GetComponent<Stars>()!.Values[0] = 9;
        Assert.Equal(1, withArray.GetComponent<Stars>()!.Values[0]);
    }

    [Fact]
    public void The_test_host_says_when_a_control_is_hidden()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("btnShop", ui: true);
        o.SetActive(false);
        // Tapping a hidden control fails loudly, so a test cannot pass by pressing something the
        // player could not see.
        var e = Assert.Throws<InvalidOperationException>(() => host.Tap("btnShop"));
        Assert.Contains("hidden", e.Message);
    }
}
