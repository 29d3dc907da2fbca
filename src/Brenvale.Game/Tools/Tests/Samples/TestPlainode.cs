/*
 * Builds a series of JSON bodies in memory on start and logs each as text; nothing is sent or
 * stored. The friend entries are held both as an array and as an object keyed by id, and both
 * texts are parsed again to check their counts.
 */
using System.Globalization;
using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>Builds and logs sample JSON bodies: a leaderboard record, friend lists, a login body, the device id and owned heads.</summary>
public sealed class TestPlainode : Component
{
    protected override void Start()
    {
        var own = JsonNode.NewObject();
        var data = JsonNode.NewObject();
        var user = JsonNode.NewObject();
        user.Add("name", "player");
        user.Add("id", "10001");
        data.Add("user", user);
        data.Add("headUri", "");
        // NumberToken takes the digits as text and makes a JSON number, whereas a plain string
        // such as the id above is added as a JSON string.
        data.Add("rank", JsonNode.NumberToken("1"));
        data.Add("score", JsonNode.NumberToken("100"));
        own.Add("data", data);
        Log.Info(own.ToString());

        var list = JsonNode.NewArray();
        var byId = JsonNode.NewObject();
        for (var i = 0; i < 10; i++)
        {
            // Ids run from 20000 to 20009 and ranks from 1 to 10, so the entry for i = 3 has id
            // 20003 and rank 4.
            var id = (20000 + i).ToString(CultureInfo.InvariantCulture);
            var entry = JsonNode.NewObject();
            entry.Add("id", id);
            entry.Add(
                "score",
                JsonNode.NumberToken(Rng.Range(1, 101).ToString(CultureInfo.InvariantCulture))
            );
            entry.Add("rank", JsonNode.NumberToken((i + 1).ToString(CultureInfo.InvariantCulture)));
            list.Add(entry);
            byId.Add(id, entry);
        }
        var friends = JsonNode.NewObject();
        friends.Add("data", list);
        Log.Info(friends.ToString());
        Log.Info(list.ToString());
        Log.Info(byId.ToString());
        var parsed = JsonNode.Parse(friends.ToString());
        // The counts come from the parsed text and should both be 10; the two Has checks ask the
        // object built above, giving true for 20003 and false for 30000.
        Log.Info(
            $"friends {parsed["data"].Count}, by id {JsonNode.Parse(byId.ToString()).Count}, has 20003 {byId.Has("20003")}, has 30000 {byId.Has("30000")}"
        );

        var deviceId = GameSDKManager.GetMacAddr();
        var login = JsonNode.NewObject();
        login.Add("mac", deviceId);
        login.Add("country", "US");
        login.Add("platform", JsonNode.NumberToken("1"));
        login.Add("gameversion", "1.0");
        Log.Info(login.ToString());
        Log.Info("device id: " + deviceId);

        var heads = JsonNode.NewObject();
        heads.Add("account", "10001");
        var owned = JsonNode.NewArray();
        // Each head number from 0 to 11 is kept only when its own draw is 0, so the list is
        // ascending, differs between runs and can be empty.
        for (var h = 0; h < 12; h++)
            if (Rng.Range(0, 3) == 0)
                owned.Add(JsonNode.NumberToken(h.ToString(CultureInfo.InvariantCulture)));
        heads.Add("owned", owned);
        Log.Info(heads.ToString());
    }
}
