/*
 * Gives the result screen its rewards and its closing prompts. GeneralChest rolls a chest into
 * winChestId, which ShowChest, ClickBtnOpenChest and OpenChestNow all read, so the roll has to
 * come first. The multi-win card draw has its own button, enabled when a draw can be received and
 * a video is available. CheckPop works down a list of prompts in order of priority and leaves
 * isPoped set if one opened, which keeps the card draw from popping up by itself. ShowInterstitial
 * records whether an advert was shown, and the remove-ads offer depends on that.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The result screen's chest of the match, the multi-win card draw, the interstitial and the closing pop-ups.</summary>
public partial class ClassicFinishUi
{
    /// <summary>Rolls the match's chest: 0 into a free slot, 1 to be opened at once (slots full), 2 the opponent's (a loss).</summary>
    public int GeneralChest()
    {
        var chests = GameChestDataManager.GetInstance();
        var stage = GetCurStage();
        if (result == GameResult.fail)
        {
            // The chest is only noted for display; this branch adds nothing to the player's slots.
            winChestId = chests.GeneralMultyChestLose();
            return 2;
        }
        if (chests.CheckHasEmptyFreeSlot())
        {
            // One id goes through all three calls, so the chest shown is the one that enters the
            // slot.
            winChestId = chests.GeneralMultyChestWin(stage);
            chests.CheckGiveGoldChest(winChestId);
            chests.AddFreeSlot(winChestId, stage);
            return 0;
        }
        // With the slots full, the diamonds held pick the roll: up to 99 the first, 100 to 300 the
        // second, and from 301 the same stage-based roll as a normal win.
        var d = GameDataManager.diamond;
        winChestId =
            d <= 99 ? chests.GeneralMultyChestWhenSlotFullAndNoDimond()
            : d <= 300 ? chests.GeneralMultyChestWhenSlotFull()
            : chests.GeneralMultyChestWin(stage);
        return 1;
    }

    /// <summary>
    /// The roll is done at once and the display waits a frame, so winChestId is already valid for
    /// code that runs straight after this call.
    /// </summary>
    protected void GeneralAndShowChest()
    {
        var kind = GeneralChest();
        StartRoutine(ShowChest(kind));
    }

    IEnumerator ShowChest(int kind)
    {
        yield return null;
        // 3 - self names the other side, 2 for 1 and 1 for 2; the index completes the child name,
        // as in imgchest2.
        var winnerIndex = result == GameResult.win ? self : 3 - self;
        imgChest =
            btmAward == null
                ? null
                : Child(btmAward.SceneObject, "imgchest" + Invariant.Text(winnerIndex))
                    ?.GetComponent<Image>();
        // Ids below 1 count as no chest, and the picture is left as it was.
        if (imgChest == null || winChestId < 1)
            yield break;
        var chests = GameChestDataManager.GetInstance();
        var quality = chests.GetChestData(winChestId).quality;
        if (Sprites.Load(chests.GetChestIconPath(quality)) is { } icon)
            imgChest.OverrideSprite = icon;
        imgChest.SceneObject.SetActive(true);
        if (Child(imgChest.SceneObject, "paticle") is { } effects)
        {
            // ToList takes a copy, so destroying the old effects cannot disturb the collection
            // being walked.
            foreach (var c in effects.Transform.Children.ToList())
                SceneObject.Destroy(c.SceneObject);
            // Qualities outside these three get no particle effect.
            var effect = quality switch
            {
                ChestQuality.golden => "tx_chest_award_golden",
                ChestQuality.platinum => "tx_chest_award_platinum",
                ChestQuality.diamonds => "tx_chest_award_dimond",
                _ => null,
            };
            if (effect != null)
                ResourceManager
                    .CreateParticle("chest/" + effect)
                    ?.Transform.SetParent(effects.Transform, false);
        }
        // The chest grows from nothing in 0.3 s while dropping from 30 to 10 units above its
        // place, then settles the last 10 in 0.2 s. The resting position is read before it is
        // changed, since both moves are measured from it.
        var t = imgChest.Transform;
        var rest = t.LocalPosition;
        t.LocalScale = Vector3.Zero;
        t.LocalPosition = rest + new Vector3(0, 30, 0);
        var s = Tween.Sequence();
        s.Append(Tween.Scale(t, 1f, 0.3f));
        s.Join(Tween.MoveLocal(t, rest + new Vector3(0, 10, 0), 0.3f));
        s.Append(Tween.MoveLocal(t, rest, 0.2f));
        if (result == GameResult.win && PopDataManager.GetInstance().isPopChestGuid == 0)
        {
            // Holds off Escape in UpdateProc, even when isCanBack is set, so the guide is not
            // dismissed by that key.
            isGuidLock = true;
            var guide = UIBaseManager.PushANewBorder(
                ChestTemplates.ChestOpenGuidBorder,
                Transform.Parent,
                BorderShowMode.scaleUp,
                this
            );
            guide?.GetComponent<ChestOpenGuid>()?.Init(winChestId, GetCurStage());
            OnChestGuideOpened();
        }
        // Kind 1 is the chest that found no free slot. Its button is appended to the same
        // sequence, so it grows after the chest has settled, 0.5 s in.
        if (kind == 1 && Child(imgChest.SceneObject, "btnFull") is { } full)
        {
            full.SetActive(true);
            full.Transform.LocalScale = Vector3.Zero;
            s.Append(Tween.Scale(full.Transform, 1f, 0.3f));
        }
    }

    public void ClickBtnOpenChest()
    {
        if (isViewChest)
            return;
        // Ignores further clicks for 1.5 s, so a double tap cannot push two borders.
        isViewChest = true;
        Invoke(() => isViewChest = false, 1.5f);
        var chests = GameChestDataManager.GetInstance();
        // A chest holding at least one good card gets the special border, any other the normal
        // one.
        var name =
            chests.GetGoodCardCount(winChestId) > 0
                ? ChestTemplates.ChestOpenNowBorder
                : ChestTemplates.NormalChestOpenNowBorder;
        var border = UIBaseManager.PushANewBorder(
            name,
            Transform.Parent,
            BorderShowMode.scaleUp,
            this
        );
        if (border?.GetComponent<ChestOpenView>() is { } view)
        {
            view.Init(winChestId, GetCurStage());
            // The chest is granted when the view raises this event, not when the border opens;
            // closing the view without it grants nothing here.
            view.openSlotArgs += (_, _) => OpenChestNow();
        }
    }

    void OpenChestNow()
    {
        // The contents are granted before the award border is built for the same id, and the
        // picture is hidden last so the chest cannot be pressed again.
        GameChestDataManager.GetInstance().GiveAChest(winChestId, GetCurStage());
        var show = UIBaseManager.PushANewBorder(
            ChestTemplates.PalChestAward,
            Transform.Parent,
            BorderShowMode.appear,
            this
        );
        show?.GetComponent<ChestAwardShow>()?.Init(winChestId, GetCurStage(), true);
        imgChest?.SceneObject.SetActive(false);
    }

    protected void InitMultiWinChest()
    {
        if (btnWinchest == null)
            return;
        // The button starts disabled; ShowMultiWinChestDelay decides later whether to enable it.
        // The bar shows progress out of three, for example 2/3.
        btnWinchest.Interactable = false;
        if (Child(btnWinchest.SceneObject, "sldLevupPercent")?.GetComponent<Slider>() is { } bar)
        {
            bar.Value = GameDataManager.GetMultiWinChestPercent();
            SetText(
                bar.SceneObject,
                "txpPercent",
                Invariant.Text(GameDataManager.multiWinChestAdd) + "/3"
            );
        }
    }

    IEnumerator ShowMultiWinChestDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (GameDataManager.CanReceiveMultiWinChest() && GameSDKManager.CanShowVideo() > 0)
        {
            if (btnWinchest != null)
                btnWinchest.Interactable = true;
            // The draw opens by itself if it has not been marked as popped and no closing prompt
            // is up. Otherwise the enabled button still offers it.
            if (GameDataManager.isMultiWinChestPop == 0 && !isPoped)
            {
                PopDrawCard();
                // Written after PopDrawCard, whose last step is ResetMultiChest, so this mark is
                // the later of the two writes.
                GameDataManager.SetMultiChestPop(true);
            }
        }
        else if (btnWinchest != null)
            btnWinchest.Interactable = false;
    }

    public virtual void OnClickMultiChest()
    {
        if (isClick)
            return;
        isClick = true;
        Invoke(() => isClick = false, 1.5f);
        PopDrawCard();
    }

    public void OnClickMultiChestBegan()
    {
        if (btnWinchest is { Interactable: true })
            UIBaseManager.MakeBtnScale(btnWinchest, true);
    }

    public void OnClickMultiChestCancel() => UIBaseManager.MakeBtnScale(btnWinchest, false);

    void PopDrawCard()
    {
        // Keeps Escape from leaving the screen under the open draw; DrawCardClosed sets it again
        // once no further draw is on offer.
        isCanBack = false;
        var border = UIBaseManager.PushANewBorder(
            ChestTemplates.EpicCardAwardBorder,
            null,
            BorderShowMode.appear,
            this
        );
        if (border?.GetComponent<DrawCardRewardBorder>() is { } draw)
        {
            draw.Init(false);
            draw.closeEvent += (_, _) => DrawCardClosed();
        }
        GameDataManager.ResetMultiChest();
    }

    void DrawCardClosed()
    {
        if (GameDataManager.CanReceiveMultiWinChest() && GameSDKManager.CanShowVideo() > 0)
        {
            if (btnWinchest != null)
                btnWinchest.Interactable = true;
            return;
        }
        isCanBack = true;
        if (btnWinchest != null)
            btnWinchest.Interactable = false;
    }

    protected void ShowInterstitial()
    {
        // Adverts begin with the fourth play, as a count of 3 still fails the test. A draw uses
        // the same advert call as a win.
        if (GameDataManager.GetMultiPlayCount() > 3)
            isShowInerstistial =
                result == GameResult.fail
                    ? GameSDKManager.ShowFailInterstitial()
                    : GameSDKManager.ShowPassInterstitial();
        else
            Log.Warn("not showInterstitial");
    }

    /// <summary>At most one closing pop-up: season end, rank-up, rate, remove-ads, then the failed-equipment offer.</summary>
    public virtual void CheckPop()
    {
        // Set before the checks because each early return below means a prompt has been opened;
        // the last line clears it when none was.
        isPoped = true;
        // Season end, rank-up, rating and remove-ads are tried only while online play is possible;
        // the offers after this block do not need it.
        if (NetManager.GetInstance().CanPlayOnline())
        {
            if (leagueTimer != null && leagueTimer.CheckLeagueSeasonFinish())
                return;
            // Only a win can raise the league rank; a rank-up still pending from an earlier win waits for the next
            // won result rather than congratulating the player over a loss or a draw.
            if (
                result == GameResult.win
                && GameEventManager.CheckHasEvent(GameEventType.rankUp, GetComponent<RankUpEvent>())
            )
                return;
            var pop = PopDataManager.GetInstance();
            if (
                result == GameResult.win
                && pop.IsPopRate()
                && GameDataManager.GetMultiPlayCount() > GameConfig.failEquipMultiPush
            )
            {
                UIBaseManager.PushANewBorder(
                    ShopTemplates.RateBorder,
                    Transform.Parent,
                    BorderShowMode.scaleUp,
                    this
                );
                // The showing is recorded as soon as the border is pushed, whatever the player
                // answers.
                pop.AddRatePop();
                return;
            }
            if (CheckRemoveAdvPop())
                return;
        }
        if (
            result == GameResult.fail
            && GameSDKManager.CanShowVideo() != 0
            && PopDataManager.GetInstance().IsPopFailedEquip()
        )
        {
            UIBaseManager.CheckFailedPushEquip();
            return;
        }
        // Last, what this match earned: an item its win unlocked, else the gift of a level it reached.
        var open = UIBaseManager.listBorder.Count;
        if (result == GameResult.win)
            CheckEquipPushWhenWin();
        else
            GameEventManager.CheckHasEvent(GameEventType.levup, GetComponent<LevelUpSubscriber>());
        // The calls above report nothing this method uses, so a longer border list is the sign
        // that one of them opened something.
        if (UIBaseManager.listBorder.Count > open)
            return;
        isPoped = false;
    }

    /// <summary>The remove-ads offer, when adverts are on, a full-screen advert was shown at the start and it may be offered now.</summary>
    protected bool CheckRemoveAdvPop()
    {
        // All three conditions must hold; isShowInerstistial comes from ShowInterstitial, which
        // therefore has to run earlier. A true result tells CheckPop to stop.
        var pop = PopDataManager.GetInstance();
        if (GameDataManager.isAdvOn != 1 || !isShowInerstistial || !pop.CanPopRmAdv())
            return false;
        pop.AddRmAdvPop();
        var border = UIBaseManager.PushANewBorder(
            ShopTemplates.IapRemoveAdv,
            Transform.Parent,
            BorderShowMode.scaleUp,
            this
        );
        border
            ?.Transform.Find("body")
            ?.SceneObject.GetComponent<IapItemBase>()
            ?.InitItem(null, true);
        GameSDKManager.UmengTrack(TRACK_ID.recommendPop, 0, "RemoveAdv", "pop", 0, 0);
        GameSDKManager.FBLogRecommendPop("RemoveAdv", "pop");
        return true;
    }

    /// <summary>Called once the first-win chest guide has opened.</summary>
    protected virtual void OnChestGuideOpened() { }
}
