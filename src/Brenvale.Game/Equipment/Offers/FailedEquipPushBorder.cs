/*
 * Lends the item named by EquipDataManager.tryOnceId in return for a rewarded video. LoadEquipInfo
 * must run first: it looks the item up, keeps it in equipData and fills the panel, and ShowLater
 * starts the 3D showcase a moment later. A tap on the try button asks GameSDKManager for a video
 * and passes this border along, and the result comes back through ViewVideoSuccessCallback or
 * ViewVideoFailedCallback. Either result closes the border.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The offer after repeated lost matches: a strong item lent for the next match, for a rewarded video.</summary>
public class FailedEquipPushBorder : BorderBase
{
    public SceneObject? palPropItem;
    public EquipComeShow? equipShow;
    public EquipType equipType;
    public EquipData? equipData;
    public SceneObject? btmSkill;

    /// <summary>Click lock of the try button, cleared 2 s after a tap.</summary>
    public bool isShowVideo;

    /// <summary>
    /// Looked up again on each read, so callers keep it in a local and skip their work when the
    /// panel is absent.
    /// </summary>
    SceneObject? Info => BorderLayout.Find(SceneObject, "palBaseInfo");

    /// <summary>Shows the item drawn for the loan, at its maximum level whether or not the player owns it.</summary>
    public void LoadEquipInfo()
    {
        // Clears a click lock left from an earlier showing.
        isShowVideo = false;
        // Ids start at 1: with 0 or less nothing is drawn for the loan, so the panel stays as it
        // is and no showcase starts.
        if (EquipDataManager.tryOnceId < 1)
            return;
        equipData = EquipDataManager.GetEquipData(EquipDataManager.tryOnceId);
        EquipPanel.SkillInfo(btmSkill, equipData);
        if (btmSkill != null && equipData.chrct != EquipCharacteristic.none)
            EquipItemCard.SetText(
                btmSkill,
                "txtCharacteristic",
                DescManager.GetInstance().GetTryChrctDesc(equipData)
            );
        // Needs equipData, so it comes after the lookup above.
        SetEuipProp();
        if (Info is { } info)
        {
            BorderLayout.Find(info, "btmUnlockStage")?.SetActive(false);
            if (BorderLayout.Find(info, "equipLev") is { } lev)
            {
                lev.SetActive(true);
                if (BorderLayout.Find(lev, "imgLev") is { } badge)
                {
                    if (badge.GetComponent<Image>() is { } b)
                        b.Sprite = Sprites.LoadOrBlank(EquipDataManager.GetEquipLevPath(equipData));
                    EquipItemCard.SetText(badge, "txtLev", Invariant.Text(equipData.maxLev));
                }
                // Runs even when the level badge is missing, because it writes to the level object
                // itself.
                SetEquipMaxLev(lev.Transform);
            }
            if (BorderLayout.Find(info, "btmName") is { } name)
                EquipItemCard.SetText(name, "txtName", equipData.name ?? "");
        }
        StartRoutine(ShowLater());
    }

    /// <summary>
    /// Waits a tenth of a second before starting the model, then checks both fields again, since
    /// they are read only after the wait.
    /// </summary>
    IEnumerator ShowLater()
    {
        yield return Wait.Seconds(0.1f);
        if (equipShow != null && equipData != null)
            equipShow.StartShow(equipData);
    }

    /// <summary>Every property but stability at the item's maximum level.</summary>
    public virtual void SetEuipProp()
    {
        // The method is virtual and reads shared state, so it leaves quietly when no item is
        // loaded or the info panel is missing.
        if (equipData == null || Info is not { } info)
            return;
        foreach (
            var (row, type, i) in EquipPanel.PropRows(
                BorderLayout.Find(info, "palProp"),
                palPropItem,
                equipData,
                EquipPanel.Bars.Compare
            )
        )
        {
            // All three bars get the same maximum share. The item is lent at full level, so the
            // current, next-level and own-maximum bars coincide and no room for growth shows.
            var max = EquipDataManager.GetEquipMaxPropPercentByIndex(equipData, i);
            EquipPanel.Slider(row, "sldPropItem", max);
            EquipPanel.Slider(row, "sldPropNextLev", max);
            EquipPanel.Slider(row, "sldPropSelfMax", max);
            EquipItemCard.SetText(
                row,
                "txtPercent",
                EquipDataManager.GetPropDataDesc(
                    type,
                    EquipDataManager.GetTryEquipPropData(equipData, type)
                )
            );
        }
    }

    public virtual void SetEquipMaxLev(Transform levParent) =>
        EquipItemCard.SetMaxLev(levParent.SceneObject, "Max");

    public void ClickBtnTryEquip()
    {
        if (isShowVideo)
            return;
        // The lock goes on before the video is requested, so a second tap within 2 s returns above
        // and cannot request another.
        isShowVideo = true;
        Invoke(() => isShowVideo = false, 2f);
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForTryEquip,
            this,
            GameSDKManager.CanShowVideo()
        );
    }

    Button? TryButton => BorderLayout.Find(SceneObject, "btnAdvForTry")?.GetComponent<Button>();

    public void ClickBtnAdvBegan() => UIBaseManager.MakeBtnScale(TryButton, true);

    public void ClickBtnAdvCancle() => UIBaseManager.MakeBtnScale(TryButton, false);

    public void ViewVideoSuccessCallback()
    {
        // The loan is granted and tracked while equipData is still at hand; only then does this
        // border close and the completion border open, with no parent and no owner.
        MusicManager.PlaySoundWithEvent(SoundEvent.collectACoin);
        EquipDataManager.TryOnce();
        UmengTrack.Track(TRACK_ID.tryEquip, 0, "view", equipData?.umengID ?? "", 0, 0);
        CloseBorder();
        UIBaseManager.PushANewBorder(
            EquipTemplates.CompleteBorder,
            null,
            BorderShowMode.scaleUp,
            null
        );
    }

    public void ViewVideoFailedCallback()
    {
        CloseBorder();
        UIBaseManager.PromptViewAdvFailed(null);
    }
}
