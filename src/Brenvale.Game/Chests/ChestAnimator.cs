namespace Brenvale.Game;

/// <summary>The relay on a chest model: opens and pops it through its animator and turns its landing, opening and card moments into events.</summary>
public class ChestAnimator : Component
{
    public Animator? animator;

    public event ChestOpenEventHandler? chestOpen;
    public event ChestPopEventHandler? chestPop;
    public event ChestDropEventHandler? chestDrop;

    public void Open() => animator?.SetBool("Open", true);

    public void Pop() => animator?.SetTrigger("Pop");

    /// <summary>The landing: dust for 1.5 s, the model's glow after 0.5 s.</summary>
    public void ChestDrop()
    {
        var dust = Transform.Find("tx_yanchen")?.SceneObject;
        if (dust != null)
        {
            dust.SetActive(true);
            StartRoutine(UIBaseManager.HideObjDelay(1.5f, dust));
        }
        if (Transform.Find("showEffect")?.SceneObject is { } show)
            StartRoutine(UIBaseManager.ShowObjDelay(0.5f, show));
        chestDrop?.Invoke(this, EventArgs.Empty);
    }

    public void ChestOpen()
    {
        Sparkle();
        chestOpen?.Invoke(this, EventArgs.Empty);
    }

    public void ChestPop()
    {
        Sparkle();
        chestPop?.Invoke(this, EventArgs.Empty);
    }

    /// <summary>Hides and shows the sparkles, which restarts them.</summary>
    void Sparkle()
    {
        if (Transform.Find("tx_xiangz")?.SceneObject is { } fx)
        {
            fx.SetActive(false);
            fx.SetActive(true);
        }
    }
}
