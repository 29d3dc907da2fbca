using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The aim clock: how long the player has held the aim, shown as the time left before the arrow goes by itself.</summary>
public class AimTimeManager : Component
{
    /// <summary>Seconds aimed in this shot.</summary>
    public float duration;
    public Text? txtAimTime;
    public bool isTiming;
    public Slider? slider;

    public void reset()
    {
        duration = 0;
        isTiming = false;
    }

    protected override void Update()
    {
        if (GameDataManager.gameMode is GameMode.train or GameMode.drawPrize)
            return;
        if (isTiming)
            duration = MathF.Min(duration + Time.DeltaTime, GameConfig.maxAimTime);
        var left = GameConfig.maxAimTime - duration;
        if (slider != null)
            slider.Value = left;
        if (txtAimTime != null)
            txtAimTime.Value = Invariant.Text(MathEx.RoundHalfEven(left * 10) / 10);
    }
}
