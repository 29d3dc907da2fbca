using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brenvale.Server.Account;

/// <summary>The few table values a fresh account needs: the equipment a new player starts with and the stage count.</summary>
public sealed class GameDefaults
{
    /// <summary>Rows of the equipment table; 0 when the table was not found.</summary>
    public int EquipCount { get; init; }

    /// <summary>The item ids a new player owns one card of, one per equipment slot.</summary>
    public IReadOnlyList<int> StarterEquips { get; init; } = [];

    /// <summary>Duel stages, which sets how many stage gifts there are.</summary>
    public int StageCount { get; init; } = 8;

    /// <summary>Avatar heads; a matched opponent's head stays below this.</summary>
    public int HeadCount { get; init; } = 1;

    public int StarterCards(int equipId) => StarterEquips.Contains(equipId) ? 1 : 0;

    /// <summary>Reads the tables under a "Conf" folder; missing tables leave the built-in values.</summary>
    public static GameDefaults Load(string? confFolder)
    {
        if (confFolder == null || !Directory.Exists(confFolder))
            return new GameDefaults();
        var equip = Read(confFolder, "EquipConf");
        var equipRows = equip?["EquipDatas"] as JsonArray;
        var starters =
            (equip?["newPlayerEquips"] as JsonArray)
                ?.Select(n => n is JsonObject o ? Body.Int(o, "id") : Body.ToInt(n))
                .ToList() ?? [];
        var stages = (Read(confFolder, "MultiTrophyData")?["MultiTrophyDatas"] as JsonArray)?.Count;
        var heads = (Read(confFolder, "HeadConf")?["HeadtDatas"] as JsonArray)?.Count;
        return new GameDefaults
        {
            EquipCount = equipRows?.Count ?? 0,
            StarterEquips = starters,
            StageCount = stages is > 1 ? stages.Value : 8,
            HeadCount = heads is > 0 ? heads.Value : 1,
        };
    }

    /// <summary>The table folder of the game's content, searched upwards from the program's folder.</summary>
    public static string? FindConfFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var conf = Path.Combine(dir.FullName, "content", "Resources", "Conf");
            if (Directory.Exists(conf))
                return conf;
        }
        return null;
    }

    static JsonObject? Read(string folder, string name)
    {
        var path = Path.Combine(folder, name + ".txt");
        if (!File.Exists(path))
            return null;
        try
        {
            return JsonNode.Parse(
                    File.ReadAllText(path),
                    documentOptions: new JsonDocumentOptions
                    {
                        AllowTrailingCommas = true,
                        CommentHandling = JsonCommentHandling.Skip,
                    }
                ) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
