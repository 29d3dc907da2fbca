/*
 * Plays the opening of one chest as a small state machine driven by taps, timers and the chest
 * model's events. Both Init overloads end in Begin, which lays out hidden cards and creates the
 * chest; its landing unlocks taps, and a tap or a timer then asks the animator to open or pop. The
 * animator answers through OpenChest and PopChest, where CardOut releases the card at curIndex and
 * moves the index on. After the last card the button panel slides in, from which a video can
 * double the awards. Awards, card slots and curIndex share one numbering, so their order must not
 * change during the show.
 */
using System.Collections;
using Brenvale.Engine.Json;
using Brenvale.Engine.Ui;
using Brenvale.Protocol;

namespace Brenvale.Game;

/// <summary>The chest opening show: the chest drops in, a tap opens it, its cards fly out one by one, then OK and, for plain chests, a double for a video.</summary>
/// <remarks>The show never credits the chest, only its double: every opener credits the roll before it starts the show.</remarks>
public class ChestAwardShow : BorderBase
{
    public ChestAnimator? chestAnimator;

    /// <summary>Where the chest model is placed (a world object of the pop-up).</summary>
    public Transform? chestController;

    /// <summary>Holder of the card slots: card i goes under child i.</summary>
    public Transform? cards;

    /// <summary>The point every card flies out from.</summary>
    public Transform? cardStartPoint;

    public Image? btmProm;

    /// <summary>The panel of "btnOk" and "btnDouble", off screen until the last card is out.</summary>
    public Transform? palButton;

    /// <summary>
    /// Must be set before CreateChest runs, since its quality picks the model's prefab.
    /// </summary>
    public GameChestData? chestData;
    /// <summary>
    /// The caller's consent to a double; EndNextFrame also looks at the chest's quality and at
    /// whether a video is ready.
    /// </summary>
    public bool canDouble = true;
    /// <summary>
    /// Index of the next card to fly out, which equals the number of cards already released.
    /// </summary>
    public int curIndex;
    /// <summary>
    /// Tap gate for Update: opened one second after the landing and closed with the last card.
    /// </summary>
    public bool canOpen;
    /// <summary>
    /// Goes from close through waitOpen to opening, then waitPop and pop for each further card, and
    /// ends at over. Taps act in close, opening and pop, so a tap while an animation is still
    /// awaited does nothing.
    /// </summary>
    public ChestStatus chestStatus;
    public event ReceiveChestAwardEventHandler? receiveChestAward;
    public event BackEventHandler? backEvent;
    public List<ChestAward> chestAwards = [];

    /// <summary>Seconds a card waits before the next one comes by itself.</summary>
    public const float AutoDrawDelay = 3f;

    /// <summary>Shows chest kind <paramref name="chestId"/> with the chest model's current roll; <paramref name="stage"/> is carried by the roll already.</summary>
    public void Init(int chestId, int stage, bool isDouble)
    {
        var chests = GameChestDataManager.GetInstance();
        // No roll is made here: the manager must already hold the roll for this chest when the
        // show starts.
        Begin(chests.GetChestData(chestId), chests.GetChestAwards(), isDouble);
    }

    /// <summary>Shows a chest whose contents came from the server ({"coin", "diamond", "equips"}); never doubled.</summary>
    public void Init(GameChestData cData, JsonNode chest)
    {
        // The server's contents go into a separate list, so they are shown without reading the
        // manager's current roll.
        var list = new List<ChestAward>();
        GameChestDataManager.GetInstance().FillChestAwards(list, chest);
        Begin(cData, list, false);
    }

    void Begin(GameChestData data, List<ChestAward> awards, bool isDouble)
    {
        chestData = data;
        // Handlers run with the new chestData but before chestAwards is replaced, so they must not
        // read the awards from this show yet.
        receiveChestAward?.Invoke(this, EventArgs.Empty);
        curIndex = 0;
        canDouble = isDouble;
        canOpen = false;
        btmProm?.SceneObject.SetActive(false);
        chestStatus = ChestStatus.close;
        chestAwards = awards;
        for (var i = 0; i < chestAwards.Count; i++)
            BuildCard(i);
        CreateChest();
    }

    void BuildCard(int i)
    {
        // An award beyond the last slot gets no card, but CardOut still counts it, so the show
        // reaches its end. With five slots, award index 5 is logged and skipped.
        if (cards == null || i >= cards.ChildCount)
        {
            Log.Warn("chest show has no card slot " + i);
            return;
        }
        var card = ResourceManager.CreateUiObj(ChestTemplates.DrawCard);
        if (card == null)
            return;
        var slot = cards.GetChild(i);
        card.Transform.SetParent(slot, false);
        // The world position is set after parenting, which leaves the card with a local offset
        // from its slot; DrawCard later moves that offset to zero.
        if (cardStartPoint != null)
            card.Transform.Position = cardStartPoint.Position;
        DrawCardFace.Fill(card, chestAwards[i]);
        // The card starts turned by 180 degrees with its back showing, and DrawCard turns it to
        // zero to reveal the face.
        Find(card, "reverseSide")?.SetActive(true);
        card.Transform.LocalEulerAngles = new Vector3(0, -180, 0);
        card.SetActive(false);
    }

