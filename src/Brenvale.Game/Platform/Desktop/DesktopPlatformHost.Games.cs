/*
 * Plays the games service for the desktop host: sign-in, score boards, rivals and the country
 * query. Call passes a numeric code to Play, which shows a board, stores a best score or answers
 * through Reply. Boards are rebuilt on each request from the fixed rivals plus the player's saved
 * best, so Prefs holds the only lasting state, the player id and one best score per board. The
 * JSON replies are put together from EntryJson, and the player's own entry also gets a token from
 * Token.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

public partial class DesktopPlatformHost
{
    /// <summary>Invented rivals of the games-service boards: id, name and score.</summary>
    static readonly (string id, string name, int score)[] Rivals =
    [
        ("g30571946208813375210", "Ysolde Brant", 5200),
        ("g30571946208813375211", "Halvard Roe", 3900),
        ("g30571946208813375212", "Linnea Marsh", 2800),
        ("g30571946208813375213", "Dag Ferris", 1900),
        ("g30571946208813375214", "Sunniva Kell", 1200),
        ("g30571946208813375215", "Edvin Carr", 700),
        ("g30571946208813375216", "Runa Pike", 350),
        ("g30571946208813375217", "Osk Thorne", 120),
    ];

    /// <summary>The player's games-service id: the letter g and 20 digits, made once per save folder.</summary>
    public static string PlayerId()
    {
        var id = Prefs.GetString(PrefKeys.DesktopHostPlayerId, "");
        // Only the length and the leading letter are checked. An unset or differently shaped value
        // is replaced by a new id, which makes the player a new user to anyone who knew the old
        // one.
        if (id.Length == 21 && id[0] == 'g')
            return id;
        var digits = new char[20];
        // The first digit is drawn from 1 to 9 and the others from 0 to 9, the upper bound being
        // exclusive, so the number never starts with a zero.
        for (int i = 0; i < digits.Length; i++)
            digits[i] = (char)('0' + Rng.Range(i == 0 ? 1 : 0, 10));
        id = "g" + new string(digits);
        Prefs.SetString(PrefKeys.DesktopHostPlayerId, id);
        Prefs.Save();
        return id;
    }

    /// <summary>
    /// The last four digits keep the name stable for one id: an id ending in 4821 gives "Archer
    /// 4821".
    /// </summary>
    static string PlayerName() => "Archer " + PlayerId()[^4..];

    static int Best(string board) => Prefs.GetInt(PrefKeys.DesktopHostBest(board), 0);

    /// <summary>A board's entries, best first, the player among the rivals.</summary>
    public static List<GooglePlayScoreInfo> BoardEntries(string board)
    {
        var list = Rivals
            .Select(r => new GooglePlayScoreInfo
            {
                id = r.id,
                name = r.name,
                score = r.score,
            })
            .ToList();
        list.Add(
            new GooglePlayScoreInfo
            {
                id = PlayerId(),
                name = PlayerName(),
                score = Best(board),
            }
        );
        // The sort is stable and the player was added last, so a tie puts the player below the
        // rival. A best of 1900 ranks fifth, after the rival with 1900 in fourth place; a best of
        // 0 ranks ninth and last.
        list = list.OrderByDescending(e => e.score).ToList();
        for (int i = 0; i < list.Count; i++)
            list[i].rank = i + 1;
        return list;
    }

    static JsonNode EntryJson(GooglePlayScoreInfo e)
    {
        var user = JsonNode.NewObject();
        user.Add("id", JsonNode.Text(e.id));
        user.Add("name", JsonNode.Text(e.name));
        var json = JsonNode.NewObject();
        json.Add("user", user);
        json.Add("headUri", JsonNode.Text(""));
        json.Add("score", e.score);
        json.Add("rank", e.rank);
        return json;
    }

    /// <summary>The player's own entry, its user carrying the token that proves the id to the account server.</summary>
    static string OwnEntry()
    {
        // The entry is taken from the "classic" board whatever board was asked for. First finds a
        // match because BoardEntries adds the player each time.
        var own = BoardEntries("classic").First(e => e.id == PlayerId());
        var entry = EntryJson(own);
        // The token goes into the nested user object, next to the id it vouches for. With no key
        // available it is an empty string, and the entry is still sent.
        entry["user"].Add("token", JsonNode.Text(Token(PlatId.andirod, own.id)));
        var json = JsonNode.NewObject();
        json.Add("data", entry);
        return json.ToString();
    }

    static string Page(IEnumerable<GooglePlayScoreInfo> entries)
    {
        var data = JsonNode.NewArray();
        foreach (var e in entries)
            data.Add(EntryJson(e));
        var json = JsonNode.NewObject();
        json.Add("data", data);
        return json.ToString();
    }

    static void Play(int code, string board, int value)
    {
        // Codes 10 and 14 to 18 answer through Reply, 12 opens a board on screen and 13 only
        // saves. A code without a case is ignored.
        switch (code)
        {
            case 10:
                Reply("OnMessageGoogleLogin", "true");
                break;
            case 12:
                Screen.ShowBoard(board, BoardEntries(board), PlayerId());
                break;
            case 13:
                // Only a strictly higher value is stored, so a saved best never drops: after 800,
                // a run of 650 changes nothing.
                if (value > Best(board))
                {
                    Prefs.SetInt(PrefKeys.DesktopHostBest(board), value);
                    Prefs.Save();
                }
                break;
            case 14:
                Reply("OnMessageUpdateSelfGGPLB", OwnEntry());
                break;
            case 15:
                Reply("OnMessageLoadSelfGGPLB", OwnEntry());
                break;
            case 16:
                Reply("OnMessageLoadGGPLB", Page(BoardEntries(board)));
                break;
            case 17:
                // The player is filtered out first so that the random pick is a rival; the result
                // is a page with a single entry.
                var rivals = BoardEntries(board).Where(e => e.id != PlayerId()).ToList();
                Reply("OnMessageLoadGGPOnePlayer", Page([rivals[Rng.Range(0, rivals.Count)]]));
                break;
            case 18:
                Reply("OnMessageQueryCountry", RegionCode());
                break;
        }
    }

    /// <summary>The system's two-letter region code.</summary>
    static string RegionCode()
    {
        try
        {
            return System.Globalization.RegionInfo.CurrentRegion.TwoLetterISORegionName;
        }
        catch (ArgumentException)
        {
            // RegionInfo can throw ArgumentException when the system's culture gives no usable
            // region, and the country query still needs an answer.
            return "US";
        }
    }
}
