/*
 * Checks HandlerCensus from two sides against a small planted screen. Unbound works on the whole
 * compiled assembly and lists the handlers that no live code names, while Reached starts from one
 * button's delegate and lists the handlers it leads to. The planted layout binds some handlers
 * directly, one through a lambda, and leaves others out, so each way of being bound or dead has a
 * case.
 */
using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Engine.Tests.Testing;

/// <summary>The census of a screen's handlers, read from the compiled code of a planted screen and its layout.</summary>
public class HandlerCensusTests
{
    class PlantedScreen : Component
    {
        public void ClickBtnBound() { }

        public void ClickBtnInClosure(int row) { }

        public void OnClickBtnNever() { }

        /// <summary>Named only by a handler that nothing binds: as dead as it.</summary>
        public void ClickBtnOnlyFromDead() { }

        /// <summary>
        /// Counts as a handler despite its small first letter. Its call must not keep
        /// ClickBtnOnlyFromDead alive, since nothing binds this method either.
        /// </summary>
        public void clickBtnLowerCase() => ClickBtnOnlyFromDead();

        public virtual void ClickBtnClose() { }

        /// <summary>Not a handler by its name.</summary>
        public void Refresh() { }
    }

    sealed class PlantedChild : PlantedScreen
    {
        // Binding the base's handler binds every override.
        public override void ClickBtnClose() { }
    }

    static class PlantedLayout
    {
        /// <summary>
        /// Takes the base type, so the bindings name PlantedScreen's methods even when a
        /// PlantedChild is passed in.
        /// </summary>
        public static (Button, Button) Build(PlantedScreen ui)
        {
            var a = new SceneObject("btnA", ui: true).AddComponent<Button>();
            a.OnClick += ui.ClickBtnBound;
            var b = new SceneObject("btnB", ui: true).AddComponent<Button>();
            b.OnClick += () => ui.ClickBtnInClosure(3);
            b.OnClick += ui.ClickBtnClose;
            return (a, b);
        }
    }

    static readonly HandlerCensus Census = new(
        typeof(HandlerCensusTests).Assembly,
        typeof(Component)
    );

    static string Key(string name) => "PlantedScreen." + name;

    [Fact]
    public void Handlers_that_nothing_names_or_only_a_dead_handler_names_are_unbound_and_the_rest_are_not()
    {
        // The census covers the whole test assembly, so other types' handlers are filtered out
        // first.
        var unbound = Census.Unbound().Where(k => k.StartsWith("PlantedScreen.")).ToList();

        // Ordinal order, in which capitals sort before small letters, puts clickBtnLowerCase last.
        Assert.Equal(
            [Key("ClickBtnOnlyFromDead"), Key("OnClickBtnNever"), Key("clickBtnLowerCase")],
            unbound
        );
        Assert.Contains(Key("ClickBtnBound"), Census.Handlers.Keys);
        Assert.DoesNotContain(Key("Refresh"), Census.Handlers.Keys);
        // The override is one handler with the base's.
        Assert.DoesNotContain("PlantedChild.ClickBtnClose", Census.Handlers.Keys);
    }

    [Fact]
    public void A_controls_delegate_reaches_its_handlers_directly_and_through_its_closures()
    {
        using var host = new HeadlessHost();
        // With a PlantedChild the delegate points at the override, yet the handler is still
        // expected under the base's key.
        var (a, b) = PlantedLayout.Build(new SceneObject("screen").AddComponent<PlantedChild>());

        Assert.Equal([Key("ClickBtnBound")], Census.Reached(Delegate(a)));
        Assert.Equal(
            [Key("ClickBtnClose"), Key("ClickBtnInClosure")],
            Census.Reached(Delegate(b)).Order(StringComparer.Ordinal)
        );
        Assert.Empty(Census.Reached(null));
    }

    /// <summary>
    /// An event can't be read from outside its class, so this fetches the private field behind it
    /// by name; renaming OnClick breaks the lookup at run time. The result is null for a button
    /// without subscribers.
    /// </summary>
    static Delegate? Delegate(Button b) =>
        typeof(Button)
            .GetField(
                "OnClick",
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )!
            .GetValue(b) as Delegate;
}
