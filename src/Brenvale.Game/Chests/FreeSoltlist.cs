using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The four chest slots as they are saved under "FreeSlots".</summary>
public class FreeSoltlist
{
    public List<FreeSolt> freeSlots = [];

    public List<FreeSolt> ToList() => freeSlots;

    public void Clear() => freeSlots.Clear();

    /// <summary>The saved form: public fields in declaration order, enumerations as numbers, no white space.</summary>
    public string ToJson()
    {
        var list = JsonNode.NewArray();
        foreach (var slot in freeSlots)
        {
            var node = JsonNode.NewObject();
            node.Add("chestId", slot.chestId);
            node.Add("stage", slot.stage);
            node.Add("status", (int)slot.status);
            node.Add("starTime", slot.starTime);
            list.Add(node);
        }
        var root = JsonNode.NewObject();
        root.Add("freeSlots", list);
        return root.ToString();
    }
}
