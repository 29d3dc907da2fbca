namespace Brenvale.Game;

/// <summary>The in-match display base of every mode.</summary>
public class GameUiBaseManager : Component
{
    /// <summary>A display button is held: the match's state machine waits.</summary>
    public bool isGameUiClick;

    public virtual void ShowPrize(PrizeInfo prize) => NotBuilt.Yet();

    public virtual void ShowNoPrize() => NotBuilt.Yet();

    public virtual void BeginGame() => NotBuilt.Yet();

    public virtual void ReadyForGame() => NotBuilt.Yet();

    public virtual void BeginRefreshTrainingLastTime() => NotBuilt.Yet();

    /// <summary>Shows the distance of the current face, in metres.</summary>
    public virtual void ResetDistanceShow(float dist) => NotBuilt.Yet();

    public virtual void ShowPauseBtn() => NotBuilt.Yet();

    public virtual void HidePauseBtn() => NotBuilt.Yet();

    public virtual void ShowPropPal() => NotBuilt.Yet();

    public virtual void HidePropPal() => NotBuilt.Yet();

    public virtual void RefreshArrowCountUi() => NotBuilt.Yet();

    /// <summary>The floating score of a shot; -1 is the miss mark.</summary>
    public virtual void showPoint(int realScore, bool isSpecial) => NotBuilt.Yet();

    public virtual void RefreshScoreUi() => NotBuilt.Yet();

    public virtual void AddExtralPoint(int extra) => NotBuilt.Yet();

    public virtual void AddExtralArrowAndRefresh(int count) => NotBuilt.Yet();

    public virtual void AddExtralTime(int seconds) => NotBuilt.Yet();

    public virtual void ShowPassTarget(int index, int order) => NotBuilt.Yet();

    public virtual void ShowBanScore() => NotBuilt.Yet();

    /// <summary>Whether the burst meter is running.</summary>
    public virtual bool IsInExceting() => NotBuilt.Yet<bool>();

    /// <summary>A trial item's time ran out during the match.</summary>
    public virtual void TryEquipExpiredCallback(EquipType type) => NotBuilt.Yet();

    /// <summary>Refreshes the trial time shown.</summary>
    public virtual void TryEquipRefreshCallback(EquipType type) => NotBuilt.Yet();
}
