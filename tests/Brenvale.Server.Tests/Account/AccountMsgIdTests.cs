using Brenvale.Protocol;

namespace Brenvale.Server.Tests.Account;

/// <summary>The server answers the ids of the list the game sends from, and no other.</summary>
public class AccountMsgIdTests
{
    [Fact]
    public async Task The_server_answers_every_shared_id_and_no_other()
    {
        await using var f = await ServerFixture.StartAsync();
        var server = f.Server.Messages!.KnownIds.Order().ToList();
        Assert.Equal(AccountMsgId.All.Order(), server);
    }
}
