using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The time left until the day's equipment sale changes; at midnight the next day's sale is drawn.</summary>
public class EquipSaleCutDown : Component
{
    /// <summary>Called when the sale has been drawn anew, so its items refresh.</summary>
    public event Action? saleRefreshed;

    float last = float.MaxValue;

    public void StartCutDown()
    {
        StopAllRoutines();
        last = float.MaxValue;
        Show();
        StartRoutine(Loop());
    }

    IEnumerator Loop()
    {
        while (true)
        {
            yield return Wait.Seconds(0.2f);
            Show();
        }
    }

    void Show()
    {
        var left = TimeManager.GetInstance().GetCutDownToTomorrow();
        // The count jumps back up at midnight: the day has changed, so the new day's sale is drawn now. A server
        // time that sets the clock back a little also raises the count; the day, and so the sale, stays.
        if (left > last && TimeManager.GetInstance().IsDayRefresh(EquipDataManager.saleRefreshTime))
        {
            EquipDataManager.RefreshSaleEquips();
            saleRefreshed?.Invoke();
        }
        last = left;
        if (SceneObject.GetComponent<Text>() is { } t)
            t.Value = TimeManager.GetInstance().CalCutdownTimeString(left, " ");
    }
}
