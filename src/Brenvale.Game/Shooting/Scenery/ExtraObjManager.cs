namespace Brenvale.Game;

/// <summary>A scene object that only notes what strikes it.</summary>
public class ExtraObjManager : Component, ICollisionHandler, ITriggerHandler
{
    public void OnCollisionEnter(Collision collision) => Log.Info("something hit me!");

    public void OnTriggerEnter(Collider? other, SceneObject otherObject) =>
        Log.Info("something hit me!");
}
