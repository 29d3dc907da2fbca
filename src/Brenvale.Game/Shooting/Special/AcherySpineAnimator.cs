namespace Brenvale.Game;

/// <summary>The spline follower of a target on a path, with the pause, freeze and slow-down every target motion offers.</summary>
public class AcherySpineAnimator : SplineFollower
{
    /// <summary>Frozen: the clock runs on but the object is not placed.</summary>
    public bool isStop;
    public bool isTiming = true;
    public float timeScale = 1;

    protected override void Update()
    {
        if (!isTiming)
            return;
        PassedTime = GameDataManager.IsCustomMode()
            ? TimeManager.GetInstance().GetOnlineGameTime() * Speed
            : PassedTime + Time.DeltaTime * Speed * timeScale;
        if (!isStop)
            Place(PassedTime);
    }

    public void InitParam()
    {
        isStop = false;
        isTiming = true;
        timeScale = 1;
    }

    public void Stop() => isStop = true;

    public void Restroe() => isStop = false;

    public bool IsStop() => isStop;

    public void Pause() => isTiming = false;

    public void Resume() => isTiming = true;

    public void SetTimeScale(float scale) => timeScale = scale;
}
