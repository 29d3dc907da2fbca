using System.Collections;

namespace Brenvale.Game;

/// <summary>The bottle panel of the match display: the colour to hit, and its changes.</summary>
public class BottleChange : Component
{
    /// <summary>Whether the indicated colour changes on its own timer rather than after each shot.</summary>
    public bool IsIndicateChangeSelf() => NotBuilt.Yet(false);

    /// <summary>After <paramref name="delay"/> seconds: the timer's step when <paramref name="isChangeSelf"/>, else one change.</summary>
    public IEnumerator ChangeBottleIndicateDelay(float delay, bool isChangeSelf)
    {
        yield return Wait.Seconds(delay);
        NotBuilt.Yet();
    }
}
