using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The sideways stage selector of the duel lists: one card centred at a time, a drag or a button moves one card.</summary>
public class SliderControl : Component, IPointerDownHandler
{
    /// <summary>0 centres the first card, 1 the last.</summary>
    public Scrollbar? m_Scrollbar;
    public ScrollRect? m_ScrollRect;

    /// <summary>The list whose cards are scaled and whose locks are checked.</summary>
    public ClassicSleceUI? classicSleceUI;
    public Button? btnNext,
        btnPrev;
    public float mTargetValue;
    public bool mNeedMove;
    public const float MOVE_SPEED = 1.0f;
    public const float SMOOTH_TIME = 0.2f;
    public float mMoveSpeed;
    public int lastIndex;

    /// <summary>The focused card, from 1; 0 before the first scroll.</summary>
    public int index_;
    public float lastValue;
    public bool isScrolling;
    public int itemCount;

    /// <summary>Kept with the card row's layout; the glide works from card counts alone.</summary>
    public float widthPerItem;

    /// <summary>The opening phase, before the player's first touch: focus moves do not rescale cards.</summary>
    public bool isStart;

    public void InitData(int count, float scrollRectWidth)
    {
        itemCount = count - 2;
        lastIndex = 0;
        index_ = 0;
        isStart = true;
        lastValue = 0.5f;
        isScrolling = false;
        if (m_Scrollbar != null)
            m_Scrollbar.Value = 0.5f;
    }

    public void SetScrollStart() => isStart = false;

    public void OnPointerDown(PointerEventData e) => isStart = false;

    public void OnPointerUp() { }

    public void ScrollToItem(int to, bool isForce)
    {
        if (to < 1 || to > itemCount)
        {
            Log.Error("You can't scroll so item" + to);
            return;
        }
        if (!isForce)
        {
            if (to == index_)
                return;
            MusicManager.PlaySoundWithEvent(SoundEvent.sliderItem);
        }
        index_ = to;
        mMoveSpeed = 0;
        isScrolling = true;
        mNeedMove = true;
        mTargetValue = lastValue = itemCount > 1 ? (to - 1) / (float)(itemCount - 1) : 0;
        btnNext?.SceneObject.SetActive(to < itemCount);
        btnPrev?.SceneObject.SetActive(to > 1);
    }

    public void ItemScrollAndScaleUp(int to, bool isForce)
    {
        ScrollToItem(to, isForce);
        classicSleceUI?.ChangeItemScale(to, 0.8f, 1, 0.2f);
    }

    public void ItemScrollAndScale(int to, int from, bool isForce)
    {
        ScrollToItem(to, isForce);
        ScaleWhenScroll(to, from);
    }

    /// <summary>Glides to a fifth of the row: 1 is the start, 5 the end.</summary>
    public void OnButtonClick(int value)
    {
        if (value is >= 1 and <= 5)
            mTargetValue = (value - 1) * 0.25f;
        else
            Log.Error("!!!!!");
        mMoveSpeed = 0;
        mNeedMove = true;
    }

    public void ScaleWhenScroll(int to, int from)
    {
        if (isStart || classicSleceUI == null)
            return;
        classicSleceUI.ChangeItemScale(to, 0.8f, 1, 0.2f);
        classicSleceUI.ChangeItemScale(from == -1 ? lastIndex : from, 1, 0.8f, 0.2f);
    }

    public void ClickBtnNextLev() => Step(index_ + 1, index_);

    public void ClickBtnPrevLev() => Step(index_ - 1, index_);

    void Step(int to, int from)
    {
        isStart = false;
        ScrollToItem(to, false);
        ScaleWhenScroll(to, from);
        classicSleceUI?.StartCheckStageLock(0, to);
    }

    /// <summary>Bound to the bar's value change: a drag moves exactly one card.</summary>
    public void OnValueChanged()
    {
        if (isStart || isScrolling || m_Scrollbar == null)
            return;
        var v = m_Scrollbar.Value;
        if (MathF.Abs(v - lastValue) < 0.001f)
        {
            m_Scrollbar.Value = lastValue;
            return;
        }
        int to;
        if (v > lastValue && index_ < itemCount)
            to = index_ + 1;
        else if (v < lastValue && index_ > 1)
            to = index_ - 1;
        else
            return;
        m_ScrollRect?.StopMovement();
        ScrollToItem(to, false);
        ScaleWhenScroll(to, -1);
        classicSleceUI?.StartCheckStageLock(0, to);
    }

    protected override void Update()
    {
        if (!mNeedMove || m_Scrollbar == null)
            return;
        var v = m_Scrollbar.Value;
        if (MathF.Abs(v - mTargetValue) < 0.002f)
        {
            m_Scrollbar.Value = mTargetValue;
            mNeedMove = false;
            isScrolling = false;
            lastIndex = index_;
            return;
        }
        m_Scrollbar.Value = MathEx.SmoothDamp(
            v,
            mTargetValue,
            ref mMoveSpeed,
            SMOOTH_TIME,
            Time.DeltaTime
        );
    }
}
