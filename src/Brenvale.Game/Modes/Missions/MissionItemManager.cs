using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>One row of the mission screen: a mission's goals and award with its start, skip or collect button.</summary>
public class MissionItemManager : Component
{
    public MissionUIManager? missionUIManager;

    /// <summary>Pool position of the row, 0-based.</summary>
    public int index;

    /// <summary>Collect lock, until the row is gone.</summary>
    public bool isDeleting;

    /// <summary>Start lock, 1.5 s.</summary>
    public bool isPlaying;

    /// <summary>The row is fading out after a collect or skip and no longer counts among the pool's rows.</summary>
    public bool isLeaving;

    protected override void Awake()
    {
        missionUIManager ??= SceneObject
            .Find(MissionUIManager.ScreenObjectName)
            ?.GetComponent<MissionUIManager>();
        if (GameSDKManager.GetIapIns().IsUnlimitSaled())
            Child("btnSkip/Image")?.SetActive(false);
    }

    SceneObject? Child(string path) => Transform.Find(path)?.SceneObject;

    public void SetMissionIdx(int missionIdx) => index = missionIdx;

    public void SetItemContent()
    {
        var m = MissionDataManager.GetCurMissionData(index);
        if (Child("txtTarget")?.GetComponent<Text>() is { } goals)
            goals.Value = string.Join(
                "\n",
                m.gameTargetList.Select(GameLevTargetManager.GetTargetDescForMission)
            );
        if (Child("imgGold")?.GetComponent<Image>() is { } icon)
            SetAwardIcon((AwardType)m.awardType, icon);
        if (Child("txtGold")?.GetComponent<Text>() is { } amount)
            amount.Value = Invariant.Text(GameLevTargetManager.BalanceMissionReward(index));
        if (Child("txtMissionIdx")?.GetComponent<Text>() is { } number)
            number.Value = "CHALLENGE" + Invariant.Text(m.id + 1);
        CheckFinish(BitMapManager.GetBitmap(MissionDataManager.mapsetMission, m.id));
    }

    /// <summary>The gold, diamond and stamina icons; other awards keep the row's own picture.</summary>
    static void SetAwardIcon(AwardType type, Image icon)
    {
        var sprite = type switch
        {
            AwardType.gold => Icons.Gold,
            AwardType.diamond => Icons.Diamond,
            AwardType.strength => Icons.Stamina,
            _ => null,
        };
        if (sprite != null)
            icon.Sprite = sprite;
    }

    public void CheckFinish(bool isFinish)
    {
        Child("btnFinish")?.SetActive(isFinish);
        Child("btnStart")?.SetActive(!isFinish);
        Child("btnSkip")?.SetActive(!isFinish);
        if (Child("btnSkip")?.GetComponent<Button>() is { } skip)
            skip.Interactable = !isFinish;
        if (!isFinish)
            Invoke(CheckSkipVideo, 0.5f);
    }

    void CheckSkipVideo()
    {
        if (!isLeaving)
            Child("btnSkip")?.SetActive(GameSDKManager.CanShowVideo() != 0);
    }

    public void GotoGameCallBack()
    {
        if (isPlaying || isLeaving)
            return;
        isPlaying = true;
        Invoke(() => isPlaying = false, 1.5f);
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        MissionDataManager.curIndex = index;
        missionUIManager?.GotoGame();
    }

    public void ClickSkipBtn()
    {
        if (missionUIManager == null || isLeaving)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        missionUIManager.curIndex = index;
        missionUIManager.ClickSkipViewAdv();
    }

    public void RemoveAfterAward()
    {
        if (isDeleting || isLeaving || missionUIManager == null)
            return;
        var m = MissionDataManager.GetCurMissionData(index);
        UmengTrack.Track(TRACK_ID.Missions, 0, "complete", m.umengID ?? "", 0, 0);
        SpriteFrameManager.BatchStop();
        isDeleting = true;
        var at = index;
        missionUIManager.RecharSuccess(at);
        missionUIManager.ReOrderMissionItems(at);
        missionUIManager.UnEnableContentGrid();
        DeleteAfterFadeOut();
        missionUIManager.CheckRefreshMission();
    }

    /// <summary>Fades the row and everything on it out in 0.5 s, then destroys it.</summary>
    public void DeleteAfterFadeOut()
    {
        isLeaving = true;
        foreach (var g in SceneObject.GetComponentsInChildren<Graphic>(true))
            if (g.SceneObject != SceneObject)
                Tween.Fade(g, 0, 0.5f).SetEase(Ease.Linear);
        if (SceneObject.GetComponent<Graphic>() is { } own)
            Tween.Fade(own, 0, 0.5f).SetEase(Ease.Linear).OnComplete(delete);
        else
            SceneObject.Destroy(SceneObject, 0.5f);
    }

    public void delete() => SceneObject.Destroy(SceneObject);

    /// <summary>Kept for the screen template; a collected award unlocks nothing here.</summary>
    public void CheckHasUnlockNewEquip() { }
}
