using Brenvale.Engine.Testing;

namespace Brenvale.Game;

/// <summary>
/// A watch that looks at the screen every <paramref name="every"/> seconds of real time and keeps each find once; with
/// <paramref name="atOnce"/> (a gallery picture, one moment after its opening) it looks only once, when it finishes,
/// where anything wrong counts at once.
/// </summary>
public abstract class LookingWatch(bool atOnce, float every) : IWatch
{
    readonly Finds finds = new();
    float lastLook = float.NegativeInfinity;
    bool finished;

    /// <summary>Looks at the screen; at <paramref name="now"/> infinite, what is wrong counts at once.</summary>
    protected abstract void Look(float now);

    /// <summary>Lets go of what the looks kept, once the watch has finished.</summary>
    protected virtual void Forget() { }

    /// <summary>Adds a find, once however often it is seen.</summary>
    protected void Report(string line) => finds.Add(line);

    public List<string> TakeNew()
    {
        if (!finished && !atOnce && Time.RealSinceStart - lastLook >= every)
        {
            lastLook = Time.RealSinceStart;
            Look(Time.RealSinceStart);
        }
        return finds.TakeNew();
    }

    public List<string> Finish()
    {
        if (!finished)
        {
            finished = true;
            if (atOnce)
                Look(float.PositiveInfinity);
            Forget();
        }
        return TakeNew();
    }
}
