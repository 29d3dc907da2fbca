/*
 * Animates interface objects with tweens: icons that fly to a target, items that slide in and out
 * of a row, and the counter refresh that follows a flight. The flight methods copy an object,
 * create one by name or take the caller's own, start linear tweens on it and return at once, while
 * the motion is still to come. Removal is timed separately by a routine on the caller's component,
 * so flight time and delay have to be kept in step. The slides and the counter refresh are
 * iterators, whose bodies run only once a caller starts them as routines.
 */
using System.Collections;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class UIBaseManager
{
    /// <summary>The scale at which an image covers a target image's rectangle.</summary>
    static Vector3 SizeRatio(SceneObject own, SceneObject target)
    {
        // An object without a rectangle counts as 1 by 1, and a target without one takes the
        // object's own size, which gives a ratio of 1.
        var a = own.RectTransform?.Rect ?? new Rect(0, 0, 1, 1);
        var b = target.RectTransform?.Rect ?? a;
        // A 50 by 100 object and a 100 by 50 target give (2, 0.5, 1). A zero width or height gives
        // 1 on that axis instead of a division by zero.
        return new Vector3(
            a.Width > 0 ? b.Width / a.Width : 1,
            a.Height > 0 ? b.Height / a.Height : 1,
            1
        );
    }

    /// <summary>One full clockwise turn over the flight: to -180 in its first half, to -360 in its second.</summary>
    static void Spin(SceneObject o, float duration) =>
        Tween
            .Sequence()
            .Append(
                Tween
                    .RotateLocal(
                        o.Transform,
                        new Vector3(0, 0, -180),
                        duration / 2,
                        RotateMode.Beyond360
                    )
                    .SetEase(Ease.Linear)
            )
            .Append(
                Tween
                    .RotateLocal(
                        o.Transform,
                        new Vector3(0, 0, -360),
                        duration / 2,
                        RotateMode.Beyond360
                    )
                    .SetEase(Ease.Linear)
            );

    /// <summary>Flies an object to a point, world or local, growing or shrinking to a scale and turning once on the way.</summary>
    static void FlyTurning(
        SceneObject o,
        Vector3 to,
        Vector3 scale,
        float duration,
        bool local = false
    )
    {
        (
            local
                ? Tween.MoveLocal(o.Transform, to, duration)
                : Tween.Move(o.Transform, to, duration)
        ).SetEase(Ease.Linear);
        // The scale is an end value, not a factor on the current scale. Move, scale and turn share
        // one duration so that they finish together.
        Tween.Scale(o.Transform, scale, duration).SetEase(Ease.Linear);
        Spin(o, duration);
    }

    /// <summary>
    /// A null parent makes the copy a sibling of its source.
    /// </summary>
    static SceneObject CopyAt(SceneObject srcObj, Transform? parent)
    {
        var copy = SceneObject.Instantiate(srcObj, parent ?? srcObj.Transform.Parent);
        // The world position is set after parenting, so the copy starts over its source even under
        // a different parent.
        copy.Transform.Position = srcObj.Transform.Position;
        // A source kept inactive as a template still gives a visible copy.
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// The routine belongs to the caller's component, not to the flying object. When the flag is
    /// false nothing is scheduled and the caller has to dispose of the object.
    /// </summary>
    static void DestroyLater(Component whoDoIt, SceneObject o, float delay, bool isDestroyLater)
    {
        if (isDestroyLater)
            whoDoIt.StartRoutine(DestroyObjDelay(delay, o));
    }

    /// <summary>A copy of an icon flies to a counter, growing to its size and turning once.</summary>
    public static SceneObject CloneFlyToTargetObj(
        SceneObject srcObj,
        SceneObject targetObj,
        Component whoDoIt,
        float duration,
        bool isDestroyLater
    )
    {
        var copy = CopyAt(srcObj, null);
        // The copy stays under the source's parent, which need not be the target's, so the flight
        // uses world coordinates.
        FlyTurning(copy, targetObj.Transform.Position, SizeRatio(srcObj, targetObj), duration);
        // The delay is 1 s whatever the duration, so a flight that is to be seen whole must not
        // last longer when removal is asked for.
        DestroyLater(whoDoIt, copy, 1f, isDestroyLater);
        return copy;
    }

    /// <summary>As the first form, under a given parent and drawn above the screen.</summary>
    public static SceneObject CloneFlyToTargetObj(
        SceneObject srcObj,
        SceneObject targetObj,
        Component whoDoIt,
        Transform parent,
        float duration,
        bool isDestroyLater
    )
    {
        var copy = CopyAt(srcObj, parent);
        // A copy whose source already had a canvas keeps that one; a second is not added.
        var canvas = copy.GetComponent<Canvas>() ?? copy.AddComponent<Canvas>();
        // The override lets the sort order below count on its own instead of following the parent
        // canvas.
        canvas.OverrideSorting = true;
        canvas.SortOrder = 22;
        FlyTurning(copy, targetObj.Transform.Position, SizeRatio(srcObj, targetObj), duration);
        DestroyLater(whoDoIt, copy, 1f, isDestroyLater);
        return copy;
    }

    /// <summary>
    /// Differs from the first form in that the copy lives under the target's parent and so moves
    /// with it. It ends at the target's size and has the same fixed 1 s removal delay.
    /// </summary>
    public static SceneObject CloneFlyToTargetObj1(
        SceneObject srcObj,
        SceneObject targetObj,
        Component whoDoIt,
        float duration,
        bool isDestroyLater
    ) =>
        CloneFlyBeside(
            srcObj,
            targetObj,
            SizeRatio(srcObj, targetObj),
            whoDoIt,
            duration,
            1f,
            isDestroyLater
        );

    /// <summary>
    /// Shrinks to a scale of 0.3 whatever the two sizes are. The duration is passed twice, as
    /// flight time and as removal delay, so the copy goes as it arrives.
    /// </summary>
    public static SceneObject CloneEquipFlyToEquip(
        SceneObject srcObj,
        SceneObject targetObj,
        Component whoDoIt,
        float duration,
        bool isDestroyLater
    ) =>
        CloneFlyBeside(
            srcObj,
            targetObj,
            new Vector3(0.3f),
            whoDoIt,
            duration,
            duration,
            isDestroyLater
        );

    /// <summary>A copy made beside the target, under its parent, flies to it turning once and takes a scale; it is
    /// destroyed after <paramref name="destroyAfter"/> seconds if asked.</summary>
    static SceneObject CloneFlyBeside(
        SceneObject srcObj,
        SceneObject targetObj,
        Vector3 scale,
        Component whoDoIt,
        float duration,
        float destroyAfter,
        bool isDestroyLater
    )
    {
        // Sharing the target's parent puts both in one local space, which the local flight below
        // relies on. The target needs a parent, because CopyAt replaces null with the source's
        // parent.
        var copy = CopyAt(srcObj, targetObj.Transform.Parent);
        FlyTurning(copy, targetObj.Transform.LocalPosition, scale, duration, local: true);
        DestroyLater(whoDoIt, copy, destroyAfter, isDestroyLater);
        return copy;
    }

    /// <summary>The object itself flies to the target in 0.8 s and is destroyed after 1 s.</summary>
    public static void FlyToTargetObj(SceneObject srcObj, SceneObject targetObj, Component whoDoIt)
    {
        // The object is not moved to another parent, so the target's local position is only right
        // for it when both share a parent or an equal local space.
        FlyTurning(
            srcObj,
            targetObj.Transform.LocalPosition,
            SizeRatio(srcObj, targetObj),
            0.8f,
            local: true
        );
        // Removal is unconditional here; the object rests on the target for 0.2 s first.
        whoDoIt.StartRoutine(DestroyObjDelay(1f, srcObj));
    }

    /// <summary>A flier made under <paramref name="parent"/>, its "Text" child set to <paramref name="text"/>, even an empty one.</summary>
    static SceneObject? LabelledUnder(string srcName, Transform parent, string text)
    {
        var o = CreateUnder(srcName, parent);
        // A flier without a "Text" child, or whose child has no text component, is returned
        // unlabelled rather than treated as a failure.
        if (o != null && Child(o, "Text")?.GetComponent<Text>() is { } t)
            t.Value = text;
        return o;
    }

    /// <summary>
    /// Returns null, with no tween or routine started, when the flier can't be created.
    /// </summary>
    public static SceneObject? CreateFlyToTargetObj(
        string srcName,
        SceneObject targetObj,
        Component whoDoIt,
        string text,
        Transform parent,
        float duration,
        bool isDestroyLater
    )
    {
        var o = LabelledUnder(srcName, parent, text);
        if (o == null)
            return null;
        // The flight starts wherever CreateUnder placed the flier, and the size ratio is taken
        // from the flier itself, as there is no source object.
        FlyTurning(o, targetObj.Transform.Position, SizeRatio(o, targetObj), duration);
        // The extra 0.2 s keeps the flier on the target briefly after it lands.
        DestroyLater(whoDoIt, o, duration + 0.2f, isDestroyLater);
        return o;
    }

    /// <summary>
    /// As CreateFlyToTargetObj, but the flier only moves: it keeps its scale and does not turn.
    /// </summary>
    public static SceneObject? CreateFlyToTargetObjNoScale(
        string srcName,
        SceneObject targetObj,
        Component whoDoIt,
        string text,
        Transform parent,
        float duration,
        bool isDestroyLater
    )
    {
        var o = LabelledUnder(srcName, parent, text);
        if (o == null)
            return null;
        Tween.Move(o.Transform, targetObj.Transform.Position, duration).SetEase(Ease.Linear);
        DestroyLater(whoDoIt, o, duration + 0.2f, isDestroyLater);
        return o;
    }

    /// <summary>
    /// The null start makes the flier set out from its parent's local origin.
    /// </summary>
    public static SceneObject? CreateAndFlyToTarget(
        string srcName,
        SceneObject targetObj,
        Component whoDoIt,
        Transform parent,
        float duration,
        bool isDestroyLater
    ) =>
        CreateAndFlyFrom(
            srcName,
            parent,
            null,
            targetObj.Transform.Position,
            whoDoIt,
            duration,
            isDestroyLater
        );

    /// <summary>
    /// The offset is in the target's local space, so the target's rotation and scale apply to it:
    /// (0, 10, 0) on an unrotated target with a world scale of 2 ends 20 units above it.
    /// </summary>
    public static SceneObject? CreateAndFlyToTargetWithOffset(
        string srcName,
        SceneObject targetObj,
        Component whoDoIt,
        Transform parent,
        Vector3 offset,
        float duration,
        bool isDestroyLater
    ) =>
        CreateAndFlyFrom(
            srcName,
            parent,
            null,
            targetObj.Transform.TransformPoint(offset),
            whoDoIt,
            duration,
            isDestroyLater
        );

    /// <summary>
    /// StartPos is a world position, not one relative to the parent.
    /// </summary>
    public static SceneObject? CreateAndFlyFromPosToTarget(
        string srcName,
        SceneObject targetObj,
        Component whoDoIt,
        Transform parent,
        Vector3 StartPos,
        float duration,
        bool isDestroyLater
    ) =>
        CreateAndFlyFrom(
            srcName,
            parent,
            StartPos,
            targetObj.Transform.Position,
            whoDoIt,
            duration,
            isDestroyLater
        );

    /// <summary>
    /// Shared by the three CreateAndFly forms, which differ only in start and end point. Returns
    /// null when creation fails.
    /// </summary>
    static SceneObject? CreateAndFlyFrom(
        string srcName,
        Transform parent,
        Vector3? start,
        Vector3 to,
        Component whoDoIt,
        float duration,
        bool isDestroyLater
    )
    {
        var o = CreateUnder(srcName, parent);
        if (o == null)
            return null;
        // The nullable type keeps "no start given" apart from a start at the world origin, (0, 0,
        // 0), which is valid.
        if (start is { } s)
            o.Transform.Position = s;
        else
            o.Transform.LocalPosition = Vector3.Zero;
        Tween.Move(o.Transform, to, duration).SetEase(Ease.Linear);
        // No rest is added, so removal falls due as the flight ends.
        DestroyLater(whoDoIt, o, duration, isDestroyLater);
        return o;
    }

    // ---- row slides ----

    static float WidthOf(SceneObject item) => item.RectTransform?.Rect.Width ?? 0;

    /// <summary>
    /// Sound and offset come before the wait, so the item stands off to the right during the delay.
    /// One 600 wide waits at X 600, then slides to 0.
    /// </summary>
    public static IEnumerator FlyInItemFromRightDelay(float delay, SceneObject item)
    {
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        var p = item.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(WidthOf(item), p.Y, p.Z);
        yield return Wait.Seconds(delay);
        Tween.MoveLocalX(item.Transform, 0, 0.15f).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Here the wait comes first: the item stays where it is during the delay, then jumps one width
    /// to the left and slides back to X 0.
    /// </summary>
    public static IEnumerator FlyInItemFromLeftDelay(float delay, SceneObject item)
    {
        yield return Wait.Seconds(delay);
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        var p = item.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(-WidthOf(item), p.Y, p.Z);
        Tween.MoveLocalX(item.Transform, 0, 0.2f).SetEase(Ease.Linear);
    }

    /// <summary>
    /// The end point is relative: an item at X 20 and 600 wide goes to 620. It is neither hidden
    /// nor destroyed afterwards, and one without a rectangle has width 0 and stays put.
    /// </summary>
    public static IEnumerator FlyOutItemToRightDelay(float delay, SceneObject item)
    {
        yield return Wait.Seconds(delay);
        MusicManager.PlaySoundWithEvent(SoundEvent.borderFlyIn);
        Tween
            .MoveLocalX(item.Transform, item.Transform.LocalPosition.X + WidthOf(item), 0.2f)
            .SetEase(Ease.Linear);
    }

    // ---- counters ----

    /// <summary>After the flight time, the reward sound and the bar's counter pulse.</summary>
    public static IEnumerator RefreshCurrcencyDelay(
        TopUiManager topUiManager,
        float delay,
        AwardType type
    )
    {
        // The caller should pass the flight's duration, so that sound and pulse fall on the
        // landing.
        yield return Wait.Seconds(delay);
        MusicManager.PlaySoundWithEvent(SoundEvent.reward);
        topUiManager.RereshCurrencyDelay(type);
    }

    /// <summary>
    /// Does nothing while no top bar is bound through UiInit; the two methods below behave alike.
    /// </summary>
    public static void RefreshGold() => topUi?.ReflushGold();

    public static void RefreshDiamond() => topUi?.ReflushDiamond();

    public static void RefreshStamina() => topUi?.RefreshStrength();
}
