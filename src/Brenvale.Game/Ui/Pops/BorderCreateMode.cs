namespace Brenvale.Game;

/// <summary>How a pop-up exists: a scene panel moved in and out, a copy of a template, or a given object hidden after closing.</summary>
public enum BorderCreateMode
{
    move = 1,
    create = 2,
    show = 3,
}
