using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The live countdown of a waiting chest slot, refreshed every 0.2 s.</summary>
public class FreeSlotCuntdown : Component
{
    /// <summary>The slot counted down; -1 before a countdown starts.</summary>
    public int index = -1;

    /// <summary>The chest kind's full wait in seconds; kept, not shown.</summary>
    public float unlockTime;

    public void StartCutDown(int slot, float unlock)
    {
        index = slot;
        unlockTime = unlock;
        Refresh();
        CancelInvoke(Refresh);
        InvokeRepeating(Refresh, 0.2f, 0.2f);
    }

    void Refresh()
    {
        if (this == null || index < 0)
            return;
        if (SceneObject.GetComponent<Text>() is not { } t)
            return;
        var left = GameChestDataManager.GetInstance().GetSlotUnlockLeftTime(index);
        t.Value = TimeManager.GetInstance().CalCutdownTimeString(left, " ");
    }

    protected override void OnDestroy() => CancelInvoke();
}
