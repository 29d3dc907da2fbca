namespace Brenvale.Game;

/// <summary>The prize wheel: its free and VIP faces, the daily free turn, the video-turn cool-down, the fixed first
/// turns and the VIP big-prize counter.</summary>
public class LucySpinDataManager
{
    /// <summary>Cool-down in seconds after a video turn once the day's short cool-downs are used.</summary>
    public const float videoSpinCd = 300f;

    /// <summary>Cool-down in seconds after each of the day's first video turns.</summary>
    public const float videoMinSpinCd = 8f;

    /// <summary>Video turns a day that get the short cool-down.</summary>
    public const int videoPinLimit = 9;

    /// <summary>Declared with <see cref="spinPromTime"/>; nothing reads either.</summary>
    public const float spinPromShowCd = 1200f;
    public const int epicEquipNeedWhenNotOwned = 30;
    public const int epicEquipeedWhenOwned = 10;

    /// <summary>The equipment whose ownership shortens the VIP big-prize count.</summary>
    const int BigPrizeEquip = 17;

    static LucySpinDataManager? instance;

    public List<SpinData> spinDatas = [];
    public List<int> freeSpins = [];
    public List<int> vipSpins = [];
    public int canFreeSpin = 1;
    public int isPopVideoSpin = 1;
    public string videoSpinTime = "";
    public int videoSpinUse;
    public string spinPromTime = "";
    public SpinType spinType = SpinType.free;
    public int spinResult = -1;
    public int isFirstSpin = 1;
    public int isFirstVipSpin = 1;
    public int bigPrizeAdd;

    public static LucySpinDataManager GetInstance() => instance ??= new LucySpinDataManager();

    static void Save(string key, int value) => Prefs.SetInt(key, value);

    public void ReadConf()
    {
        spinDatas = JsonUtil.ParsLuckySpinDatas();
        freeSpins = [.. spinDatas.Where(s => s.type == SpinType.free).Select(s => s.id)];
        vipSpins = [.. spinDatas.Where(s => s.type != SpinType.free).Select(s => s.id)];
    }

    public void LoadLocalData()
    {
        canFreeSpin = Prefs.GetInt(PrefKeys.CanFreeSpin, 1);
        isPopVideoSpin = Prefs.GetInt(PrefKeys.IsPopVideoSpin, 0);
        videoSpinTime = Prefs.GetString(PrefKeys.VideoSpinTime, "");
        videoSpinUse = Prefs.GetInt(PrefKeys.VideoSpinUse, 0);
        spinPromTime = Prefs.GetString(PrefKeys.SpinPromTime, "");
        isFirstSpin = Prefs.GetInt(PrefKeys.IsFirstSpin, 1);
        isFirstVipSpin = Prefs.GetInt(PrefKeys.IsFirstVipSpin, 1);
        bigPrizeAdd = Prefs.GetInt(PrefKeys.BigPrizeAdd, 0);
    }

    public void Init() => LoadLocalData();

    List<int> Wheel(SpinType type) => type == SpinType.free ? freeSpins : vipSpins;

    /// <summary>A draw of 1 to 1000 lands on the first slot whose threshold reaches it.</summary>
    int WeightedDraw(SpinType type) => Settle(type, SlotFor(type, Rng.Range(1, 1001)));

    /// <summary>The slot a drawn number lands on: the first whose cumulative threshold, in thousandths, reaches it.</summary>
    internal int SlotFor(SpinType type, int drawn)
    {
        var wheel = Wheel(type);
        var slot = 0;
        while (slot < wheel.Count - 1 && spinDatas[wheel[slot] - 1].prop < drawn)
            slot++;
        return slot;
    }

    int Settle(SpinType type, int slot)
    {
        spinType = type;
        spinResult = slot;
        return slot;
    }

    public int FreeSpin() => WeightedDraw(SpinType.free);

    public int VipSpin() => WeightedDraw(SpinType.vip);

    public int FirstVideoSpin() => Settle(SpinType.free, 0);

    public int FirstVipSpin() => Settle(SpinType.vip, 9);

    public int VipSpinBigPrize() => Settle(SpinType.vip, 0);

    /// <summary>Counts a VIP turn; true when this turn must give the big prize (every 30th, or 10th once equipment 17 is owned).</summary>
    public bool CheckMustBigPrize()
    {
        Save(PrefKeys.BigPrizeAdd, ++bigPrizeAdd);
        var need = EquipDataManager.IsOwnedEquip(BigPrizeEquip)
            ? epicEquipeedWhenOwned
            : epicEquipNeedWhenNotOwned;
        if (bigPrizeAdd < need)
            return false;
        Save(PrefKeys.BigPrizeAdd, bigPrizeAdd = 0);
        return true;
    }

    public SpinData GetSpinData(SpinType type, int index) => spinDatas[Wheel(type)[index] - 1];

    public SpinData GetCurSpinData() => GetSpinData(spinType, spinResult);

    public bool CanFreeSpin() => canFreeSpin == 1;

    public void UsFreeSpin() => Save(PrefKeys.CanFreeSpin, canFreeSpin = 0);

    public void ResetFreeSpin() => Save(PrefKeys.CanFreeSpin, canFreeSpin = 1);

    public void PopFreeSpin() => Save(PrefKeys.IsPopVideoSpin, isPopVideoSpin = 1);

    public void ResetPopVideoSpin() => Save(PrefKeys.IsPopVideoSpin, isPopVideoSpin = 0);

    public void SetFristSpin() => Save(PrefKeys.IsFirstSpin, isFirstSpin = 0);

    public void SetFristVipSpin() => Save(PrefKeys.IsFirstVipSpin, isFirstVipSpin = 0);

    public void AddVideoSpin() => Save(PrefKeys.VideoSpinUse, ++videoSpinUse);

    public void SetVideoCd()
    {
        videoSpinTime = TimeManager.GetInstance().NowLocalString();
        Prefs.SetString(PrefKeys.VideoSpinTime, videoSpinTime);
    }

    float VideoCd => videoSpinUse < videoPinLimit ? videoMinSpinCd : videoSpinCd;

    public bool IsCanVideoSpin() =>
        videoSpinTime.Length == 0
        || TimeManager.GetInstance().GetLeftTime(videoSpinTime, VideoCd) <= 0;

    public float GetVideoLefTime() =>
        videoSpinTime.Length == 0
            ? 0
            : Math.Max(0, TimeManager.GetInstance().GetLeftTime(videoSpinTime, VideoCd));

    public string GetVideoCdString() =>
        TimeManager.GetInstance().CalCutdownTimeString(GetVideoLefTime(), "");

    public bool CanPopVideoBorder() =>
        isPopVideoSpin == 0
        && canFreeSpin != 1
        && IsCanVideoSpin()
        && GameSDKManager.CanShowVideo() != 0;

    public void SetSpinShowCd()
    {
        spinPromTime = TimeManager.GetInstance().NowLocalString();
        Prefs.SetString(PrefKeys.SpinPromTime, spinPromTime);
    }
}
