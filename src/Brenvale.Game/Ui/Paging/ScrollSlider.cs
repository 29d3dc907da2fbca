/*
 * Recycles three page objects under a sideways scroll bar so that they cover the current page and
 * its neighbours. InitData lays them out and moves the bar a frame later. A release makes
 * PointUpCallback choose a target, Update eases the bar there, and ScrollComplete then changes
 * curIndex and moves one object if a new neighbour is needed. PageChangeArgs tells listeners which
 * page an object now stands for; the opening page is raised inside InitData, so they must
 * subscribe before calling it. Page numbers count from 1, curIndex from 0.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A sideways paged view (the training map) that shows any number of pages with three page objects, snapping to a page on release.</summary>
public class ScrollSlider : Component
{
    /// <summary>0 shows the first page, 1 the last.</summary>
    public Scrollbar? m_Scrollbar;

    /// <summary>Its children 0 to 2 are the three page objects.</summary>
    public Transform? content;
    public Button? btnNext;
    public Button? btnPrev;
    public int itemCount = 3;

    /// <summary>The current page, from 0.</summary>
    public int curIndex;

    /// <summary>The page object moved last, or -1.</summary>
    public int orderIndex;
    public ScrollStatus status;
    public float startValue;
    public float targetValue;

    /// <summary>Seconds into the snap.</summary>
    public float curScrollTime;
    public float pageWidth = 640;

    /// <summary>Seconds a snap takes.</summary>
    public float smoothTime = 0.3f;
    public bool isScrolling;
    /// <summary>
    /// Bar distance between neighbouring pages: 0.25 for five pages, and 1 for a single page, which
    /// avoids dividing by zero.
    /// </summary>
    public float divisionPerItem;

    /// <summary>A press went down while the view was shown; only its release snaps the pages.</summary>
    bool pressed;

    public event ScrollLevEventHandler? scrollLevs;
    public event EventHandler<PageChangeEventArgs>? PageChangeArgs;

    float Value
    {
        get => m_Scrollbar?.Value ?? 0;
        set
        {
            if (m_Scrollbar != null)
                m_Scrollbar.Value = value;
        }
    }

    public void InitData(int pageTotal, int curPage)
    {
        divisionPerItem = pageTotal > 1 ? 1f / (pageTotal - 1) : 1f;
        itemCount = pageTotal;
        StartRoutine(SetValueLater(divisionPerItem * (curPage - 1)));
        if (content != null && content.ChildCount > 0)
            pageWidth = content.GetChild(0).SceneObject.RectTransform?.Rect.Width ?? pageWidth;
        // Needs itemCount and pageWidth, both set above, to choose the neighbours and place them.
        LayPages(curPage);
        curScrollTime = 0;
        orderIndex = -1;
        status = ScrollStatus.idle;
        startValue = targetValue = 0;
        isScrolling = false;
        pressed = false;
    }

    IEnumerator SetValueLater(float v)
    {
        yield return null;
        Value = v;
        // The bar does not announce a value it already holds (the first page is 0): bring the view there too.
        if (content?.SceneObject.GetComponentInParent<ScrollRect>() is { } view)
            view.HorizontalNormalizedPosition = v;
    }

    /// <summary>
    /// Local x of page 1, measured from the middle of the content: with 640-wide pages and a
    /// content 3200 wide, 320 - 1600 = -1280.
    /// </summary>
    float X1 =>
        pageWidth / 2
        - (content?.SceneObject.RectTransform?.Rect.Width ?? pageWidth * itemCount) / 2;

    void Place(int page)
    {
        if (content == null || content.ChildCount < 3)
            return;
        // Page p belongs to child (p - 1) % 3, so three consecutive pages never share an object;
        // page 4 reuses child 0.
        var t = content.GetChild((page - 1) % 3);
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(X1 + (page - 1) * pageWidth, p.Y, p.Z);
    }

    void LayPages(int c)
    {
        curIndex = c - 1;
        Place(c);
        OnPageChanged(new PageChangeEventArgs { page = c, orderInContent = (c - 1) % 3 });
        int a,
            b;
        // At either end both extra pages lie on the inner side, so the three objects still cover
        // three consecutive pages. The range check below drops pages that a shorter view lacks.
        if (c == 1)
            (a, b) = (2, 3);
        else if (c == itemCount)
            (a, b) = (c - 1, c - 2);
        else
            (a, b) = (c - 1, c + 1);
        foreach (var page in new[] { a, b })
            if (page >= 1 && page <= itemCount)
            {
                Place(page);
                StartRoutine(RaiseLater(page));
            }
    }

    IEnumerator RaiseLater(int page)
    {
        yield return null;
        OnPageChanged(new PageChangeEventArgs { page = page, orderInContent = (page - 1) % 3 });
    }

    protected override void Update()
    {
        if (
            Input.GetMouseButtonDown(0)
            || Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began
        )
        {
            // A new press interrupts a running snap, leaving curIndex unchanged until the next
            // release picks a target.
            isScrolling = false;
            pressed = true;
        }
        // The release of the tap that opened the map comes before the bar has reached the opening page, and
        // would snap the view back to the first page.
        if (
            pressed
            && (
                Input.GetMouseButtonUp(0)
                || Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended
            )
        )
        {
            pressed = false;
            PointUpCallback();
        }
        if (!isScrolling)
            return;
        curScrollTime = MathF.Min(curScrollTime + Time.DeltaTime, smoothTime);
        float t = curScrollTime / smoothTime;
        // Smoothstep easing, slow at both ends: a quarter of the time covers about 0.16 of the
        // way, half the time covers half.
        Value = startValue + (targetValue - startValue) * (3 * t * t - 2 * t * t * t);
        if (curScrollTime >= smoothTime)
            ScrollComplete();
    }

    public void PointDownCallback() => isScrolling = false;

    public void PointUpCallback()
    {
        // The choice uses the clamped value, so a pull beyond either end of several pages snaps
        // back, while startValue keeps the real position to avoid a jump.
        float v = Math.Clamp(Value, 0, 1);
        float s = divisionPerItem;
        float b = s * curIndex;
        startValue = Value;
        // A release moves one page at most, and going forward takes a shorter drag than going
        // back. With five pages and curIndex 1 (bar 0.25), below 0.20 goes back and above 0.2875
        // goes on.
        if (v - b < -0.2f * s)
            (status, targetValue) = (ScrollStatus.prev, b - s);
        else if (v - b > 0.15f * s)
            (status, targetValue) = (ScrollStatus.next, b + s);
        else
            (status, targetValue) = (ScrollStatus.stay, b);
        isScrolling = true;
        curScrollTime = 0;
    }

    public void OnValueChange()
    {
        // During a snap the page change is left to ScrollComplete, which uses the status chosen at
        // release.
        if (isScrolling)
            return;
        // Outside a snap, a page counts as passed only once the bar is a whole division away, and
        // each call counts one page.
        float d = Value - divisionPerItem * curIndex;
        if (d >= divisionPerItem)
            status = ScrollStatus.next;
        else if (d <= -divisionPerItem)
            status = ScrollStatus.prev;
        else
            return;
        PageBookkeeping();
        isScrolling = false;
    }

    public void OnScroll() => scrollLevs?.Invoke(this, EventArgs.Empty);

    public void ScrollComplete()
    {
        PageBookkeeping();
        isScrolling = false;
    }

    void PageBookkeeping()
    {
        if (status == ScrollStatus.next)
            StepForward();
        else if (status == ScrollStatus.prev)
            StepBack();
        // Cleared so that a repeated call cannot count the same step twice.
        status = ScrollStatus.idle;
    }

    void StepForward()
    {
        // The first step and the step onto the last page move nothing, as the objects already
        // cover the pages needed. From page 2 of 5, child 0 jumps from page 1 to page 4, three
        // widths on.
        if (curIndex > 0 && curIndex < itemCount - 2 && content != null && content.ChildCount >= 3)
        {
            int obj = (curIndex + 2) % 3;
            var t = content.GetChild(obj);
            t.LocalPosition += new Vector3(3 * pageWidth, 0, 0);
            orderIndex = obj;
            OnPageChanged(new PageChangeEventArgs { page = curIndex + 3, orderInContent = obj });
        }
        curIndex++;
    }

    void StepBack()
    {
        // Mirror of StepForward: from page 4 of 5, child 1 leaves page 5 for page 2. curIndex is
        // at least 2 here, so the remainder cannot be negative.
        if (curIndex > 1 && curIndex < itemCount - 1 && content != null && content.ChildCount >= 3)
        {
            int obj = (curIndex - 2) % 3;
            var t = content.GetChild(obj);
            t.LocalPosition -= new Vector3(3 * pageWidth, 0, 0);
            orderIndex = obj;
            OnPageChanged(new PageChangeEventArgs { page = curIndex - 1, orderInContent = obj });
        }
        curIndex--;
    }

    public int GetPageIndex() => curIndex;

    public int GetChangePageOrderIndex() => orderIndex;

    protected virtual void OnPageChanged(PageChangeEventArgs e) => PageChangeArgs?.Invoke(this, e);

    /// <summary>
    /// Lays the pages out again with the count and width already held; the bar is not moved.
    /// </summary>
    public void InitPageLater(int curPage) => StartRoutine(InitLater(curPage));

    IEnumerator InitLater(int curPage)
    {
        yield return null;
        LayPages(curPage);
    }

    /// <summary>
    /// Eases only the bar, leaving curIndex, status and isScrolling untouched.
    /// </summary>
    public IEnumerator SmoothToTargetValue(float from, float to)
    {
        float time = 0;
        while (time < smoothTime)
        {
            time = MathF.Min(time + Time.DeltaTime, smoothTime);
            float t = time / smoothTime;
            Value = from + (to - from) * (3 * t * t - 2 * t * t * t);
            yield return null;
        }
    }

    public void Test() { }
}
