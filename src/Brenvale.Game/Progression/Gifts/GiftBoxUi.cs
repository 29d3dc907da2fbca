/*
 * Lists the gifts that can be taken and pays one bundle per tap. InitUi clears the old rows and
 * builds new ones through LoadItems, LoadItem and Fill, or shows the "txtNogift" notice. A tap
 * arrives from GiftBoxItem in ClickBtnReceiveGift, which pays, raises the counter in
 * GiftDataManager and starts the flight, fade and notice routines. FadeRow then either refills the
 * row for the next gift of its type or removes it. isDeleting holds off further taps from the
 * payment until EnableContentGrid runs, and a row's index must match its place among the children
 * of giftContent.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The gift box: the level gifts and the first six win gifts waiting to be taken, one bundle per tap.</summary>
public class GiftBoxUi : Component
{
    public SceneObject? giftContent;

    /// <summary>Not used.</summary>
    public SceneObject? imgAwardModel;

    /// <summary>Holds the "txtNogift" notice.</summary>
    public SceneObject? canvas;
    public BottomManager? bottomManager;
    public TopUiManager? topUiManager;
    public Image? palMask;

    /// <summary>Row being received.</summary>
    public int curIndex;

    /// <summary>Receive lock while a row fades and the list settles.</summary>
    public bool isDeleting;

    protected override void OnEnable() => InitUi();

    protected override void OnDisable() => UIBaseManager.OnDisableProc();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
            UIBaseManager.EspaseProc();
    }

    SceneObject? NoGift() => canvas == null ? null : BorderLayout.Find(canvas, "txtNogift");

    public void InitUi()
    {
        UIBaseManager.UiInit(palMask, null, null);
        GameSDKManager.HideBanner();
        isDeleting = false;
        // ToList copies the children first, as destroying a row can change the collection being
        // walked. Hiding the row beforehand takes it off the screen without waiting for its
        // destruction.
        if (giftContent != null)
            foreach (var child in giftContent.Transform.Children.ToList())
            {
                child.SceneObject.SetActive(false);
                SceneObject.Destroy(child.SceneObject);
            }
        // The count is of gift types, not bundles: three level gifts waiting with no win gift give
        // 1.
        var none = GiftDataManager.GetReceiveGiftCount() <= 0;
        NoGift()?.SetActive(none);
        if (none)
            return;
        LoadItems();
    }

    public void LoadItems()
    {
        // Counts rows, not table entries, because a gift that cannot be taken gets no row. If
        // entry 0 is skipped and entry 1 is waiting, the latter becomes row 0, the index Row later
        // looks up.
        var position = 0;
        for (var i = 0; i < GiftDataManager.GetGiftDataCount(); i++)
        {
            var gift = GiftDataManager.GetGiftData(i);
            if (GiftDataManager.CheckCanReceiveGift(gift.type))
                LoadItem(position++, gift.type);
        }
        curIndex = 0;
    }

    public void LoadItem(int index, GiftType type)
    {
        if (
            giftContent == null
            || ResourceManager.CreateUiObj(ProgressionTemplates.GiftItem) is not { } row
        )
            return;
        row.Transform.SetParent(giftContent.Transform, false);
        row.SetActive(true);
        var item = row.GetComponent<GiftBoxItem>() ?? row.AddComponent<GiftBoxItem>();
        item.gifBoxUi = this;
        item.index = index;
        item.type = type;
        Fill(row, type);
    }

    /// <summary>
    /// Takes the type from the row's own item, so the caller needs just the position. An index
    /// outside the children finds no row and changes nothing.
    /// </summary>
    public void RefreshItem(int index)
    {
        if (Row(index) is { } row && row.GetComponent<GiftBoxItem>() is { } item)
            Fill(row, item.type);
    }

    SceneObject? Row(int index) =>
        giftContent != null && index >= 0 && index < giftContent.Transform.ChildCount
            ? giftContent.Transform.GetChild(index).SceneObject
            : null;

    void Fill(SceneObject row, GiftType type)
    {
        SetDesc(row, type);
        var tier = GiftDataManager.GetGradeGiftLevData(type);
        // Slots to fill: at most the two a row has, and no more than the shorter list holds. Three
        // types with one amount give 1, so the second slot is hidden.
        var k = Math.Min(2, Math.Min(tier.awtype.Count, tier.award.Count));
        for (var i = 0; i < 2; i++)
        {
            var slot = BorderLayout.Find(row, "btmaward" + (i + 1));
            slot?.SetActive(i < k);
            if (slot == null || i >= k)
                continue;
            ProgressionFrame.SetText(
                slot,
                "txtData",
                tier.award[i].ToString(CultureInfo.InvariantCulture)
            );
            if (BorderLayout.Find(slot, "imgAward")?.GetComponent<Image>() is { } img)
                UIBaseManager.SetAwardTypeSprite(tier.awtype[i], img);
        }
    }

    /// <summary>The row's text; a level gift names the level it is for.</summary>
    public static void SetDesc(SceneObject row, GiftType type)
    {
        var gift = GiftDataManager.GetGiftData(type);
        var s = DescManager.GetInstance().ParseDescString(gift?.desc ?? "", 0, 0);
        // With levCounts at its starting value of 1 the text ends in 2, the same number
        // GetGradeGiftLevData looks up among the tiers.
        if (type == GiftType.gradeLev)
            s += (GiftDataManager.levCounts + 1).ToString(CultureInfo.InvariantCulture);
        ProgressionFrame.SetText(row, "txtDesc", s);
    }

    public void ClickBtnReceiveGift(int index, GiftType type)
    {
        if (isDeleting)
            return;
        // Set before anything is paid, so a second tap cannot pay again while this one settles.
        isDeleting = true;
        curIndex = index;
        // Read before ReceiveGift raises the counter, as the tier depends on it. With levCounts 4
        // this finds the tier of gift number 5; after a level gift is received the same call would
        // look for number 6.
        var tier = GiftDataManager.GetGradeGiftLevData(type);
        var row = Row(index);
        var k = Math.Min(2, Math.Min(tier.awtype.Count, tier.award.Count));
        for (var i = 0; i < k; i++)
        {
            var kind = tier.awtype[i];
            var amount = tier.award[i];
            GameDataManager.PayBonusOnline(kind, amount, 1, 4, 1);
            if (topUiManager == null)
                continue;
            // The 0.8 s matches the value Fly hands to the flight. The second award's picture sets
            // off 0.1 s after the first.
            StartRoutine(UIBaseManager.RefreshCurrcencyDelay(topUiManager, 0.8f, kind));
            if (topUiManager.GetConsumablesImage(kind) is { } target && row != null)
                StartRoutine(Fly(i * 0.1f, BorderLayout.Find(row, "btmaward" + (i + 1)), target));
        }
        GiftDataManager.ReceiveGift(type);
        bottomManager?.RefreshGiftData();
        // Switched off so that the layout does not rearrange the rows during the fade;
        // EnableContentGrid turns it on again after 0.6 s and lifts the lock in the same step.
        if (giftContent?.GetComponent<VerticalLayout>() is { } grid)
            grid.Enabled = false;
        Invoke(EnableContentGrid, 0.6f);
        if (row != null)
            StartRoutine(FadeRow(row, type));
        StartRoutine(CheckNoGift());
    }

    IEnumerator Fly(float delay, SceneObject? slot, SceneObject target)
    {
        yield return Wait.Seconds(delay);
        if (slot != null && BorderLayout.Find(slot, "imgAward") is { } img)
            UIBaseManager.CloneFlyToTargetObj(img, target, this, 0.8f, true);
    }

    public void EnableContentGrid()
    {
        if (giftContent?.GetComponent<VerticalLayout>() is { } grid)
            grid.Enabled = true;
        isDeleting = false;
    }

    static void FadeAll(SceneObject row, float to)
    {
        var seq = Tween.Sequence();
        foreach (var g in row.GetComponentsInChildren<Graphic>(true))
            seq.Join(Tween.Fade(g, to, 0.3f).SetEase(Ease.Linear));
    }

    IEnumerator FadeRow(SceneObject row, GiftType type)
    {
        FadeAll(row, 0);
        yield return Wait.Seconds(0.3f);
        // The counter has already been raised, so this asks whether another gift of the same type
        // waits. If so the row is kept: it stays faded out for another 0.3 s, is refilled out of
        // sight and fades back in.
        if (GiftDataManager.CheckCanReceiveGift(type))
        {
            yield return Wait.Seconds(0.3f);
            RefreshItem(curIndex);
            FadeAll(row, 1);
            yield break;
        }
        row.SetActive(false);
        SceneObject.Destroy(row);
        if (giftContent == null)
            yield break;
        var n = 0;
        for (var i = 0; i < giftContent.Transform.ChildCount; i++)
        {
            var child = giftContent.Transform.GetChild(i).SceneObject;
            // The destroyed row may still be listed among the children, so it is passed over. When
            // row 0 of two goes, the other row's index drops from 1 to 0.
            if (child == row)
                continue;
            if (child.GetComponent<GiftBoxItem>() is { } item)
                item.index = n++;
        }
    }

    IEnumerator CheckNoGift()
    {
        // Counts again after the wait, so the notice appears once the row has gone and just when
        // no gift is left.
        yield return Wait.Seconds(2);
        if (GiftDataManager.GetReceiveGiftCount() <= 0)
            NoGift()?.SetActive(true);
    }
}
