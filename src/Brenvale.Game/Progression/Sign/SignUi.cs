/*
 * Runs the main menu's sign-in pop-up, from opening to payout and closing. CheckSignin asks
 * SignInDataManager whether a claim is allowed, fills the day cards and flies the panel in.
 * ClickBtnReceive pays the reward, records the claim and starts routines that rain coins, refresh
 * the top bar, offer the doubling video and close the panel. Those routines overlap and depend on
 * their delays: the offer at 0.8 s sets isShowDouble, which Close reads at 1.5 s. The fields for
 * the panel's parts are filled by SignLayout.Attach.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The daily sign-in pop-up of the main menu: the week's list of rewards, one claimed per day, with the offer
/// of the same again for a video.</summary>
public class SignUi : Component
{
    public SceneObject? signContent;
    public CoinsShopUi? coinsShopUi;
    public DiamondShopUi? diamondShopUi;

    /// <summary>The row claimable now.</summary>
    public int curIndex;

    /// <summary>A claim is being paid out.</summary>
    public bool isReceving;
    /// <summary>
    /// The prize icons in row order, collected afresh by LoadItem at each opening.
    /// </summary>
    public List<SceneObject> listImgAward = [];
    public TopUiManager? topUiManager;
    public Image? palMask;
    public Button? btnReceive;
    public ViewAdvForDouble? viewAdvForDouble;
    public FreeEquipGuid? freeEquipGuid;

    /// <summary>The doubling offer was shown for this claim.</summary>
    public bool isShowDouble;

    /// <summary>Opens the pop-up when a claim is allowed today; true when it opened.</summary>
    public bool CheckSignin()
    {
        // CheckCanReceive returns true before it looks at the count when no last claim date can be
        // read, so the index is tested against the list again below.
        if (!SignInDataManager.CheckCanReceive())
            return false;
        isShowDouble = false;
        // Set before the cards are loaded, because LoadItem lights the glow on this row. It stays
        // on the claimed row for the whole payout, while receiveCount moves on.
        curIndex = SignInDataManager.receiveCount;
        if (curIndex >= SignInDataManager.GetSignDataCount())
            return false;
        listImgAward = [];
        // Cleared only here, so after one claim further presses do nothing until the pop-up is
        // opened again.
        isReceving = false;
        if (signContent != null)
            for (var i = 0; i < signContent.Transform.ChildCount; i++)
                LoadItem(i);
        palMask?.SceneObject.SetActive(true);
        // The pop-up waits hidden above the screen between showings.
        BorderLayout.Find(SceneObject, "palSignin")?.SetActive(true);
        // The particles come back in Close, unless the doubling offer is on screen.
        UIBaseManager.HideParticles(true, -1);
        UIBaseManager.PushBorder("palSignin", BorderShowMode.flyFromTop, this);
        return true;
    }

    SceneObject? Item(int i) =>
        signContent != null && i >= 0 && i < signContent.Transform.ChildCount
            ? signContent.Transform.GetChild(i).SceneObject
            : null;

    void LoadItem(int i)
    {
        var item = Item(i);
        var data = SignInDataManager.GetSignData(i);
        if (item == null)
            return;
        // GetSignData gives null for a card beyond the reward list; the card then keeps its built
        // look and the error is logged.
        if (data == null)
        {
            Log.Error("get sign data" + i + " fail,check your conf");
            return;
        }
        // With 2 claims made, rows 0 and 1 show the tick, row 2 the gold tint, and later rows
        // neither.
        var count = SignInDataManager.receiveCount;
        BorderLayout.Find(item, "imgReceived")?.SetActive(i < count);
        BorderLayout.Find(item, "imgCanReceive")?.SetActive(i == count);
        ProgressionFrame.SetText(
            item,
            "txtAwadCount",
            "X" + data.award.ToString(CultureInfo.InvariantCulture)
        );
        if (BorderLayout.Find(item, "imgAwardType") is { } icon)
        {
            if (icon.GetComponent<Image>() is { } img)
                UIBaseManager.SetAwardTypeSprite(data.awtype, img);
            BorderLayout.Find(icon, "tx_gkn_hqjbfaguang")?.SetActive(i == curIndex);
            listImgAward.Add(icon);
        }
    }

    public void ClickBtnReceive()
    {
        if (isReceving)
            return;
        isReceving = true;
        var item = Item(curIndex);
        if (item != null)
            BorderLayout.Find(item, "tx_gkn_hqjbfaguang")?.SetActive(false);
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        // Read before ReceiveSign raises the count, because GetSignData returns null once the
        // count reaches the list's length: claiming the last of 7 rows makes it 7.
        var data = SignInDataManager.GetSignData(curIndex);
        if (data != null)
            switch (data.awtype)
            {
                case AwardType.gold:
                    GameDataManager.ChangeGold(data.award, true);
                    UmengTrack.Track(TRACK_ID.Bonus, 1, "", "", data.award, 0);
                    break;
                case AwardType.diamond:
                    GameDataManager.ChangeDiamond(data.award, true);
                    UmengTrack.Track(TRACK_ID.BonusItem, 1, "diamond", "", data.award, 1);
                    break;
                case AwardType.strength:
                    GameDataManager.ChangeStrenthOnline(data.award);
                    break;
            }
        // Takes the data read above, so the claim recorded on the next line does not affect it.
        StartRoutine(Rain(data));
        SignInDataManager.ReceiveSign();
        if (item != null)
        {
            BorderLayout.Find(item, "imgCanReceive")?.SetActive(false);
            if (BorderLayout.Find(item, "imgReceived") is { } mark)
            {
                mark.SetActive(true);
                UIBaseManager.FadeIn(mark, 0.5f, Ease.Linear);
            }
        }
        if (data != null)
        {
            // The balance has already changed; only its display waits 0.8 s, while the rain plays.
            if (topUiManager != null)
                StartRoutine(UIBaseManager.RefreshCurrcencyDelay(topUiManager, 0.8f, data.awtype));
            if (btnReceive != null && btnReceive.Transform.Parent is { } parent)
            {
                var prompt = UIBaseManager.AwardPromMoveUp(
                    parent,
                    75,
                    data.awtype,
                    data.award,
                    btnReceive.Transform.LocalPosition + new Vector3(0, 50, 0)
                );
                // The rising prompt is created for this claim alone, so it is destroyed after 1.5
                // s, the same delay after which Close starts.
                if (prompt != null)
                    SceneObject.Destroy(prompt.SceneObject, 1.5f);
            }
            StartRoutine(OfferDouble(data));
        }
        StartRoutine(Close());
        GameDataManager.NewSign();
        // Reports the day counted from 1, so row 0 is sent as "1". It uses curIndex because
        // receiveCount has already gone up.
        UmengTrack.Track(
            TRACK_ID.sign,
            0,
            (curIndex + 1).ToString(CultureInfo.InvariantCulture),
            "",
            0,
            0
        );
    }

    /// <summary>
    /// Only gold and diamonds have a rain; strength gets just the sound.
    /// </summary>
    IEnumerator Rain(SignInData? data)
    {
        yield return Wait.Seconds(0);
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        if (data?.awtype == AwardType.gold)
            coinsShopUi?.RechargeEvent();
        else if (data?.awtype == AwardType.diamond)
            diamondShopUi?.RechargeEvent();
    }

    IEnumerator OfferDouble(SignInData data)
    {
        yield return Wait.Seconds(0.8f);
        // The offer is for the same type and amount as the claim. Without the viewAdvForDouble
        // component, or when it reports no video, isShowDouble stays false.
        if (
            viewAdvForDouble != null
            && viewAdvForDouble.CheckHasAdv(
                [data.awtype],
                [data.award],
                SDKEventType.viewAdvForDoubleSign,
                freeEquipGuid
            )
        )
            isShowDouble = true;
    }

    /// <summary>
    /// Removes the mask and pop-up at 1.5 s, then waits 0.6 s more before deactivating the panel,
    /// so it is still visible while it leaves; 2.1 s in all.
    /// </summary>
    IEnumerator Close()
    {
        yield return Wait.Seconds(1.5f);
        palMask?.SceneObject.SetActive(false);
        UIBaseManager.RemoveBorder("palSignin");
        if (!isShowDouble)
            UIBaseManager.ShowParticles(true, -1);
        yield return Wait.Seconds(0.6f);
        BorderLayout.Find(SceneObject, "palSignin")?.SetActive(false);
    }

    public void ClickBtnReceiveBegan() => UIBaseManager.MakeBtnScale(btnReceive, true);

    public void ClickBtnReceiveCancel() => UIBaseManager.MakeBtnScale(btnReceive, false);
}