    void CreateChest()
    {
        var chests = GameChestDataManager.GetInstance();
        var model = ResourceManager.CreateGameObj(chests.GetChestPrefabPath(chestData!.quality));
        if (model == null)
            return;
        if (chestController != null)
        {
            model.Transform.SetParent(chestController, false);
            ModelStage.SetLayer(model, ModelStage.Layer);
        }
        chestAnimator = model.GetComponent<ChestAnimator>();
        if (chestAnimator == null)
            return;
        // Cards follow these events rather than the taps, so a card leaves when the model reports
        // its opening or pop.
        chestAnimator.chestDrop += DropChest;
        chestAnimator.chestOpen += OpenChest;
        chestAnimator.chestPop += PopChest;
    }

    public void DropChest(object sender, EventArgs e)
    {
        if (btmProm != null)
        {
            btmProm.SceneObject.SetActive(true);
            if (Find(btmProm.SceneObject, "txtProm")?.GetComponent<Text>() is { } txt)
            {
                // Starting at zero lets the first one-second fade-in begin without a jump.
                txt.Alpha = 0;
                var blink = Tween.Sequence();
                blink.Append(Tween.Fade(txt, 1, 1).SetEase(Ease.InQuint));
                blink.Append(Tween.Fade(txt, 0, 1).SetEase(Ease.OutQuint));
                blink.SetLoops(-1);
            }
        }
        MusicManager.PlaySoundWithEvent(SoundEvent.chestappear);
        // Taps made before this second has passed are dropped, not queued.
        Invoke(() => canOpen = true, 1f);
    }

    protected override void Update()
    {
        if (!canOpen)
            return;
        if (!Input.GetMouseButtonUp(0))
            return;
        switch (chestStatus)
        {
            case ChestStatus.close:
                chestAnimator?.Open();
                MusicManager.PlaySoundWithEvent(SoundEvent.openchest);
                chestStatus = ChestStatus.waitOpen;
                break;
            case ChestStatus.opening:
            case ChestStatus.pop:
                // The timer gets the index still awaited: if this pop has released no card after
                // three seconds, AutoDraw pops again.
                ScheduleAutoDraw(curIndex);
                chestStatus = ChestStatus.waitPop;
                chestAnimator?.Pop();
                break;
        }
    }

    public void OpenChest(object sender, EventArgs e) => CardOut(ChestStatus.opening);

    public void PopChest(object sender, EventArgs e) => CardOut(ChestStatus.pop);

    void CardOut(ChestStatus state)
    {
        // A pop reported after the last card is ignored, which keeps curIndex within the list.
        if (curIndex >= chestAwards.Count)
            return;
        chestStatus = state;
        DrawCard(curIndex);
        curIndex++;
        // With three awards, the opening releases card 0 and leaves curIndex at 1, so a timer
        // starts for card 1. The second pop releases card 2, curIndex becomes 3 and the show ends.
        if (curIndex < chestAwards.Count)
        {
            ScheduleAutoDraw(curIndex);
            return;
        }
        canOpen = false;
        chestStatus = ChestStatus.over;
        StartRoutine(EndNextFrame());
    }

    void ScheduleAutoDraw(int index) => StartRoutine(AutoDraw(index));

    IEnumerator AutoDraw(int index)
    {
        yield return Wait.Seconds(AutoDrawDelay);
        // A timer is stale once its card has left. One started for index 1 stops here if a tap has
        // already moved curIndex to 2.
        if (curIndex != index || chestStatus == ChestStatus.over)
            yield break;
        chestStatus = ChestStatus.waitPop;
        chestAnimator?.Pop();
    }

