using Brenvale.Engine.Testing;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    const float FlyInSeconds = 0.5f;
    const float ScaleInSeconds = 0.5f;
    const float FlyOutSeconds = 0.5f;
    const float ScaleOutSeconds = 0.3f;

    // ---- open ----

    /// <summary>A new pop-up from its template, placed under a parent, with the fly-in sound; null, logged, when no
    /// template has that name.</summary>
    static SceneObject? CreateBorder(string borderName, Transform? parent)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        var obj = ResourceManager.CreateUiObj(borderName);
        if (obj == null)
        {
            Log.Error("no pop-up template " + borderName);
            return null;
        }
        Place(obj, parent);
        return obj;
    }

    /// <summary>Creates a pop-up from its template on top of the pop-up stack and animates its "body" in.</summary>
    public static SceneObject? PushANewBorder(
        string borderName,
        Transform? parent,
        BorderShowMode showMode,
        Component? self
    )
    {
        var obj = CreateBorder(borderName, parent);
        if (obj == null)
            return null;
        var info = new BorderInfo
        {
            name = obj.Name,
            createMode = BorderCreateMode.create,
            obj = obj,
        };
        Child(obj, "palMask")?.SetActive(true);
        var body = Child(obj, "body");
        if (showMode == BorderShowMode.flyFromTop)
            info.initPosY = Child(obj, "offsetInitBorder")?.Transform.LocalPosition.Y ?? 0;
        info.showMode = showMode;
        info.self = (Component?)obj.GetComponent<BorderBase>() ?? obj.GetComponent<Component>();
        info.isRemoveWhenExit = true;
        listBorder.Add(info);
        obj.SetActive(true);
        AnimateIn(body, showMode);
        return obj;
    }

    /// <summary>Creates a whole-object pop-up from its template and animates the object itself in.</summary>
    public static SceneObject? PushNewBorder(
        string borderName,
        Transform? parent,
        BorderShowMode showMode,
        Component? self
    )
    {
        var obj = CreateBorder(borderName, parent);
        if (obj == null)
            return null;
        Child(obj, "borderMask")?.SetActive(true);
        listBorder.Add(
            new BorderInfo
            {
                name = obj.Name,
                initPosY = obj.Transform.LocalPosition.Y,
                showMode = showMode,
                self = self,
                isRemoveWhenExit = true,
                obj = obj,
            }
        );
        obj.SetActive(true);
        AnimateIn(obj, showMode);
        return obj;
    }

    /// <summary>Opens a panel of the scene, found by name, by animating it in; it stays in place when closed.</summary>
    public static void PushBorder(string borderName, BorderShowMode showMode, Component? self)
    {
        var obj = SceneObject.Find(borderName);
        PushPanel(obj, borderName, showMode, self, BorderCreateMode.move);
    }

    /// <summary>Opens a given object as a pop-up; it is hidden again after closing.</summary>
    public static void PushSpecicalBorder(
        SceneObject? borderObj,
        string borderName,
        BorderShowMode showMode,
        Component? self
    ) => PushPanel(borderObj, borderName, showMode, self, BorderCreateMode.show);

    static void PushPanel(
        SceneObject? obj,
        string borderName,
        BorderShowMode showMode,
        Component? self,
        BorderCreateMode mode
    )
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        if (obj == null)
        {
            Log.Error("no pop-up panel " + borderName);
            return;
        }
        obj.SetActive(true);
        TouchShield.Lift(obj);
        Child(obj, "borderMask")?.SetActive(true);
        listBorder.Add(
            new BorderInfo
            {
                name = borderName,
                initPosY = obj.Transform.LocalPosition.Y,
                showMode = showMode,
                createMode = mode,
                self = self,
                obj = obj,
            }
        );
        UnseenWatch.Opened(obj);
        AnimateIn(obj, showMode);
    }

    // ---- close ----

    /// <summary>Closes the top pop-up by animating it out; a created one is destroyed, a given one hidden, a scene panel left parked.</summary>
    public static void PopBorder()
    {
        if (listBorder.Count == 0)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        var info = listBorder[^1];
        var obj = ObjectOf(info);
        if (obj != null)
        {
            Child(obj, "borderMask")?.SetActive(false);
            AnimateOut(obj, info);
            TouchShield.Raise(obj, FlyOutSeconds);
        }
        listBorder.RemoveAt(listBorder.Count - 1);
        if (obj == null)
            return;
        if (info.isRemoveWhenExit)
            SceneObject.Destroy(obj, 0.3f);
        else if (info.createMode == BorderCreateMode.show && info.self != null)
            info.self.StartRoutine(HideObjDelay(0.5f, obj));
    }

    /// <summary>Closes the top pop-up by animating it out and destroys it a second later.</summary>
    public static void PopRemoveBorder()
    {
        if (listBorder.Count == 0)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        var info = listBorder[^1];
        var obj = ObjectOf(info);
        if (obj != null)
        {
            Child(obj, "borderMask")?.SetActive(false);
            AnimateOut(obj, info);
            TouchShield.Raise(obj, 1f);
        }
        listBorder.RemoveAt(listBorder.Count - 1);
        if (obj != null)
            SceneObject.Destroy(obj, 1f);
    }

    /// <summary>Closes the top pop-up as a created one: its "body" animates out and the object is destroyed.</summary>
    public static void PopRemoveABorder()
    {
        if (listBorder.Count == 0)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        RemoveCreated(listBorder.Count - 1);
    }

    /// <summary>Closes the top pop-up as <see cref="PopRemoveABorder"/> does, only when it has this name.</summary>
    public static void PopRemoveABorderByName(string name)
    {
        if (listBorder.Count == 0 || listBorder[^1].name != name)
            return;
        PopRemoveABorder();
    }

    /// <summary>Closes the topmost pop-up of this name wherever it lies, leaving the pop-ups above it open.</summary>
    static void RemoveTopmostByName(string name)
    {
        int i = listBorder.FindLastIndex(b => b.name == name);
        if (i < 0)
            return;
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        RemoveCreated(i);
    }

    static void RemoveCreated(int index)
    {
        var info = listBorder[index];
        var obj = info.obj ?? info.self?.SceneObject;
        listBorder.RemoveAt(index);
        if (obj == null)
            return;
        Child(obj, "palMask")?.SetActive(false);
        // On its way out it keeps its buttons in sight, and none of them answers a tap.
        TouchShield.Raise(obj, 0.5f);
        var body = Child(obj, "body");
        switch (info.showMode)
        {
            case BorderShowMode.appear:
                SceneObject.Destroy(obj);
                break;
            case BorderShowMode.scaleUp:
                PopBorderScale(body);
                SceneObject.Destroy(obj, 0.5f);
                break;
            default:
                PopBorderPos(body, info.initPosY);
                SceneObject.Destroy(obj, 0.5f);
                break;
        }
    }

    /// <summary>Animates out the first pop-up of this name from the bottom and forgets it; its object stays.</summary>
    public static void RemoveBorder(string borderName)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyOut);
        int i = listBorder.FindIndex(b => b.name == borderName);
        if (i < 0)
            return;
        var info = listBorder[i];
        var obj = ObjectOf(info);
        if (obj != null)
        {
            AnimateOut(obj, info);
            TouchShield.Raise(obj, FlyOutSeconds);
        }
        listBorder.RemoveAt(i);
    }

    /// <summary>Removes every pop-up at once, without sound or animation: created ones are destroyed, scene panels put away.</summary>
    public static void ClearAllBorders()
    {
        foreach (var info in listBorder.ToList())
        {
            var obj = ObjectOf(info);
            if (obj == null)
                continue;
            if (info.isRemoveWhenExit)
            {
                SceneObject.Destroy(obj);
                continue;
            }
            PutAwayPanel(info, obj);
        }
        listBorder.Clear();
    }

    /// <summary>A scene panel back to where it waits off screen, with the screen's mask and its bar's ban flag cleared.</summary>
    static void PutAwayPanel(BorderInfo info, SceneObject obj)
    {
        if (palMask != null)
            palMask.SceneObject.SetActive(false);
        Child(obj, "borderMask")?.SetActive(false);
        switch (info.name)
        {
            case "palCoins":
                isTopBan = false;
                (info.self as TopUiManager)?.palMask?.SetActive(false);
                break;
            case "palSetting":
                isBottomBan = false;
                break;
            case "palAdvForDouble":
                isTopBan = false;
                isBottomBan = false;
                break;
        }
        TouchShield.Lift(obj);
        var t = obj.Transform;
        Tween.KillAll(t);
        if (info.showMode == BorderShowMode.scaleUp)
            t.LocalScale = Vector3.Zero;
        else if (info.showMode == BorderShowMode.flyFromTop)
            t.LocalPosition = new Vector3(t.LocalPosition.X, info.initPosY, t.LocalPosition.Z);
        if (info.createMode == BorderCreateMode.show)
            obj.SetActive(false);
    }

    /// <summary>Forgets every pop-up without touching any object.</summary>
    public static void ResetBorderList() => listBorder.Clear();

    public static int GetBorderCount() => listBorder.Count;

    public static BorderInfo? GetCurBorderInfo() => listBorder.Count == 0 ? null : listBorder[^1];

    // ---- animations, in real time so that they also run while the game is paused ----

    public static void PushBorderPos(SceneObject? part)
    {
        if (part == null)
            return;
        Tween.MoveLocalY(part.Transform, 0, FlyInSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    public static void PushBorderScale(SceneObject? part)
    {
        if (part == null)
            return;
        part.SetActive(true);
        part.Transform.LocalScale = Vector3.Zero;
        Tween.Scale(part.Transform, 1f, ScaleInSeconds).SetEase(Ease.OutBack).SetUnscaled();
    }

    public static void PopBorderPos(SceneObject? part, float initPosY)
    {
        if (part == null)
            return;
        Tween
            .MoveLocalY(part.Transform, initPosY, FlyOutSeconds)
            .SetEase(Ease.InBack)
            .SetUnscaled();
    }

    public static void PopBorderScale(SceneObject? part)
    {
        if (part == null)
            return;
        Tween.Scale(part.Transform, 0f, ScaleOutSeconds).SetEase(Ease.InBack).SetUnscaled();
    }

    static void AnimateIn(SceneObject? part, BorderShowMode mode)
    {
        if (mode == BorderShowMode.flyFromTop)
            PushBorderPos(part);
        else if (mode == BorderShowMode.scaleUp)
            PushBorderScale(part);
    }

    static void AnimateOut(SceneObject obj, BorderInfo info)
    {
        if (info.showMode == BorderShowMode.flyFromTop)
            PopBorderPos(obj, info.initPosY);
        else if (info.showMode == BorderShowMode.scaleUp)
            PopBorderScale(obj);
    }

    static SceneObject? ObjectOf(BorderInfo info) =>
        info.obj != null ? info.obj
        : info.createMode == BorderCreateMode.create ? info.self?.SceneObject
        : SceneObject.Find(info.name);

    static void Place(SceneObject obj, Transform? parent)
    {
        if (parent != null)
            obj.Transform.SetParent(parent, false);
        // In a match a pop-up opened over another (the store's waiting notice over its packs) goes beside it, so that
        // it is drawn over it whichever of the match's canvases that one is on.
        else if (
            SceneManager.ActiveScene.Name != MainMenuScene
            && listBorder.Count > 0
            && listBorder[^1].obj is { } over
            && over != null
            && over.Transform.Parent is { } beside
        )
            obj.Transform.SetParent(beside, false);
        else if (uiCvsManager != null)
            uiCvsManager.AddChild(obj.Transform);
        // The menu's canvas manager goes with the menu scene; in a match the canvas it last held is the match's own.
        else if (uiCvsManager?.GetUiCvs() is { } game && game != null)
            obj.Transform.SetParent(game.Transform, false);
        // A scene that never had the menu's canvas manager (the tutorial's venue on a first start): the canvas of
        // the scene drawn on top, so that the pop-up is seen.
        else if (TopCanvas() is { } top)
            obj.Transform.SetParent(top.Transform, false);
        KeepConnectionNoticeOnTop(obj);
    }

    /// <summary>While the connection is being rebuilt its notice stays over every other pop-up of its canvas: what
    /// opens meanwhile (a request that failed with the link) waits under it and shows once the link is back, instead
    /// of hiding the one notice that says what is happening.</summary>
    static void KeepConnectionNoticeOnTop(SceneObject obj)
    {
        if (
            obj.Name is ReconnectName or GameReconnectName
            || obj.Transform.Parent is not { } parent
        )
            return;
        var mine = obj.Transform.GetSiblingIndex();
        var under = mine;
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i).SceneObject;
            if (i < under && c.ActiveSelf && c.Name is ReconnectName or GameReconnectName)
                under = i;
        }
        if (under < mine)
            obj.Transform.SetSiblingIndex(under);
    }

    static Canvas? TopCanvas()
    {
        Canvas? top = null;
        foreach (var root in SceneManager.ActiveScene.RootObjects)
        foreach (var c in root.GetComponentsInChildren<Canvas>())
            if (c.IsActiveAndEnabled && (top == null || c.SortOrder > top.SortOrder))
                top = c;
        return top;
    }

    /// <summary>
    /// Brings a screen's overlay, such as a guide, in front of the screen but behind the pop-ups open on it, so that
    /// an open pop-up stays in reach; the overlay is there when it closes.
    /// </summary>
    public static void RaiseBelowBorders(Transform overlay)
    {
        overlay.SetAsLastSibling();
        var lowest = int.MaxValue;
        foreach (var b in listBorder)
            if (b.obj != null && b.obj.Transform.Parent == overlay.Parent)
                lowest = Math.Min(lowest, b.obj.Transform.GetSiblingIndex());
        if (lowest != int.MaxValue)
            overlay.SetSiblingIndex(lowest);
    }

    /// <summary>A direct child by name, active or not.</summary>
    public static SceneObject? Child(SceneObject obj, string name)
    {
        SceneObject? first = null;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var c = obj.Transform.GetChild(i).SceneObject;
            if (c.Name != name)
                continue;
            if (first == null)
                first = c;
            else
            {
                InertWatch.Current?.Ambiguous(obj, name, "a child");
                break;
            }
            if (InertWatch.Current == null)
                break;
        }
        return first;
    }
}
