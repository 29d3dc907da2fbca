using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Ties a match button's press to the display's touch block, released wherever the finger lifts.</summary>
public static class MatchButtonPress
{
    /// <summary>Binds the press and its end (a click, a release elsewhere or a cancel) of the object's button.</summary>
    public static SceneObject Bind(SceneObject button, Action began, Action ended)
    {
        var b =
            button.GetComponent<Button>()
            ?? throw new InvalidOperationException(button.Name + " has no button");
        b.OnPress += began;
        b.OnRelease += ended;
        b.OnCancel += ended;
        return button;
    }
}
