namespace Brenvale.Engine;

/// <summary>A component told when a moving body strikes its object's solid collider (or, on the body, what it struck).</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);
}
