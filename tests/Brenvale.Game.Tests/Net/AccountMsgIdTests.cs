using System.Text.RegularExpressions;
using Brenvale.Protocol;

namespace Brenvale.Game.Tests.Net;

/// <summary>The game and the account server take their ids from one list; the server's half is in the server's tests.</summary>
public class AccountMsgIdTests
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
}
