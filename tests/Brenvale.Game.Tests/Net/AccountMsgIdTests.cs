using System.Text.RegularExpressions;
using Brenvale.Game.Tests.App;
using Brenvale.Game.Tests.Content;
using Brenvale.Protocol;

namespace Brenvale.Game.Tests.Net;

/// <summary>The game and the account server take their ids from one list; the server's half is in the server's tests.</summary>
public partial class AccountMsgIdTests
{
    [Fact]
    public void The_game_builds_or_reads_every_shared_id_and_no_other()
    {
        var game = BusinessDataParser.GetInstance().KnownIds.Order().ToList();
        Assert.Equal(AccountMsgId.All.Order(), game);
    }

    [Fact]
    public void Every_shared_id_is_a_short_id_and_is_named_once()
    {
        Assert.Equal(AccountMsgId.All.Count, AccountMsgId.All.Distinct().Count());
        Assert.All(AccountMsgId.All, id => Assert.Matches(new Regex("^[a-z0-9]{3,6}$"), id));
    }

    /// <summary>
    /// A request sent under a literal id that is misspelt builds no body and is never sent, without a word; a literal
    /// that spells an id is the list's member written a second way. The dev tool's hostile and scripted peers
    /// speak the same ids, so a renamed id would leave them attacking a request that no longer exists.
    /// </summary>
    [Fact]
    public void The_game_and_the_server_send_and_name_ids_only_through_the_list()
    {
        var ids = AccountMsgId.All.ToHashSet();
        var root = Path.GetFullPath(Path.Combine(ContentFolder.Resources, "..", ".."));
        var found = new List<string>();
        foreach (
            var folder in new[] { "src/Brenvale.Game", "src/Brenvale.Server", "tools/Brenvale.Dev" }
        )
        foreach (
            var file in Directory
                .EnumerateFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories)
                .Where(f => !Built.Any(f.Contains))
                .Order(StringComparer.Ordinal)
        )
        {
            var text = CSharpText.Read(File.ReadAllText(file));
            var name = Path.GetRelativePath(root, file);
            foreach (var (value, line) in text.Literals.Where(l => ids.Contains(l.Value)))
                found.Add($"{name}:{line}: \"{value}\"");
            foreach (
                System.Text.RegularExpressions.Match call in LiteralIdCall().Matches(text.Masked)
            )
                found.Add(
                    $"{name}:{text.Masked.AsSpan(0, call.Index).Count('\n') + 1}: {call.Groups[1].Value} with a literal id"
                );
        }
        Assert.True(
            found.Count == 0,
            "Account message ids written as literals (use the AccountMsgId member):\n"
                + string.Join("\n", found)
        );
    }

    static readonly string[] Built =
    [
        $"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}",
        $"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}",
    ];

    [GeneratedRegex(
        @"\b(SendMsgToWs|SendOfflineDataToWs|CancelWsMsg|SendUntilConfirmed|AskAsync)\(\s*\$?@?"""
    )]
    private static partial Regex LiteralIdCall();
}
