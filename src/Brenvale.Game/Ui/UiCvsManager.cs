using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The screen switcher of a scene: its children are the scene's screens, of which one is shown.</summary>
public class UiCvsManager : Component
{
    /// <summary>The screen shown; created pop-ups go under it.</summary>
    public Canvas? curUi;

    /// <summary>Waking shows the top of the canvas stack.</summary>
    public bool isMulti = true;

    protected override void Awake()
    {
        UIBaseManager.SetCvsManager(this);
        if (isMulti)
            GotoUi(UIBaseManager.GetTopUiName());
    }

    public void GotoUi(string uiName)
    {
        if (string.IsNullOrEmpty(uiName))
            return;
        var child = FindChild(uiName);
        if (child == null)
            return;
        if (curUi != null)
            curUi.SceneObject.SetActive(false);
        child.SetActive(true);
        curUi = child.GetComponent<Canvas>();
    }

    SceneObject? FindChild(string uiName)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i).SceneObject;
            if (string.Equals(c.Name, uiName, StringComparison.OrdinalIgnoreCase))
                return c;
        }
        return null;
    }

    /// <summary>Puts an object under the screen shown, keeping its local placement.</summary>
    public void AddChild(Transform child) =>
        child.SetParent(curUi != null ? curUi.Transform : Transform, false);

    public Canvas? GetUiCvs() => curUi;

    public void SetCurUiInGame(Canvas cvs) => curUi = cvs;
}
