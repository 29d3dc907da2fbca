namespace Brenvale.Engine.Ui;

/// <summary>Switches every control under it on or off together (a pop-up that is closing, a locked panel).</summary>
public sealed class ControlGroup : Component
{
    bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable == value)
                return;
            interactable = value;
            foreach (
                var s in SceneObject.GetComponentsInChildren<Selectable>(includeInactive: true)
            )
                s.Refresh();
        }
    }

    internal override bool WantsUpdate => false;
}
