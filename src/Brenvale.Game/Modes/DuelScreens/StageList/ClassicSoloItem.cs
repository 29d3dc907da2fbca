using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>A stage card of a duel list: hands its taps to the list and grows or shrinks as the focus moves.</summary>
public class ClassicSoloItem : Component
{
    public ClassicSleceUI? classicSlecetUI;

    float elapsed;
    float from,
        to,
        duration;
    bool scaling;

    public void SetSelectUi(ClassicSleceUI list) => classicSlecetUI = list;

    /// <summary>The card's own button: plays only with a usable network, else the reconnection has begun.</summary>
    public void ClickItemBtn()
    {
        if (NetManager.GetInstance().CouldPlayOrReconnect())
            classicSlecetUI?.ClickItemBtn();
    }

    public void ClickRulesBtn() => classicSlecetUI?.ClickRulesBtn();

    public void ClickBackBtn() => classicSlecetUI?.ClickBackBtn();

    public void ClickBtnPlayMultiGame() => classicSlecetUI?.ClickBtnToPlayWithAdv();

    public void ChangeItemScale(int index, float start, float end, float scaleTime)
    {
        from = start;
        to = end;
        duration = scaleTime;
        elapsed = 0;
        scaling = true;
        Transform.LocalScale = new Vector3(start, start, 1);
    }

    protected override void Update()
    {
        if (!scaling)
            return;
        elapsed = MathF.Min(elapsed + Time.DeltaTime, duration);
        var t = duration <= 0 ? 1 : elapsed / duration;
        var s = from + (to - from) * t * t * (3 - 2 * t);
        Transform.LocalScale = new Vector3(s, s, 1);
        if (elapsed >= duration)
            scaling = false;
    }
}
