namespace Brenvale.Game;

/// <summary>An extra collider of a scoring face that hands its hits to the face.</summary>
public class BridleFaceCollision : Component, ICollisionHandler
{
    public BridleManager? bridleManager;

    public void OnCollisionEnter(Collision collision) =>
        bridleManager?.CollisionEnterProc(collision);
}
