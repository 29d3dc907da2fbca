/*
 * Covers stamina on the result screen: a bow that may give a point back after a pass, and the
 * dialog offering a video or the shop. Each button sets a lock flag that a delayed routine clears,
 * and the video lock is shared with RetryGameAdv. Buying also starts a poll that watches the
 * stamina count and updates the retry button. The score slide and the filling of the table's chest
 * slots are here as well.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// The result screen's stamina: the bow that restores a point, the no-stamina panel and its two ways back in.
public partial class TrainFinishUi
{
    /// <summary>The no-stamina panel: a video or the stamina shop.</summary>
    public SceneObject? btmNostrenth;

    /// <summary>Buy-stamina press lock, 2 s.</summary>
    public bool isBuyStrength;

    /// <summary>The stamina poll (every 0.2 s) is running.</summary>
    public bool isBuying;

    /// <summary>Runs the step-by-step show again.</summary>
    public void ShowFinish() => StartRoutine(ShowFinishSteps());

    /// <summary>
    /// Slides the score and the table to the heights InitElem saved, after InitElem has put them at
    /// their start marks. The 0.5 s matches the pause ShowFinishSteps makes before the result title
    /// appears.
    /// </summary>
    void ShowScoreStep()
    {
        if (txtScoreDesc != null)
            Tween.MoveLocalY(txtScoreDesc.Transform, endScore, 0.5f);
        if (imgTable != null)
            Tween.MoveLocalY(imgTable.Transform, endTable, 0.5f);
    }

    /// <summary>A bow that restores energy may give one stamina back after a pass.</summary>
    void CheckIsRecover()
    {
        var bow = EquipDataManager.GetCurEquipData(EquipType.bow);
        if (bow.chrct != EquipCharacteristic.addEnergy)
            return;
        // The draw must not exceed the bow's chance: with a chance of 0.2, a draw of 0.15 gives
        // the point and 0.5 ends here.
        if (Rng.Value > EquipDataManager.GetEquipChrctChance(bow))
            return;
        // The count changes at once, but the text is refreshed only after 0.8 s, the same time
        // given to the flying "+1", so the number changes as it lands.
        GameDataManager.ChangeStrenthOnline(1);
        var display = txtStrength?.Transform.Parent?.SceneObject;
        var target = display != null ? Find(display, "imgStrength") : null;
        var parent = UIBaseManager.GetCurCvs()?.GetUiCvs()?.Transform ?? SceneObject.Transform;
        if (target != null)
            UIBaseManager.CreateFlyToTargetObj(
                MatchPopUps.RecoverEnergy,
                target,
                this,
                "+1",
                parent,
                0.8f,
                true
            );
        StartRoutine(ReleaseLater(0.8f, RefreshStrengthText));
    }

    void RefreshStrengthText()
    {
        if (txtStrength != null)
            txtStrength.Value = GameSDKManager.GetIapIns().IsUnlimitSaled()
                ? "+∞"
                : Num(GameDataManager.strenth);
    }

    /// <summary>
    /// The click sound comes before the lock test, so a press during the lock is heard but starts
    /// no second video. RetryGameAdv uses the same flag with a 2 s lock, so either button blocks
    /// the other.
    /// </summary>
    public void ClickBtnViewVedio()
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        if (isShowVedio)
            return;
        isShowVedio = true;
        StartRoutine(ReleaseLater(3, () => isShowVedio = false));
        GameSDKManager.ShowVideo(SDKEventType.viewAdvForTrain, this, GameSDKManager.CanShowVideo());
    }

    public void ClickBtnBuyStrength()
    {
        if (isBuyStrength)
            return;
        isBuyStrength = true;
        StartRoutine(ReleaseLater(2, () => isBuyStrength = false));
        // Must be set before the poll starts, because the poll tests it first and would end at
        // once.
        isBuying = true;
        topUi?.ClickBtnStrength();
        StartRoutine(WaitForStrength());
    }

    /// <summary>Until stamina is back: then the retry button drops its no-stamina mark.</summary>
    IEnumerator WaitForStrength()
    {
        // Stamina is tested before the first pause, so a point already there ends the poll
        // immediately. OnEnable also stops it by clearing isBuying.
        while (isBuying)
        {
            if (GameDataManager.strenth > 0)
            {
                if (btnRetry != null)
                    Find(btnRetry.SceneObject, "imgNoStrenth")?.SetActive(false);
                isBuying = false;
                yield break;
            }
            yield return Wait.Seconds(0.2f);
        }
    }

    public void ClickBtnCloseStrenth() => UIBaseManager.PopBorder();

    public void ClickBtnViewVedioBegan() =>
        UIBaseManager.MakeBtnScale(PanelButton("btnViewVedio"), true);

    public void ClickBtnViewVedioCancel() =>
        UIBaseManager.MakeBtnScale(PanelButton("btnViewVedio"), false);

    public void ClickBtnBuyStrengthBegan() =>
        UIBaseManager.MakeBtnScale(PanelButton("btnBuyStrength"), true);

    public void ClickBtnBuyStrengthCancel() =>
        UIBaseManager.MakeBtnScale(PanelButton("btnBuyStrength"), false);

    /// <summary>
    /// Finds the row first and then the button in it; a missing panel, row or button gives null.
    /// </summary>
    Button? PanelButton(string name) =>
        btmNostrenth != null && Find(btmNostrenth, "palButton") is { } row
            ? Find(row, name)?.GetComponent<Button>()
            : null;

    /// <summary>Clears the play lock 1.5 s after it starts.</summary>
    public IEnumerator ReleasePlaying()
    {
        yield return Wait.Seconds(1.5f);
        isPlaying = false;
    }

    /// <summary>Shows the table's chest with up to two of its awards.</summary>
    public void RefreshAwards(List<AwardType> types, List<int> counts)
    {
        // The failure panel's table has no chest node, so nothing happens there.
        if (imgTable == null || Find(imgTable, "imgChest") is not { } chest)
            return;
        chest.SetActive(true);
        // The shorter list sets the limit, and never more than two: three types with one count
        // show one award, and slot 2 is switched off.
        var shown = Math.Min(Math.Min(types.Count, counts.Count), 2);
        for (var i = 1; i <= 2; i++)
        {
            if (Find(chest, "imgAward" + Num(i)) is not { } slot)
                continue;
            slot.SetActive(i <= shown);
            if (i > shown)
                continue;
            // Slots are numbered from 1 and the lists from 0, hence i - 1.
            if (slot.GetComponent<Image>() is { } img)
                UIBaseManager.SetAwardTypeSprite(types[i - 1], img);
            SetText(slot, "txtAward", Num(counts[i - 1]));
        }
    }
}
