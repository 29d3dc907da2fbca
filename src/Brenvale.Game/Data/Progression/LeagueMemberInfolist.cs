using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The members of the weekly league as they are saved.</summary>
public sealed class LeagueMemberInfolist
{
    public List<LeagueMemberInfo> memberDatas = [];

    /// <summary>The saved text, keyed by the field names, as <see cref="JsonUtil.ParseLeagueMenberString"/> reads it.</summary>
    public string ToJson()
    {
        var members = JsonNode.NewArray();
        foreach (var m in memberDatas)
            members.Add(
                JsonNode
                    .NewObject()
                    .Add("name", m.name ?? "")
                    .Add("winning", m.winning)
                    .Add("country", m.country)
                    .Add("head", m.head)
                    .Add("lastWinning", m.lastWinning)
                    .Add("maxWinning", m.maxWinning)
            );
        return JsonNode.NewObject().Add("memberDatas", members).ToString();
    }
}
