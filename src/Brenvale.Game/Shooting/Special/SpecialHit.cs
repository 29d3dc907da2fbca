namespace Brenvale.Game;

/// <summary>The burst of a hit balloon, gift or bottle: its effect child left behind in the world and shown.</summary>
public static class SpecialHit
{
    public static void Burst(GameControl? gc, SceneObject target, string effect)
    {
        var fx = target.Transform.Find(effect)?.SceneObject;
        if (fx == null)
            return;
        fx.Transform.SetParent(null, true);
        if (gc != null)
            gc.ShowParticle(fx);
        else
        {
            fx.SetActive(true);
            SceneObject.Destroy(fx, 1.5f);
        }
    }
}
