namespace Brenvale.Game;

/// <summary>The daily list of video gifts, one per rewarded video in list order, restarted each calendar day.</summary>
public class AdvGiftDataManager
{
    static AdvGiftDataManager? instance;

    public List<AdvGiftData> advGiftDatas = [];

    /// <summary>Start of the current gift day, as date-time text of the game clock.</summary>
    public string advGiftDateTime = "";

    /// <summary>Gifts received today; also the index of the next gift.</summary>
    public int receiveCount;

    public static AdvGiftDataManager GetInstance() => instance ??= new AdvGiftDataManager();

    public void ReadConf() => advGiftDatas = JsonUtil.ParseAdvGiftDatas();

    public void LoadLocalData()
    {
        advGiftDateTime = Prefs.GetString(PrefKeys.AdvGiftDateTime, "");
        receiveCount = Prefs.GetInt(PrefKeys.AdvReceiveCount, 0);
        if (advGiftDateTime.Length == 0)
            ResetGift();
    }

    public void Init() { }

    public void CheckAfterInit() => CheckGiftRefresh();

    public void CheckGiftRefresh()
    {
        if (TimeManager.GetInstance().IsDayRefresh(advGiftDateTime))
            ResetGift();
    }

    public void ResetGift()
    {
        advGiftDateTime = TimeManager.GetInstance().NowLocalString();
        receiveCount = 0;
        Prefs.SetString(PrefKeys.AdvGiftDateTime, advGiftDateTime);
        Prefs.SetInt(PrefKeys.AdvReceiveCount, receiveCount);
    }

    public void ReceiveGift() => Prefs.SetInt(PrefKeys.AdvReceiveCount, ++receiveCount);

    public bool IsReceiveAll() => receiveCount >= advGiftDatas.Count;

    public AdvGiftData GetCurAdvGiftData() => advGiftDatas[receiveCount];

    public AdvGiftData? GetAdvGiftData(int index)
    {
        if (index >= 0 && index < advGiftDatas.Count)
            return advGiftDatas[index];
        Log.Error("not found adv gift:" + index);
        return null;
    }

    public int GetAdvGiftDataCount() => advGiftDatas.Count;
}
