using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The four chest slots as they are saved.</summary>
public sealed class FreeSoltlist
{
    public List<FreeSolt> freeSlots = [];

    /// <summary>The saved text, keyed by the field names, as <see cref="JsonUtil.ParseFreeSlots"/> reads it.</summary>
    public string ToJson()
    {
        var slots = JsonNode.NewArray();
        foreach (var s in freeSlots)
            slots.Add(
                JsonNode
                    .NewObject()
                    .Add("chestId", s.chestId)
                    .Add("stage", s.stage)
                    .Add("status", (int)s.status)
                    .Add("starTime", s.starTime ?? "")
            );
        return JsonNode.NewObject().Add("freeSlots", slots).ToString();
    }
}
