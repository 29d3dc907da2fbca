using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    // ---- press feedback ----

    /// <summary>Enlarges a pressed button a little, or puts it back.</summary>
    public static void MakeBtnScale(Button? btn, bool isEnlarge)
    {
        if (btn == null || !btn.Interactable)
            return;
        btn.Transform.LocalScale = isEnlarge ? new Vector3(1.05f, 1.05f, 1) : Vector3.One;
    }

    /// <summary>Enlarges a pressed bar button's caption, or puts it back.</summary>
    public static void ChangeBtnStatusScale(Button? btn, bool isEnlarge)
    {
        if (btn == null || !btn.Interactable)
            return;
        var name = Child(btn.SceneObject, "imgName");
        if (name == null || name.GetComponent<Graphic>() == null)
            return;
        name.Transform.LocalScale = Vector3.One * (isEnlarge ? 1.2f : 1f);
    }

    /// <summary>Swaps the sprites of a button, its caption and its base; an empty path leaves that part alone.</summary>
    public static void ChangeBtnStatus(Button? btn, string pathBtn, string pathName, string pathBtm)
    {
        if (btn == null || !btn.Interactable)
            return;
        if (!string.IsNullOrEmpty(pathBtn) && btn.GetComponent<Image>() is { } own)
            own.OverrideSprite = Sprites.Load(pathBtn);
        if (
            !string.IsNullOrEmpty(pathName)
            && Child(btn.SceneObject, "imgName")?.GetComponent<Image>() is { } n
        )
            n.OverrideSprite = Sprites.Load(pathName);
        if (
            !string.IsNullOrEmpty(pathBtm)
            && Child(btn.SceneObject, "imgBtm")?.GetComponent<Image>() is { } b
        )
            b.OverrideSprite = Sprites.Load(pathBtm);
    }

    // ---- fades, scales, moves and turns ----

    public static void FadeIn(SceneObject obj, float duration, Ease ease)
    {
        if (obj.GetComponent<Graphic>() is not { } g)
            return;
        g.Alpha = 0;
        Tween.Fade(g, 1, duration).SetEase(ease);
    }

    public static void FadeOut(SceneObject obj, float duration)
    {
        if (obj.GetComponent<Graphic>() is { } g)
            Tween.Fade(g, 0, duration).SetEase(Ease.InQuad);
    }

    public static void ScaleInImage(Image image)
    {
        image.SceneObject.SetActive(true);
        image.Transform.LocalScale = Vector3.One * 0.01f;
        Tween.Scale(image.Transform, 1f, 0.3f).SetEase(Ease.OutBack).SetUnscaled();
    }

    public static void ScaleOutImage(Image image) =>
        Tween.Scale(image.Transform, 0f, 0.3f).SetEase(Ease.InBack).SetUnscaled();

    public static void LocalMoveTo(SceneObject obj, Vector3 targetPos, float duration, Ease ease) =>
        Tween.MoveLocal(obj.Transform, targetPos, duration).SetEase(ease);

    public static void MoveTo(SceneObject obj, Vector3 targetPos, float duration, Ease ease) =>
        Tween.Move(obj.Transform, targetPos, duration).SetEase(ease);

    /// <summary>Shows an image from clear to solid.</summary>
    public static void FideIn(Image img, float duration, Ease ease)
    {
        img.SceneObject.SetActive(true);
        img.Alpha = 0;
        Tween.Fade(img, 1, duration).SetEase(ease);
    }

    /// <summary>Grows an object from a tenth of its size while its image turns solid from the alpha it has.</summary>
    public static void FadeInAndScale(SceneObject obj, float duration)
    {
        obj.SetActive(true);
        obj.Transform.LocalScale = Vector3.One * 0.1f;
        var s = Tween
            .Sequence()
            .Append(Tween.Scale(obj.Transform, 1f, duration).SetEase(Ease.InOutBack));
        if (obj.GetComponent<Graphic>() is { } g)
            s.Join(Tween.Fade(g, 1, duration).SetEase(Ease.InQuad));
    }

    public static void FadeInScale(SceneObject obj, float duration, Ease ease)
    {
        var s = Tween.Sequence();
        if (obj.GetComponent<Graphic>() is { } g)
            s.Append(Tween.Fade(g, 1, duration).SetEase(ease));
        s.Join(Tween.Scale(obj.Transform, Vector3.One, duration).SetEase(ease));
    }

    public static void FadeOutScale(SceneObject obj, float duration, Ease ease)
    {
        var s = Tween.Sequence();
        if (obj.GetComponent<Graphic>() is { } g)
            s.Append(Tween.Fade(g, 0, duration).SetEase(Ease.InQuad));
        s.Join(Tween.Scale(obj.Transform, Vector3.Zero, duration).SetEase(ease));
    }

    /// <summary>After a second, fades every image and text of an object in; the ease is not used.</summary>
    public static void ArrFideIn(SceneObject obj, float duration, Ease ease) =>
        FadeAllAt(obj, 1, duration);

    /// <summary>After a second, fades every image and text of an object out; the ease is not used.</summary>
    public static void ArrFideOut(SceneObject obj, float duration, Ease ease) =>
        FadeAllAt(obj, 0, duration);

    static void FadeAllAt(SceneObject obj, float alpha, float duration)
    {
        obj.SetActive(true);
        var s = Tween.Sequence();
        foreach (var g in obj.GetComponentsInChildren<Graphic>(true))
            s.Insert(1f, Tween.Fade(g, alpha, duration).SetEase(Ease.Linear));
    }

    /// <summary>Moves an object to a world position while it fades and changes size.</summary>
    public static void MoveAndFideOut(
        SceneObject obj,
        Vector3 targetPos,
        Vector3 targetScale,
        float duration,
        Ease ease
    )
    {
        var s = Tween
            .Sequence()
            .Append(Tween.Move(obj.Transform, targetPos, duration).SetEase(ease));
        if (obj.GetComponent<Graphic>() is { } g)
            s.Join(Tween.Fade(g, 0, duration).SetEase(ease));
        s.Join(Tween.Scale(obj.Transform, targetScale, duration).SetEase(ease));
    }

    public static void FlyOut(SceneObject obj, Vector3 targetPos, float duration, Ease ease) =>
        LocalMoveTo(obj, targetPos, duration, ease);

    /// <summary>Turns an object to the given angles plus half a turn about y, backwards when <paramref name="isNative"/>.</summary>
    public static void MakeobjRotate(
        SceneObject obj,
        Vector3 erlurAngel,
        float duration,
        bool isNative
    ) =>
        Tween.Rotate(
            obj.Transform,
            erlurAngel + new Vector3(0, isNative ? -180 : 180, 0),
            duration
        );

    public static void MakeobjRotate(SceneObject obj, Quaternion quaternion, float duration) =>
        Tween.Rotate(obj.Transform, quaternion, duration);

    /// <summary>Drops an image into its place from 25 units above while it shrinks from one and a half times its size.</summary>
    public static void ShowAndScaleDown(SceneObject obj, float duration)
    {
        var place = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = place + new Vector3(0, 25, 0);
        obj.Transform.LocalScale = Vector3.One * 1.5f;
        obj.SetActive(true);
        Tween
            .Sequence()
            .Append(Tween.MoveLocal(obj.Transform, place, duration).SetEase(Ease.OutQuad))
            .Join(Tween.Scale(obj.Transform, 1f, duration).SetEase(Ease.OutQuad));
    }

    // ---- show, hide and destroy ----

    public static void HideObjList(List<SceneObject> objList)
    {
        foreach (var o in objList)
            o.SetActive(false);
    }

    public static void ShowObjList(List<SceneObject> objList)
    {
        foreach (var o in objList)
            o.SetActive(true);
    }

    public static IEnumerator DestroyObjDelay(float delay, SceneObject? obj)
    {
        yield return Wait.Seconds(delay);
        if (obj != null)
            SceneObject.Destroy(obj);
    }

    public static void ShowComplelteOneOnTotal() { }

    public static IEnumerator ShowObjDelay(float delay, SceneObject? obj)
    {
        yield return Wait.Seconds(delay);
        if (obj != null)
            obj.SetActive(true);
    }

    public static IEnumerator HideObjDelay(float delay, SceneObject? obj)
    {
        yield return Wait.Seconds(delay);
        if (obj != null)
            obj.SetActive(false);
    }
}
