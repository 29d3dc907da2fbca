using System.Collections;

namespace Brenvale.Game;

/// <summary>Logs how many milliseconds the device clock counts over a two-second wait.</summary>
public sealed class TestMillingTime : Component
{
    protected override void Start() => StartRoutine(Measure());

    IEnumerator Measure()
    {
        var begin = TimeManager.GetMilliTime();
        yield return Wait.Seconds(2);
        var end = TimeManager.GetMilliTime();
        Log.Info($"connect use {end - begin}. milion second.begin:{begin},finish:{end}");
    }
}
