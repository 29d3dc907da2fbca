using System.Text.RegularExpressions;
using Brenvale.Engine.Ui;

namespace Brenvale.Game.Tests.App;

/// <summary>
/// Every object template and picture that the game's code names by a fixed path is there once the game has loaded:
/// a missing template opens nothing and a missing picture leaves its image blank, at the moment a player reaches it.
/// </summary>
[Collection(GameState.Name)]
public partial class AssetNamesTests
{
    /// <summary>The game's source files, read from the repository that holds Brenvale.slnx.</summary>
    static IEnumerable<(string File, string Text)> Sources()
    {
        var root = Path.GetDirectoryName(Content.ContentFolder.Resources)!;
        var src = Path.Combine(Path.GetDirectoryName(root)!, "src", "Brenvale.Game");
        return Directory
            .EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Select(f => (Path.GetRelativePath(src, f), File.ReadAllText(f)));
    }

    /// <summary>Each fixed name the code gives one of the calls, as (file, full path); names the code completes
    /// (ending in "/" or "_") are left out.</summary>
    static List<(string File, string Path)> Named(Regex call, Func<string, string?> full)
    {
        var names = new List<(string, string)>();
        foreach (var (file, text) in Sources())
        foreach (System.Text.RegularExpressions.Match m in call.Matches(text))
        {
            var name = m.Groups["name"].Value;
            if (name.EndsWith('/') || name.EndsWith('_'))
                continue;
            if (full(m.Groups["call"].Value) is { } prefix)
                names.Add((file, prefix + name));
        }
        return names;
    }

    [GeneratedRegex(
        """\b(?<call>PushANewBorder|PushNewBorder|CreateUiObj|CreateFlyToTargetObjNoScale|CreateFlyToTargetObj|CreateAndFlyToTargetWithOffset|CreateAndFlyToTarget|CreateAndFlyFromPosToTarget|FlyBonus|CreateGameObj|CreateParticle|CreateEquip|LoadEquipPrep|pathUiPref\s*\+|pathGamePref\s*\+|pathOnlineGamePref\s*\+|pathSencePref\s*\+|pathGameCorePref\s*\+|patOnlinehGameCorePref\s*\+|pathParticlePref\s*\+)\(?\s*"(?<name>[^"]+)"""
    )]
    private static partial Regex TemplateCall();

    /// <summary>A fixed picture name, not one the code completes with "+".</summary>
    [GeneratedRegex(
        """\b(?<call>RizIderAdErorazAvar|GetUiSpritePath)\(\s*"(?<name>[^"]+)"(?!\s*\+)"""
    )]
    private static partial Regex SpriteCall();

    static string? TemplatePrefix(string call) =>
        Regex.Replace(call, @"\s*\+$", "") switch
        {
            "PushANewBorder"
            or "PushNewBorder"
            or "CreateUiObj"
            or "CreateFlyToTargetObjNoScale"
            or "CreateFlyToTargetObj"
            or "CreateAndFlyToTargetWithOffset"
            or "CreateAndFlyToTarget"
            or "CreateAndFlyFromPosToTarget"
            or "FlyBonus"
            or "pathUiPref" => ResourceManager.pathUiPref,
            "CreateGameObj" or "pathGamePref" => ResourceManager.pathGamePref,
            "CreateParticle" or "pathParticlePref" => ResourceManager.pathParticlePref,
            "CreateEquip" or "LoadEquipPrep" => ResourceManager.pathGamePref + "equip/",
            "pathOnlineGamePref" => ResourceManager.pathOnlineGamePref,
            "pathSencePref" => ResourceManager.pathSencePref,
            "pathGameCorePref" => ResourceManager.pathGameCorePref,
            "patOnlinehGameCorePref" => ResourceManager.patOnlinehGameCorePref,
            _ => null,
        };

    /// <summary>
    /// Pictures whose screens keep the kit's own drawing while no picture of the name is shipped: the room lists'
    /// mode flags (the kit's bow), and the wheel's turn buttons (the kit's buttons under them).
    /// </summary>
    static readonly string[] KeptDrawn = ["/mode/", "/minigame/UI_zp_aj_"];

    /// <summary>What the start registers, but its scenes: a later test may count on its own loading scene.</summary>
    static void Loaded()
    {
        GameState.Fresh();
        using var host = GameState.Run(Prefs.Store);
        GameStartup.RegisterTemplates();
        MatchContent.Register();
        NetTemplates.Register();
    }

    [Fact]
    public void Every_template_the_code_names_is_registered()
    {
        Loaded();
        var named = Named(TemplateCall(), TemplatePrefix);
        Assert.True(named.Count > 100, $"only {named.Count} template names found");
        var missing = named
            .Where(n => !Templates.Contains(n.Path))
            .Select(n => $"{n.File}: {n.Path}")
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void Every_picture_the_code_names_has_a_sprite()
    {
        Loaded();
        var named = Named(
            SpriteCall(),
            call =>
                call == "RizIderAdErorazAvar"
                    ? ResourceManager.RizIderAdErorazAvar("")
                    : UIBaseManager.GetUiSpritePath("")
        );
        Assert.True(named.Count > 30, $"only {named.Count} picture names found");
        // The characteristic icons' names are chosen by a switch, out of the search's sight.
        named.AddRange(
            Enum.GetValues<EquipCharacteristic>()
                .Select(c => ("App/ResourceManager.cs", ResourceManager.GetEquipCharacterPath(c)))
        );
        var missing = named
            .Where(n => Sprites.Load(n.Path) == null && !KeptDrawn.Any(n.Path.Contains))
            .Select(n => $"{n.File}: {n.Path}")
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
