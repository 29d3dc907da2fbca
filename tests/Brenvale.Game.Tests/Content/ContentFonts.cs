/*
 * Looks for characters the game could not draw. CheckAll takes the rows of the shown tables, Walk
 * finds the display texts at any depth of a row, and Check tries each character in the regular and
 * the bold face.
 */
using SkiaSharp;

namespace Brenvale.Game.Tests.Content;

/// <summary>Every character a table shows must have a glyph in the game's face or in the face picked for it.</summary>
sealed class ContentFonts(ConfTables tables, Breaches breaches)
{
    /// <summary>The keys whose texts reach the screen: names in three languages and the primitive texts.</summary>
    static readonly string[] ShownKeys = ["name", "cnname", "tcnname", "desc"];

    static readonly string[] ShownTables =
    [
        "EquipConf",
        "EquipPropertyConf",
        "LeagueLevData",
        "GameCourse",
        "GameDesc",
        "GameCNDesc",
        "GameTCNDesc",
    ];

    public void CheckAll()
    {
        var faces = new[] { UiFont.Regular, UiFont.Bold };
        // Shared by all tables, so a character is reported once, at the first text that uses it.
        var missing = new HashSet<int>();
        foreach (var table in ShownTables)
        foreach (var row in tables.Rows(table))
            Walk(row.Node, "", (key, text) => Check(row, key, text, faces, missing));
    }

    /// <summary>
    /// Builds the path while descending: a desc in the first entry of an array steps is reported as
    /// steps[0].desc. The trailing point is trimmed before an index is added.
    /// </summary>
    static void Walk(JsonNode node, string path, Action<string, string> shown)
    {
        if (node.IsObject)
            foreach (var (key, value) in node.Members)
            {
                if (value.Kind == JsonKind.String && ShownKeys.Contains(key))
                    shown(path + key, value.AsString ?? "");
                else
                    Walk(value, path + key + ".", shown);
            }
        else if (node.IsArray)
            for (var i = 0; i < node.Count; i++)
                Walk(node[i], $"{path.TrimEnd('.')}[{i}].", shown);
    }

    void Check(ConfRow row, string key, string text, UiFont[] faces, HashSet<int> missing)
    {
        // Steps over both halves of a surrogate pair, because ConvertToUtf32 throws when started
        // on the second half.
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var cp = char.ConvertToUtf32(text, i);
            // Control characters such as line breaks need no glyph.
            if (cp < 0x20 || missing.Contains(cp))
                continue;
            foreach (var face in faces)
            {
                // FaceFor may pick another face for this character, so the glyph is sought in the
                // face it returns.
                using var font = new SKFont(face.FaceFor(cp));
                if (!font.ContainsGlyph(cp))
                {
                    missing.Add(cp);
                    breaches.Add(
                        row.Table,
                        row.Index,
                        key,
                        $"no installed face draws \"{char.ConvertFromUtf32(cp)}\" (U+{cp:X4}) in {face}"
                    );
                    // One breach is enough, even if the other weight lacks the character too.
                    break;
                }
            }
        }
    }
}
