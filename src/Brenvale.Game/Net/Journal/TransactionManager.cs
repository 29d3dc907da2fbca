/*
 * Keeps unconfirmed purchases in Prefs as one JSON list of keys plus one JSON record per key, with
 * transKeys and transDatas as the copy in memory. Init loads both lists and has to run before the
 * other journal calls, because it replaces whatever they hold. Adding, updating and removing
 * change memory and Prefs together and end with Prefs.Save, so a restart finds the same entries.
 * The static helpers at the end touch no journal state; they fill in the grants of a
 * TransactonData.
 */
using Brenvale.Engine.Json;

namespace Brenvale.Game;

/// <summary>The journal of paid purchases not yet confirmed by the server; it survives restarts.</summary>
public class TransactionManager : Component
{
    /// <summary>
    /// Not parallel to transDatas: a key whose record can't be read has no entry there, and
    /// UpdateTransation reorders only transDatas. Match by key, not by index.
    /// </summary>
    public List<string> transKeys = [];
    public List<TransSeqData> transDatas = [];

    /// <summary>A game-clock time as the journal stores it; read back to the same second.</summary>
    public static string TimeText(DateTime t) => Invariant.Text(t);

    public void Init()
    {
        // Starting from empty lists lets a second call reload the journal instead of doubling it.
        transKeys = [];
        transDatas = [];
        var keysText = Prefs.GetString(PrefKeys.TransKeys, "");
        if (string.IsNullOrEmpty(keysText))
            return;
        JsonNode keys;
        try
        {
            keys = JsonNode.Parse(keysText);
        }
        catch (JsonParseException)
        {
            Log.Error("journal keys unreadable");
            return;
        }
        foreach (var k in keys.Items)
        {
            var key = k.AsString ?? "";
            var record = Prefs.GetString(key, "");
            if (record.Length > 0 && Read(record) is { } entry)
                transDatas.Add(entry);
            // Kept even when the record is missing or unreadable, so the next WriteKeys does not
            // drop it; RemoveTransData can still clear it.
            transKeys.Add(key);
        }
    }

    static TransSeqData? Read(string record)
    {
        try
        {
            var o = JsonNode.Parse(record);
            return new TransSeqData
            {
                cseq = o["cseq"].AsInt,
                msgId = o["msgId"].AsString ?? "",
                iId = o["iId"].AsInt,
                start = o["start"].AsString ?? "",
                data = o["data"].IsObject ? o["data"] : JsonNode.NewObject(),
                chest = o.Has("chest") && o["chest"].IsObject ? o["chest"] : null,
            };
        }
        catch (JsonParseException)
        {
            return null;
        }
    }

    static JsonNode Record(TransSeqData e)
    {
        var o = JsonNode.NewObject();
        o["cseq"] = e.cseq;
        o["msgId"] = e.msgId;
        o["iId"] = e.iId;
        o["start"] = e.start;
        o["data"] = e.data;
        // Left out when null; Read turns a missing or non-object chest back into null.
        if (e.chest != null)
            o["chest"] = e.chest;
        return o;
    }

    void WriteKeys()
    {
        var a = JsonNode.NewArray();
        foreach (var k in transKeys)
            a.Add(k);
        Prefs.SetString(PrefKeys.TransKeys, a.ToString());
    }

    /// <summary>Appends an entry and writes it at once; only its number and message id are logged.</summary>
    public void AddTransation(TransSeqData? entry)
    {
        if (entry == null)
        {
            Log.Error("transdata is null!");
            return;
        }
        Log.Info("add transdata!");
        transKeys.Add(entry.Key);
        WriteKeys();
        transDatas.Add(entry);
        Prefs.SetString(entry.Key, Record(entry).ToString());
        Log.Warn($"keys:{entry.Key}");
        Prefs.Save();
    }

    /// <summary>Rewrites an entry after a re-send; the oldest entry moves to the end so the others get their turn.</summary>
    public void UpdateTransation(TransSeqData? entry)
    {
        if (entry == null)
        {
            Log.Error("transdata is null!");
            return;
        }
        // Removal is by position, so the caller must pass the entry that stands at index 0.
        if (transDatas.Count > 0)
            transDatas.RemoveAt(0);
        transDatas.Add(entry);
        // The key list is not rewritten, so after a restart Init restores the order of adding, not
        // this rotated one.
        Prefs.SetString(entry.Key, Record(entry).ToString());
        Log.Warn($"update transactions key:{entry.Key}");
        Prefs.Save();
    }

    public TransSeqData? GetTransData(int cseq, string msgId) =>
        transDatas.Find(e => e.cseq == cseq && e.msgId == msgId);

    /// <summary>
    /// The index must lie between 0 and GetTransDataCount() - 1, or the list throws.
    /// </summary>
    public TransSeqData GetTransData(int index) => transDatas[index];

    public int GetTransDataCount() => transDatas.Count;

    public void RemoveTransData(int cseq, string msgId)
    {
        Log.Info("remove transdata!");
        var key = PrefKeys.JournalEntry(cseq, msgId);
        // Works from the key alone, so an entry whose record never loaded is cleared as well.
        transKeys.Remove(key);
        WriteKeys();
        var entry = GetTransData(cseq, msgId);
        if (entry != null)
            transDatas.Remove(entry);
        if (Prefs.HasKey(key))
            Prefs.DeleteKey(key);
        Prefs.Save();
    }

    /// <summary>Adds an equipment grant, merging the cards of one id.</summary>
    public static void AddEquipTrans(TransactonData trans, EquipTrans grant)
    {
        trans.equips ??= [];
        // With 3 cards of id 7 listed, a grant of 2 more gives one item with count 5. The first
        // grant object itself is listed and is changed by such a merge.
        var same = trans.equips.Find(e => e.equipId == grant.equipId);
        if (same != null)
            same.count += grant.count;
        else
            trans.equips.Add(grant);
    }

    /// <summary>Fills the head list with every head the player will own after buying this one.</summary>
    public static TransactonData AddHeadField(TransactonData trans, HeadInfo head)
    {
        var a = JsonNode.NewArray();
        // Owning heads 0 and 2 and buying the one at index 5 gives 0, 2, 5; a head already owned
        // is still listed once.
        for (var i = 0; i < HeadManager.GetHeadTotal(); i++)
            if (HeadManager.IsHeadUnlock(i) || HeadManager.GetHeadInfo(i)?.id == head.id)
                a.Add(i);
        trans.heads = a.ToString();
        return trans;
    }
}
