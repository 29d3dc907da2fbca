namespace Brenvale.Game;

/// <summary>The avatar heads: which the player owns, which is selected, and the heads' sync version.</summary>
public static class HeadManager
{
    const string PictureFolder = "DevidadUraded/Brenvale/head/";

    /// <summary>Index of the selected head.</summary>
    public static int selfHead;

    /// <summary>Bit i set: head i is owned.</summary>
    public static int[] bitMapHeadUnlock = [];
    public static List<HeadInfo> heads = [];

    /// <summary>Sync version of the owned heads.</summary>
    public static int headVersion = 1;

    public static void ReadConf() => heads = JsonUtil.ParseHeadDatas();

    public static void ReadLocalData()
    {
        headVersion = Prefs.GetInt(PrefKeys.HeadVersion, 1);
        selfHead = Prefs.GetInt(PrefKeys.SelfHead, 0);
        BitMapManager.LoadLoacalBitmap(
            heads.Count,
            ref bitMapHeadUnlock,
            PrefKeys.BitMapHeadUnlock
        );
    }

    /// <summary>Marks the owned heads; head 0 is always owned.</summary>
    /// <remarks>A saved selection that names no head of the table reads as head 0.</remarks>
    public static void Init()
    {
        if (selfHead < 0 || selfHead >= heads.Count)
            selfHead = 0;
        for (var i = 0; i < heads.Count; i++)
            heads[i].status = BitMapManager.GetBitmap(bitMapHeadUnlock, i) ? 1 : 0;
        if (heads.Count > 0 && heads[0].status != 1)
            UnlockHead(0);
    }

    public static void UnlockHead(int index)
    {
        if (index < 0 || index >= heads.Count)
            return;
        heads[index].status = 1;
        BitMapManager.SetBitmap(bitMapHeadUnlock, index, true, PrefKeys.BitMapHeadUnlock);
    }

    public static bool IsHeadUnlock(int index) =>
        index >= 0 && index < heads.Count && heads[index].status == 1;

    public static HeadInfo GetHeadInfo(int index) => heads[index];

    public static HeadInfo GetHead(int headIndex) => heads[headIndex];

    public static int GetHeadTotal() => heads.Count;

    public static HeadInfo GetSelfHead() => heads[selfHead];

    public static string GetSelfPath() => GetHeadPath(selfHead);

    public static string GetHeadPath(int index) => PictureFolder + heads[index].path;

    public static void SetPlayerHead(int index)
    {
        selfHead = index;
        Prefs.SetInt(PrefKeys.SelfHead, index);
        Prefs.Save();
    }

    /// <summary>Stores the sync version; the write reaches storage with the next flush.</summary>
    public static void SetHeadVersion(int value)
    {
        headVersion = value;
        Prefs.SetInt(PrefKeys.HeadVersion, value);
    }

    public static void AddHeadVersion() => SetHeadVersion(headVersion + 1);

    /// <summary>The twelve heads the game first shipped with, head 0 owned.</summary>
    public static void RegitHeadInfo()
    {
        heads = [];
        for (var i = 0; i < 12; i++)
            heads.Add(
                new HeadInfo(
                    i,
                    "head_" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    i == 0 ? 1 : 0
                )
            );
    }
}