    void DrawCard(int i)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.drawcard);
        if (cards == null || i >= cards.ChildCount)
            return;
        var card = Find(cards.GetChild(i).SceneObject, "DrawCard(Clone)");
        if (card == null)
            return;
        card.SetActive(true);
        // Position and rotation both run to local zero in 1.5 s, so the card lands face up in its
        // slot.
        Tween.MoveLocal(card.Transform, Vector3.Zero, 1.5f).SetEase(Ease.OutQuad);
        Tween.RotateLocal(card.Transform, Vector3.Zero, 1.5f);
        // The back goes at 0.45 s, while the card is still turning, and the glow comes at 1.2 s,
        // shortly before it lands.
        StartRoutine(UIBaseManager.HideObjDelay(0.45f, Find(card, "reverseSide")));
        var effect = chestAwards[i].carQa == CardQuality.epic ? "epicEffect" : "normalEffect";
        StartRoutine(UIBaseManager.ShowObjDelay(1.2f, Find(card, effect)));
    }

    IEnumerator EndNextFrame()
    {
        yield return null;
        btmProm?.SceneObject.SetActive(false);
        if (palButton != null)
        {
            palButton.SceneObject.SetActive(true);
            Tween.MoveLocal(palButton, Vector3.Zero, 0.8f);
        }
        var dbl = palButton != null ? Find(palButton.SceneObject, "btnDouble") : null;
        // The button needs the caller's consent, a quality no higher than silver and a video ready
        // at this moment.
        dbl?.SetActive(
            canDouble
                && chestData != null
                && chestData.quality <= ChestQuality.silver
                && GameSDKManager.CanShowVideo() != 0
        );
        // Must follow the SetActive above, because PlaceOk reads whether the double button is
        // active.
        PlaceOk();
    }

    /// <summary>OK stands beside the double button, or alone in the middle when that is hidden.</summary>
    internal void PlaceOk()
    {
        if (Btn("btnOk") is not { } ok || ok.SceneObject.RectTransform is not { } at)
            return;
        var paired = Btn("btnDouble")?.SceneObject.ActiveSelf == true;
        at.AnchoredPosition = at.AnchoredPosition with { X = paired ? -130 : 0 };
    }

    public void ClickBtnOk()
    {
        CloseBorder();
        backEvent?.Invoke(this, EventArgs.Empty);
    }

    public void ClickBtnOkBegan() => UIBaseManager.MakeBtnScale(Btn("btnOk"), true);

    public void ClickBtnOkCancle() => UIBaseManager.MakeBtnScale(Btn("btnOk"), false);

    public void ClickBtnAdvForDouble()
    {
        GameSDKManager.ShowVideo(
            SDKEventType.viewAdvForDoubleChest,
            this,
            GameSDKManager.CanShowVideo()
        );
        // Hidden as soon as the video is requested, so the double cannot be asked for twice; OK
        // then moves to the middle.
        Btn("btnDouble")?.SceneObject.SetActive(false);
        PlaceOk();
        if (Btn("btnOk") is { } ok)
        {
            // OK is blocked for two seconds, so the show cannot be closed with it right after the
            // request.
            ok.Interactable = false;
            Invoke(() => ok.Interactable = true, 2f);
        }
    }

    public void ClickBtnAdvForDoubleBegan() => UIBaseManager.MakeBtnScale(Btn("btnDouble"), true);

    public void ClickBtnAdvForDoubleCancle() => UIBaseManager.MakeBtnScale(Btn("btnDouble"), false);

    public void DoubleAwardCallback()
    {
        // Offline the double is credited on the spot; online the cards change after the server has
        // answered with code 0.
        if (!GameConfig.isOnline)
        {
            GameChestDataManager.GetInstance().ReceiveChestAward();
            ShowDouble();
            return;
        }
        UIBaseManager.ShowNetWaiting();
        NetManager
            .GetInstance()
            .SendMsgToWs(AccountMsgId.VideoDoubleChest, DoubleAck, DoubleTimeout, 15f, 0);
    }

    void DoubleAck(NetAckData ack)
    {
        UIBaseManager.OverNetWaiting();
        // A non-zero code leaves the counts on the cards as they were and shows the failed-video
        // prompt.
        if (ack.code != 0)
        {
            UIBaseManager.PromptViewAdvFailed(SceneObject);
            return;
        }
        if (this != null)
            ShowDouble();
    }

    void DoubleTimeout()
    {
        UIBaseManager.OverNetWaiting();
        UIBaseManager.PromptViewAdvFailed(SceneObject);
    }

    public void DoubleFailedCallback() => UIBaseManager.PromptViewAdvFailed(SceneObject);

    void ShowDouble()
    {
        for (var i = 0; i < chestAwards.Count && cards != null && i < cards.ChildCount; i++)
        {
            var card = Find(cards.GetChild(i).SceneObject, "DrawCard(Clone)");
            // Cards start 0.6 s apart: card 0 at once, card 1 after 0.6 s, card 2 after 1.2 s.
            if (card != null)
                StartRoutine(DoubleCard(card, chestAwards[i].count, i * 0.6f));
        }
        // Raised in the same call, before the cards have finished their animation.
        receiveChestAward?.Invoke(this, EventArgs.Empty);
    }

    IEnumerator DoubleCard(SceneObject card, int count, float delay)
    {
        yield return Wait.Seconds(delay);
        MusicManager.PlaySoundWithEvent(SoundEvent.classicCupCollect);
        Find(card, "doubleEffect")?.SetActive(true);
        var txt = Find(card, "txtCount")?.GetComponent<Text>();
        if (txt == null)
            yield break;
        var grow = Tween.Sequence();
        grow.Append(Tween.Scale(txt.Transform, 1.5f, 0.2f));
        grow.Append(Tween.Scale(txt.Transform, 1f, 0.4f));
        yield return Wait.Seconds(0.2f);
        // The text swaps at the peak of its growth, is yellow for 0.2 s and then takes its old
        // colour back. A count of 20 becomes "X40", while the award's own count stays 20.
        var white = txt.Color;
        txt.Color = new Color(1, 1, 0, 1);
        txt.Value = "X" + Invariant.Text(count * 2);
        yield return Wait.Seconds(0.2f);
        txt.Color = white;
    }

    Button? Btn(string name) =>
        palButton != null ? Find(palButton.SceneObject, name)?.GetComponent<Button>() : null;

    static SceneObject? Find(SceneObject root, string name) => BorderLayout.Find(root, name);
}
