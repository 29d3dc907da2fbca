using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Builds the frame every pop-up template shares: the dimming "palMask", the animated "body" and the fly-in start "offsetInitBorder".</summary>
public static class BorderLayout
{
    /// <summary>Design units above its place from where a pop-up flies in.</summary>
    public const float FlyInFrom = 1136;

    /// <summary>
    /// A pop-up template root of the given name, inactive, holding a titled dialog as its "body" (returned
    /// for content). The caller adds the pop-up's script to the root and binds the close button with
    /// <see cref="BindClose"/>.
    /// </summary>
    public static SceneObject Build(
        string name,
        BorderShowMode showMode,
        out SceneObject body,
        float width = 560,
        float height = 640,
        string? title = null,
        string? sc = null,
        string? tc = null,
        bool closeButton = true
    )
    {
        var root = new SceneObject(name, ui: true);
        root.SetActive(false);
        root.RectTransform!.Stretch();

        var mask = Kit.Dim(root.Transform, name: "palMask");
        var dim = mask.GetComponent<Image>()!;
        mask.SetActive(false);

        var offset = Kit.Node("offsetInitBorder", 10, 10, root.Transform);
        offset.RectTransform!.AnchoredPosition = new Vector2(0, FlyInFrom);

        body = Kit.Dialog("body", title, closeButton ? () => { } : null, width, height);
        body.GetComponent<Image>()!.Color = Color.Clear;
        body.Transform.SetParent(root.Transform, false);
        if (title != null && sc != null && tc != null)
            UIBaseManager.Child(body, "imgTitle")?.Say(title, sc, tc);
        if (showMode == BorderShowMode.flyFromTop)
            body.RectTransform!.AnchoredPosition = new Vector2(0, FlyInFrom);
        return root;
    }

    /// <summary>Binds the dialog's red close button to the pop-up's close and records it as the pop-up's close button.</summary>
    public static void BindClose(BorderBase border, SceneObject body)
    {
        var close = UIBaseManager.Child(body, "btnClose");
        if (close?.GetComponent<Button>() is not { } b)
            return;
        b.RemoveAllListeners();
        b.OnClick += border.ClickBtnClose;
        b.OnPress += border.ClickBtnCloseBegan;
        b.OnRelease += border.ClickBtnCloseCancle;
        border.btnBorder = b;
    }

    /// <summary>Finds an object by name anywhere under a root, active or not: the first met, depth first.</summary>
    public static SceneObject? Find(SceneObject root, string name)
    {
        var found = First(root, name);
        if (found != null && InertWatch.Current is { } watch && Count(root, name) > 1)
            watch.Ambiguous(root, name, "a search");
        return found;
    }

    static SceneObject? First(SceneObject root, string name)
    {
        if (root.Name == name)
            return root;
        for (int i = 0; i < root.Transform.ChildCount; i++)
            if (First(root.Transform.GetChild(i).SceneObject, name) is { } found)
                return found;
        return null;
    }

    static int Count(SceneObject root, string name)
    {
        var n = root.Name == name ? 1 : 0;
        for (int i = 0; i < root.Transform.ChildCount && n < 2; i++)
            n += Count(root.Transform.GetChild(i).SceneObject, name);
        return n;
    }
}
