namespace Brenvale.Game;

/// <summary>Buttons on an animated test chest: open it, drop it, and replay its sparkle and dust effects.</summary>
public sealed class TestAnimator : Component
{
    public Animator? animator;

    public void ClickOpen() => animator?.SetBool("Open", true);

    public void ClickDrop()
    {
        animator?.SetTrigger("Pop");
        Restart("tx_xiangz");
    }

    public void ChestOpen() => Restart("tx_xiangz");

    public void ChestDrop() => Transform.Find("tx_yanchen")?.SceneObject.SetActive(true);

    void Restart(string effect)
    {
        if (Transform.Find(effect)?.SceneObject is { } o)
        {
            o.SetActive(false);
            o.SetActive(true);
        }
    }
}
