using System.Reflection;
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

    /// <summary>Each fixed name the code gives one of the calls, as a literal or a constant, as (file, full path);
    /// names the code completes (ending in "/" or "_") are left out.</summary>
    static List<(string File, string Path)> Named(Regex call, Func<string, string?> full)
    {
        var names = new List<(string, string)>();
        foreach (var (file, text) in Sources())
        foreach (System.Text.RegularExpressions.Match m in call.Matches(text))
        {
            var name = m.Groups["name"].Success
                ? m.Groups["name"].Value
                : ConstantValue(text, m.Groups["member"].Value);
            if (name == null)
                continue;
            if (name.EndsWith('/') || name.EndsWith('_'))
                continue;
            if (full(m.Groups["call"].Value) is { } prefix)
                names.Add((file, prefix + name));
        }
        return names;
    }

    [GeneratedRegex(
        """\b(?<call>PushANewBorder|PushNewBorder|Popup|CreateUiObj|CreatePopUp|TextFadeIn|ImageArrMoveUp|TextArrMoveUp|ImageScaleOut|CreateFlyToTargetObjNoScale|CreateFlyToTargetObj|CreateAndFlyToTargetWithOffset|CreateAndFlyToTarget|CreateAndFlyFromPosToTarget|FlyBonus|CreateGameObj|CreateParticle|CreateEquip|LoadEquipPrep|pathUiPref\s*\+|pathGamePref\s*\+|pathOnlineGamePref\s*\+|pathSencePref\s*\+|pathGameCorePref\s*\+|patOnlinehGameCorePref\s*\+|pathParticlePref\s*\+)\(?\s*(?:"(?<name>[^"]+)"|(?<member>[A-Z]\w*(?:\.[A-Z]\w*)?)(?![\w.(]))"""
    )]
    private static partial Regex TemplateCall();

    /// <summary>The value of the string constant or static string a call names (a type's member, or a member of a
    /// type the file declares), or null when the name is no such member: a local, a parameter.</summary>
    static string? ConstantValue(string text, string member)
    {
        var dot = member.IndexOf('.');
        var owners =
            dot < 0
                ? DeclaredType().Matches(text).Select(d => d.Groups[1].Value).ToList()
                : [member[..dot]];
        var field = dot < 0 ? member : member[(dot + 1)..];
        return typeof(GameStartup)
            .Assembly.GetTypes()
            .Where(t => owners.Contains(t.Name))
            .Select(t =>
                t.GetField(
                    field,
                    BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static
                )
            )
            .Where(f => f?.FieldType == typeof(string))
            .Select(f => (string?)(f!.IsLiteral ? f.GetRawConstantValue() : f.GetValue(null)))
            .FirstOrDefault();
    }

    [GeneratedRegex(@"\b(?:class|struct|record)\s+(\w+)")]
    private static partial Regex DeclaredType();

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
            or "Popup"
            or "CreateUiObj"
            or "CreatePopUp"
            or "TextFadeIn"
            or "ImageArrMoveUp"
            or "TextArrMoveUp"
            or "ImageScaleOut"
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

    /// <summary>The paths of the templates registered under the pop-up folder, relative to it.</summary>
    static HashSet<string> UiTemplatePaths()
    {
        Loaded();
        return Templates
            .Paths.Where(p =>
                p.StartsWith(ResourceManager.pathUiPref, StringComparison.OrdinalIgnoreCase)
            )
            .Select(p => p[ResourceManager.pathUiPref.Length..])
            .ToHashSet();
    }

    /// <summary>The game's string constants, as "Type.Name" by value.</summary>
    static ILookup<string, string> StringConstants() =>
        typeof(GameStartup)
            .Assembly.GetTypes()
            .SelectMany(t =>
                t.GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
                    .Where(f => f.IsLiteral && f.FieldType == typeof(string))
                    .Select(f =>
                        (Value: (string)f.GetRawConstantValue()!, Name: $"{t.Name}.{f.Name}")
                    )
            )
            .ToLookup(c => c.Value, c => c.Name);

    /// <summary>
    /// A pop-up, row or prompt template's path is one constant beside the layout that registers it, so that the
    /// layout and every screen that opens it write the path one way.
    /// </summary>
    [Fact]
    public void Every_pop_up_template_path_is_one_constant()
    {
        var paths = UiTemplatePaths();
        var constants = StringConstants();
        Assert.True(paths.Count > 100, $"only {paths.Count} pop-up templates registered");
        var found = new List<string>();
        foreach (var path in paths.Order(StringComparer.Ordinal))
            if (constants[path].Count() is var n && n != 1)
                found.Add(
                    $"\"{path}\": {(n == 0 ? "no constant" : string.Join(", ", constants[path]))}"
                );
        Assert.True(
            found.Count == 0,
            "Pop-up template paths not held by exactly one constant:\n" + string.Join("\n", found)
        );
    }

    /// <summary>Literals of the game that spell a pop-up template's path and are something else, each with what it is.</summary>
    static readonly HashSet<(string File, string Literal)> NotPaths =
    [
        // The award holder of a stage, duel, prize, mission or sign-in row, named as the rising award is.
        ("TrainStageBorder.cs", "btmAward"),
        ("TrainStageLayout.cs", "btmAward"),
        ("DuelFinishLayout.cs", "btmAward"),
        ("DuelMatchLayout.cs", "btmAward"),
        ("PrizeUiLayout.cs", "btmAward"),
        ("PrizeUiManager.cs", "btmAward"),
        ("MissionSelectLayout.cs", "btmAward"),
        ("SignLayout.cs", "btmAward"),
        // The trophy strip of the duel screens, named as the Classic duel's flying cup is.
        ("DuelFinishLayout.cs", "imgCup"),
        ("DuelSelectLayout.cs", "imgCup"),
        ("DuelMatchLayout.cs", "imgCup"),
        // The course's target mark, found again by its name.
        ("CourseUiLayout.cs", "imgPoint"),
        ("GameCourseManager.cs", "imgPoint"),
        // The stamina shop's picture, the prize finish's equipment holder, the praise's words, the shop panel
        // the bottom bar finds by name, the widget the equipment callbacks tell apart by name, the offer's ticket.
        ("ShopBorders.cs", "imgStamina"),
        ("PrizeUiLayout.cs", "palEquipPrize"),
        ("PrizeUiManager.cs", "palEquipPrize"),
        ("ExcetingUi.cs", "goodWords"),
        ("BottomManager.cs", "palRechargeGift"),
        ("UIBaseManager.Gates.cs", "palPushEquip"),
        ("OfferBorders.cs", "btmTicket"),
        // The bull's-eye count of the account's statistics, a field of the messages.
        ("BusinessDataParser.Upload.cs", "bulleye"),
        ("BusinessDataParser.Account.cs", "bulleye"),
        ("ReplyCheck.cs", "bulleye"),
        ("AccountProfile.cs", "bulleye"),
    ];

    /// <summary>
    /// A path written a second way opens nothing once one of its spellings changes (a registration moved to a
    /// folder, a letter fixed in one place); the compiled code inlines a constant, so the sources are read.
    /// </summary>
    [Fact]
    public void No_literal_in_src_spells_a_pop_up_template_path()
    {
        var paths = UiTemplatePaths();
        var root = Path.GetDirectoryName(Path.GetDirectoryName(Content.ContentFolder.Resources)!)!;
        var found = new List<string>();
        foreach (
            var file in Directory
                .EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
                .Where(f =>
                    !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                )
                .Where(f =>
                    !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")
                )
                .Order(StringComparer.Ordinal)
        )
        {
            var code = File.ReadAllText(file);
            var lines = code.Split('\n');
            var name = Path.GetFileName(file);
            foreach (var (value, line) in CSharpText.Read(code).Literals)
                if (
                    paths.Contains(value)
                    && !NotPaths.Contains((name, value))
                    && !lines[line - 1]
                        .TrimStart()
                        .StartsWith("public const string ", StringComparison.Ordinal)
                )
                    found.Add($"{Path.GetRelativePath(root, file)}:{line}: \"{value}\"");
        }
        Assert.True(
            found.Count == 0,
            "Pop-up template paths written as literals (use the constant beside their layout):\n"
                + string.Join("\n", found)
        );
    }
}
