using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pop-up that shows a reward the player has just received, with a button that multiplies gold or diamonds for a video.</summary>
public class GameRewardShow : BorderBase
{
    public RewardData? rewardData;
    public RotationZLoop? lightBg;

    /// <summary>The reward card: frame, backdrop, one part per reward kind, the count and its glows.</summary>
    public Transform? awardCard;

    public Button? btnTriple;
    public SceneObject? particle;

    /// <summary>The factor the multiply button offers; 1 shows no button.</summary>
    public int multiple = 1;

    /// <summary>Set while the multiply video is pending, for 3 s at most.</summary>
    public bool isClick;

    /// <summary>Raised after a multiplied reward was credited.</summary>
    public event ReceiveSpinRewarEventHandler? receiveSpinReward;

    /// <summary>Shows a credited reward; <paramref name="picPath"/> names a diamond picture, <paramref name="multiple"/> the video factor (1 for none).</summary>
    public void ShowReward(RewardData reward, string? picPath, int multiple)
    {
        rewardData = reward;
        this.multiple = multiple;
        btnTriple?.SceneObject.SetActive(false);
        lightBg?.StartMoveLater();
        if (awardCard != null)
        {
            RewardCardFace.Fill(awardCard.SceneObject, reward, picPath);
            awardCard.SceneObject.SetActive(true);
        }
        // The multiply offer pays only gold and diamonds: for other rewards a video would add nothing.
        var pays = (AwardType)reward.awType is AwardType.gold or AwardType.diamond;
        if (multiple >= 2 && pays && GameSDKManager.CanShowVideo() > 0 && btnTriple != null)
        {
            if (Find(btnTriple.SceneObject, "Text")?.GetComponent<Text>() is { } t)
                t.Value = "X" + Invariant.Text(multiple);
            btnTriple.SceneObject.SetActive(true);
        }
        PlaceCard(btnTriple?.SceneObject.ActiveSelf == true);
        StartRoutine(ShowEffect());
    }

    /// <summary>Room between the cream card's edges and what it holds.</summary>
    public const float Margin = 36;

    /// <summary>Room between the reward card's stage and the multiply button under it.</summary>
    const float ButtonGap = 16;

    /// <summary>Sizes the pop-up to the reward card, and to the multiply button under it when it is offered, and
    /// stands them in the middle of the cream card, so that no empty band is left above or below them. The rays
    /// behind the card shrink to stay on the cream.</summary>
    void PlaceCard(bool withButton)
    {
        if (
            awardCard?.SceneObject.RectTransform is not { } card
            || card.Parent is not RectTransform stage
            || stage.Parent?.SceneObject is not { } dialog
            || btnTriple?.SceneObject.RectTransform is not { } button
            || button.Parent != stage.Parent
            || dialog.Transform.Find("imgCard")?.SceneObject.RectTransform is not { } cream
            || dialog.Transform.Find("imgFrame")?.SceneObject.RectTransform is not { } frame
        )
            return;
        var cardHalf = card.SizeDelta.Y / 2;
        // The card stands in the middle of its stage; the button keeps its gap under the stage.
        var underCard = stage.SizeDelta.Y / 2 - cardHalf + ButtonGap;
        var content = 2 * cardHalf + (withButton ? underCard + button.SizeDelta.Y : 0);
        var frameOverCard = frame.SizeDelta.Y - cream.SizeDelta.Y;
        Kit.SetDialogHeight(dialog, content + 2 * Margin + frameOverCard);
        var top = cream.AnchoredPosition.Y + content / 2;
        stage.AnchoredPosition = stage.AnchoredPosition with { Y = top - cardHalf };
        button.AnchoredPosition = button.AnchoredPosition with
        {
            Y = top - 2 * cardHalf - underCard - button.SizeDelta.Y / 2,
        };
        var glow = cream.SizeDelta.Y - 8;
        SceneObject?[] rays = [lightBg?.SceneObject, particle];
        raysSize ??= [.. rays.Select(r => r?.RectTransform?.SizeDelta.X ?? 0)];
        for (var i = 0; i < rays.Length; i++)
            if (rays[i]?.RectTransform is { } r)
                r.SizeDelta = Vector2.One * MathF.Min(glow, raysSize[i]);
    }

    /// <summary>The rays' sizes as laid out; null until first shown.</summary>
    float[]? raysSize;

    IEnumerator ShowEffect()
    {
        yield return Wait.Seconds(0.5f);
        if (awardCard == null || rewardData == null)
            yield break;
        var epic = (CardQuality)rewardData.qa == CardQuality.epic;
        Find(awardCard.SceneObject, epic ? "epicEffect" : "normalEffect")?.SetActive(true);
    }

    public void OnClickTriple()
    {
        if (isClick)
            return;
        isClick = true;
        Invoke(() => isClick = false, 3f);
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForDoubleDaily,
            this,
            GameSDKManager.CanShowVideo()
        );
    }

    public void OnClickTripleBegan() => UIBaseManager.MakeBtnScale(btnTriple, true);

    public void OnClickTripleCancle() => UIBaseManager.MakeBtnScale(btnTriple, false);

    public void TripleReward()
    {
        if (rewardData == null)
            return;
        var extra = rewardData.count * (multiple - 1);
        switch ((AwardType)rewardData.awType)
        {
            case AwardType.gold:
                GameDataManager.ChangeGoldOnline(extra);
                UmengTrack.Track(TRACK_ID.Bonus, 4, "", "", extra, 0);
                break;
            case AwardType.diamond:
                GameDataManager.ChangeDiamondOnline(extra);
                UmengTrack.Track(TRACK_ID.Bonus, 4, "diamond", "", extra, 0);
                break;
        }
        if (
            awardCard != null
            && Find(awardCard.SceneObject, "txtCount")?.GetComponent<Text>() is { } t
        )
            t.Value = Invariant.Text(rewardData.count * multiple);
        if (particle != null)
        {
            particle.SetActive(false);
            particle.SetActive(true);
        }
        isClick = false;
        btnTriple?.SceneObject.SetActive(false);
        receiveSpinReward?.Invoke(this, EventArgs.Empty);
    }

    public void TripleRewardFailed()
    {
        isClick = false;
        UIBaseManager.PromptViewAdvFailed(btnTriple?.SceneObject);
    }

    public override void ClickBtnClose()
    {
        if (isClose || isClick)
            return;
        isClose = true;
        isClick = true;
        MusicManager.PlaySoundWithEvent(SoundEvent.clickBtn);
        CloseBorder();
    }

    static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);
}
