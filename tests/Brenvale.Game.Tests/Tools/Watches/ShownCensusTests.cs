using Brenvale.Engine.Testing;

namespace Brenvale.Game.Tests.Tools.Watches;

[Collection(GameState.Name)]
public class ShownCensusTests
{
    [Fact]
    public void Probe()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store, 1f / 30f);
        Game.Gallery.LoadData();
        var code = new ShowCensus(typeof(GameDataManager).Assembly);
        var hidden = new List<ShownCensus.Hidden>();
        foreach (var (layout, root) in ShownCensus.Layouts())
            hidden.AddRange(ShownCensus.BuiltHidden(layout, root));
        var never = ShownCensus.NeverShown(code, hidden);
        var lines = never.Select(h =>
            $"{h.Key} [{string.Join(",", h.Holders.Select(f => f.DeclaringType!.Name + "." + f.Name))}]"
        );
        File.WriteAllLines(
            "/tmp/shown-probe.txt",
            [$"hidden {hidden.Count}, never {never.Count}", .. lines]
        );
    }
}
