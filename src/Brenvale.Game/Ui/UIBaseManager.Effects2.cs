using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    // ---- more floating prompts ----

    /// <summary>A picture that rises while it grows from a third of its size.</summary>
    public static Image? ImageScaleOut(
        string textName,
        Transform transform,
        float moveDist,
        float moveTime
    )
    {
        var o = CreateUnder(textName, transform);
        if (o == null)
            return null;
        o.Transform.LocalScale = Vector3.One * 0.3f;
        Tween
            .Sequence()
            .Append(Tween.MoveLocalY(o.Transform, moveDist, moveTime).SetEase(Ease.Linear))
            .Join(Tween.Scale(o.Transform, 1f, moveTime).SetEase(Ease.OutBack));
        return o.GetComponent<Image>();
    }

    /// <summary>A captioned plate that rises.</summary>
    /// <summary>A text from the template at a full resource path that rises from <paramref name="initPos"/> and fades.</summary>
    public static Text? TextMoveUp(
        string path,
        Transform transform,
        float moveDist,
        string strContent,
        Vector3 initPos,
        float moveTime
    )
    {
        var o = ResourceManager.CreateGameObjFullPath(path);
        if (o == null)
            return null;
        o.Transform.SetParent(transform, false);
        o.SetActive(true);
        o.Transform.LocalPosition = initPos;
        SetText(o, strContent);
        var text = o.GetComponent<Text>();
        var s = Tween
            .Sequence()
            .Append(
                Tween.MoveLocalY(o.Transform, initPos.Y + moveDist, moveTime).SetEase(Ease.Linear)
            );
        if (text != null)
            s.Append(Tween.Fade(text, 0, 1f).SetEase(Ease.InQuad));
        return text;
    }

    public static Image? TextBtmMoveUp(
        string textName,
        Transform transform,
        float moveDist,
        string strContent,
        float moveTime
    )
    {
        var o = CreateUnder(textName, transform);
        if (o == null)
            return null;
        if (Child(o, "Text") is { } caption)
            SetText(caption, strContent);
        Tween
            .Sequence()
            .Append(Tween.MoveLocalY(o.Transform, moveDist, moveTime).SetEase(Ease.Linear));
        return o.GetComponent<Image>();
    }

    /// <summary>Shows a plate already on the screen and lets it rise.</summary>
    public static Image TextBtmMoveUp(Image img, float moveDist, float moveTime)
    {
        img.SceneObject.SetActive(true);
        Tween
            .Sequence()
            .Append(Tween.MoveLocalY(img.Transform, moveDist, moveTime).SetEase(Ease.Linear));
        return img;
    }

    /// <summary>As <see cref="AwardPromMoveUp"/>, with the start given as a world position.</summary>
    public static Image? AwardPromWorldMoveUp(
        Transform transform,
        float moveDist,
        AwardType type,
        int award,
        Vector3 initPos
    ) => AwardProm(transform, moveDist, type, award, initPos, world: true);

    /// <summary>A captioned plate that slides right by its own width.</summary>
    public static Image? TextBtmMoveOutFromLeft(
        string textName,
        Transform transform,
        string strContent,
        float moveTime
    )
    {
        var o = CreateUnder(textName, transform);
        if (o == null)
            return null;
        if (Child(o, "Text") is { } caption)
            SetText(caption, strContent);
        var width = o.RectTransform?.Width ?? 0;
        LocalMoveTo(o, o.Transform.LocalPosition + new Vector3(width, 0, 0), moveTime, Ease.Linear);
        return o.GetComponent<Image>();
    }

    // ---- more fades, scales, moves and turns ----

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
}
