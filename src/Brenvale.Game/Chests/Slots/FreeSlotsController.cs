/*
 * Draws the chest slots from what GameChestDataManager holds and keeps no slot state of its own
 * beyond the running watch. Enabling the row starts the watch and redraws the slots, or hides the
 * buttons when online play is not possible. The watch polls until no slot is waiting and then
 * redraws the row. Taps arrive through FreeSlotItem, which a redraw binds to its index, and a
 * pop-up opened here reports back through two events that lead to another redraw.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The row of four chest slots on the main menu: each shows its chest empty, locked, counting down or ready, and opens it or its pop-up.</summary>
public class FreeSlotsController : Component
{
    public TopUiManager? topUi;

    /// <summary>The unlock watch of the waiting slot; null while none runs.</summary>
    Routine? watch;

    protected override void OnEnable()
    {
        if (!NetManager.GetInstance().CanPlayOnline())
        {
            for (var i = 0; i < SlotCount; i++)
                Button(i)?.SetActive(false);
            return;
        }
        // Runs before the drawing because it calls CheckFreeFlotUnlock, so a wait that ended while
        // the row was off can be settled first and drawn in its new state.
        StartWatch();
        RefreshAllFreeSlots();
    }

    /// <summary>
    /// Dropping the handle lets StartWatch pass its running test the next time the row is enabled.
    /// </summary>
    protected override void OnDisable() => watch = null;

    /// <summary>
    /// The smaller bound wins: with 3 children and 4 stored slots, only indexes 0 to 2 would be
    /// walked.
    /// </summary>
    int SlotCount => Math.Min(Transform.ChildCount, GameChestDataManager.freeSlotsCount);

    SceneObject? Button(int i) =>
        i < Transform.ChildCount ? Transform.GetChild(i).Find("btnCardChest")?.SceneObject : null;

    /// <summary>Watches the waiting slot until it unlocks, then redraws the slots; it also starts when a wait starts from a slot pop-up.</summary>
    public void StartWatch()
    {
        // Pop-up events can call this while a watch runs; a second one would poll the same slot.
        if (watch != null && watch.IsRunning)
            return;
        var chests = GameChestDataManager.GetInstance();
        var slot = chests.GetWaitUnlockFreeSlot();
        if (slot < 0)
            return;
        if (!chests.CheckFreeFlotUnlock(slot))
            return;
        // An inactive row starts nothing; OnEnable calls this method again when the row is shown.
        if (SceneObject.ActiveInHierarchy)
            watch = StartRoutine(Watch(slot));
    }

    IEnumerator Watch(int slot)
    {
        var chests = GameChestDataManager.GetInstance();
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            // The result is not used here: the loop ends by GetWaitUnlockFreeSlot, which is
            // negative once no slot waits.
            chests.CheckFreeFlotUnlock(slot);
            if (chests.GetWaitUnlockFreeSlot() < 0)
            {
                watch = null;
                RefreshAllFreeSlots();
                yield break;
            }
        }
    }

    public void RefreshAllFreeSlots()
    {
        for (var i = 0; i < SlotCount; i++)
            RefreshFreeFlot(i);
    }

    public void RefreshFreeFlot(int index)
    {
        var btn = Button(index);
        if (btn == null)
            return;
        if (btn.GetComponent<FreeSlotItem>() is { } item)
            item.Init(index, this);
        var chests = GameChestDataManager.GetInstance();
        var slot = chests.GetFreeSlotData(index);
        // Returning here keeps ids of 0 or below, such as the -1 of a slot without a chest, out of
        // the GetChestData lookup.
        if (slot.chestId <= 0 || slot.status == FreeSlotStatus.empty)
        {
            btn.SetActive(false);
            return;
        }
        btn.SetActive(true);
        var row = chests.GetChestData(slot.chestId);
        var pic = Child(btn, "imgChest");
        if (pic != null)
        {
            // The icon also carries the JumpAndBack motion, so a redraw puts it back at its
            // origin.
            pic.Transform.LocalPosition = Vector3.Zero;
            if (pic.GetComponent<Image>() is { } img)
                img.Sprite = Sprites.LoadOrBlank(chests.GetChestIconPath(row.quality));
            // Removes the particle effect of the last redraw, which would otherwise pile up under
            // the icon. Walking from the last child down keeps the remaining indexes valid while
            // children go.
            for (var i = pic.Transform.ChildCount - 1; i >= 0; i--)
                SceneObject.Destroy(pic.Transform.GetChild(i).SceneObject);
            // Wood, bronze and silver fall to null and get no effect. The names become part of the
            // resource path, so their spelling must match the resources.
            var fx = row.quality switch
            {
                ChestQuality.golden => "tx_chest_golden",
                ChestQuality.platinum => "tx_chest_platinum",
                ChestQuality.diamonds => "tx_chest_dimond",
                _ => null,
            };
            if (fx != null && ResourceManager.CreateParticle("chest/" + fx) is { } p)
                p.Transform.SetParent(pic.Transform, false);
        }
        var open = Child(btn, "btmOpen");
        var locked = Child(btn, "btmLock");
        var wait = Child(btn, "btmWaitUnlock");
        var jump = pic?.GetComponent<JumpAndBack>();
        switch (slot.status)
        {
            case FreeSlotStatus.unlock:
                locked?.SetActive(false);
                wait?.SetActive(false);
                open?.SetActive(true);
                if (
                    open != null
                    && Child(open, "imgEffect")?.GetComponent<SpriteAnimation>() is { } fxa
                )
                {
                    fxa.InitSpriteFrame(SpriteFrameManager.advSpriteFrame, true, 15, 1);
                    fxa.play();
                }
                jump?.StartMoveLater();
                break;
            case FreeSlotStatus.waitUnlock:
                locked?.SetActive(false);
                open?.SetActive(false);
                wait?.SetActive(true);
                if (jump != null)
                    jump.isMove = false;
                if (wait != null)
                {
                    // Safe to repeat on a redraw: StartCutDown cancels its earlier timer before it
                    // starts a new one.
                    Child(wait, "txtCutDown")
                        ?.GetComponent<FreeSlotCuntdown>()
                        ?.StartCutDown(index, row.unlockTime);
                    // Worked out at redraw from the seconds left at that moment; the countdown
                    // component updates only its own text.
                    SetText(
                        wait,
                        "txtCost",
                        Invariant.Text(
                            PublicFunction.TimeConverToDimonds(chests.GetSlotUnlockLeftTime(index))
                        )
                    );
                    Child(wait, "btmVedio")?.SetActive(IsCanReduceTime());
                }
                break;
            // Takes locked chests, since empty slots returned earlier, and would also take a
            // status value the enum does not name.
            default:
                locked?.SetActive(true);
                wait?.SetActive(false);
                open?.SetActive(false);
                if (jump != null)
                    jump.isMove = false;
                // The prompt depends on the whole row: it changes as soon as another slot is
                // waiting. This is why a change to one slot is followed by a redraw of them all.
                if (locked != null)
                    SetText(
                        locked,
                        "txtProm",
                        chests.GetWaitUnlockFreeSlot() < 0
                            ? DescManager.GetInstance().GetChestUnlockProm()
                            : DescManager.GetInstance().GetChestLokedProm()
                    );
                break;
        }
    }

    public bool IsCanReduceTime() =>
        GameSDKManager.CanShowVideo() > 0 && PopDataManager.GetInstance().IsCanReduceChestTime();

    /// <summary>A tap on a slot: a ready chest opens for free, any other opens the slot's pop-up.</summary>
    public void ClickChest(int index)
    {
        var chests = GameChestDataManager.GetInstance();
        var slot = chests.GetFreeSlotData(index);
        if (slot.chestId <= 0)
            return;
        if (slot.status == FreeSlotStatus.unlock)
        {
            // The chest id and stage are used before ReceiveFreeSlot is called, so nothing it
            // changes in the slot can reach the award or the show. The redraw comes after it, to
            // draw the slot as it then stands.
            chests.GiveAChest(slot.chestId, slot.stage);
            OpenShow(slot.chestId, slot.stage);
            chests.ReceiveFreeSlot(index);
            RefreshAllFreeSlots();
            chests.AddMultiChestCount();
            // The chest's gold and diamonds are the player's now, as when a slot's pop-up opens it.
            topUi?.ReflushDiamond();
            topUi?.ReflushGold();
            return;
        }
        var border =
            chests.GetGoodCardCount(slot.chestId) > 0
                ? ChestTemplates.FreeSlotViewBorder
                : ChestTemplates.FreeSlotViewNormalBorder;
        var obj = UIBaseManager.PushANewBorder(border, PopupParent(), BorderShowMode.scaleUp, this);
        if (obj?.GetComponent<FreeChestView>() is not { } view)
            return;
        view.Init(index);
        // Both handlers are attached after Init, so an event raised inside Init would not be heard
        // here.
        view.startOpenChest += OnSlotsChanged;
        view.showReceiveSlotArgs += OnOpenSlot;
    }

    /// <summary>Pop-ups of the panel open on the menu's canvas, over the whole screen.</summary>
    Transform? PopupParent() => Transform.Parent;

    /// <summary>
    /// Only presents the chest; both callers have already called GiveAChest by this point.
    /// </summary>
    void OpenShow(int chestId, int stage)
    {
        var show = UIBaseManager.PushANewBorder(
            ChestTemplates.PalChestAward,
            PopupParent(),
            BorderShowMode.appear,
            this
        );
        show?.GetComponent<ChestAwardShow>()?.Init(chestId, stage, true);
    }

    void OnSlotsChanged(object sender, EventArgs e)
    {
        // A wait started from a pop-up must be watched too, or it would run to 0 and never show as ready.
        StartWatch();
        RefreshAllFreeSlots();
    }

    void OnOpenSlot(object sender, ShowReceiveSlotEventArgs e)
    {
        var chests = GameChestDataManager.GetInstance();
        // The slot is read again by the event's index, because its content may have changed while
        // the pop-up was open.
        var slot = chests.GetFreeSlotData(e.slotIndex);
        if (slot.chestId <= 0)
            return;
        var row = chests.GetChestData(slot.chestId);
        chests.GiveAChest(row.id, slot.stage);
        OpenShow(row.id, slot.stage);
        RefreshAllFreeSlots();
        topUi?.ReflushDiamond();
        topUi?.ReflushGold();
    }

    static SceneObject? Child(SceneObject root, string name) => BorderLayout.Find(root, name);

    static void SetText(SceneObject root, string name, string value)
    {
        if (Child(root, name)?.GetComponent<Text>() is { } t)
            t.Value = value;
    }
}
