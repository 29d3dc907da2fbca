/*
 * Makes texts, pictures and plates that rise, pop or slide over a screen. Most methods create an
 * object from a template, fill in its caption or icon, start a tween sequence and return the
 * wanted component at once, while the motion is still to play. CreateUnder does the making for
 * named templates, and RiseAndFadeAll drives the variants whose children fade too. Fading changes
 * only alpha, so the object stays under its parent until someone destroys it; here only the
 * ShowAwardCountDelay coroutine does that.
 */
using System.Collections;
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

// The texts and pictures that float up over a screen: counts, awards and prompts.
public static partial class UIBaseManager
{
    // ---- floating texts and prompts ----

    /// <summary>An object made from its template under <paramref name="transform"/>, keeping its local placement, and shown.</summary>
    static SceneObject? CreateUnder(string name, Transform transform)
    {
        var o = ResourceManager.CreateUiObj(name);
        if (o == null)
            return null;
        // Parenting comes before any placement by the callers: the local values carry over to the
        // new parent, so a world position set earlier would shift.
        o.Transform.SetParent(transform, false);
        o.SetActive(true);
        return o;
    }

    /// <summary>A plate made under <paramref name="transform"/>, its "Text" child showing <paramref name="content"/>.</summary>
    static SceneObject? CaptionedUnder(string name, Transform transform, string content)
    {
        var o = CreateUnder(name, transform);
        // A plate without a "Text" child is still returned, just without the caption.
        if (o != null && Child(o, "Text") is { } caption)
            SetText(caption, content);
        return o;
    }

    /// <summary>
    /// Null or empty content leaves the template's own wording in place, so this cannot be used to
    /// clear a text.
    /// </summary>
    static void SetText(SceneObject o, string content)
    {
        if (!string.IsNullOrEmpty(content) && o.GetComponent<Text>() is { } t)
            t.Value = content;
    }

    /// <summary>
    /// Despite the name, alpha only falls here: the text pops from a tenth of its size to full in
    /// 0.5 s, then fades over 1.5 s, about 2 s in all.
    /// </summary>
    public static Text? TextFadeIn(string textName, Transform transform, string strContent) =>
        FloatText(
            textName,
            transform,
            strContent,
            t =>
            {
                // Runs as soon as FloatText builds the sequence, so the text is already small
                // before the tween starts.
                t.LocalScale = Vector3.One * 0.1f;
                return Tween.Scale(t, 1f, 0.5f).SetEase(Ease.InOutBack);
            },
            1.5f
        );

    /// <summary>
    /// Here moveDist is the local y to end at, not an amount added to the start: a template resting
    /// at y 40 with moveDist 100 travels 60.
    /// </summary>
    public static Text? TextMoveUp(
        string textName,
        Transform transform,
        float moveDist,
        string strContent,
        float moveTime
    ) =>
        FloatText(
            textName,
            transform,
            strContent,
            t => Tween.MoveLocalY(t, moveDist, moveTime).SetEase(Ease.Linear),
            1f
        );

    /// <summary>A text made under the transform that plays its motion and then fades out.</summary>
    static Text? FloatText(
        string textName,
        Transform transform,
        string strContent,
        Func<Transform, Tween> motion,
        float fadeTime
    )
    {
        var o = CreateUnder(textName, transform);
        if (o == null)
            return null;
        SetText(o, strContent);
        // Only a Text on the object itself counts. Without one the motion still plays, nothing
        // fades and null is returned, so null does not prove that no object was made.
        var text = o.GetComponent<Text>();
        var s = Tween.Sequence().Append(motion(o.Transform));
        // Appended rather than joined, so the fade waits until the motion has ended.
        if (text != null)
            s.Append(Tween.Fade(text, 0, fadeTime).SetEase(Ease.InQuad));
        return text;
    }

    /// <summary>
    /// initPos is a local position here, whereas TextArrMoveUp takes a world position; both ignore
    /// it when isUseInitPos is false.
    /// </summary>
    public static Image? ImageArrMoveUp(
        string textName,
        Transform transform,
        float moveDist,
        bool isUseInitPos,
        Vector3 initPos
    ) =>
        RiseUnder(textName, transform, moveDist, "", isUseInitPos, initPos, world: false)
            ?.GetComponent<Image>();

    public static Text? TextArrMoveUp(
        string textName,
        Transform transform,
        float moveDist,
        string strContent,
        bool isUseInitPos,
        Vector3 initPos
    ) =>
        RiseUnder(textName, transform, moveDist, strContent, isUseInitPos, initPos, world: true)
            ?.GetComponent<Text>();

    /// <summary>An object made under the transform, placed if asked, that rises and fades with its children.</summary>
    static SceneObject? RiseUnder(
        string name,
        Transform transform,
        float moveDist,
        string strContent,
        bool isUseInitPos,
        Vector3 initPos,
        bool world
    )
    {
        var o = CreateUnder(name, transform);
        if (o == null)
            return null;
        SetText(o, strContent);
        if (isUseInitPos && world)
            o.Transform.Position = initPos;
        else if (isUseInitPos)
            o.Transform.LocalPosition = initPos;
        // Must follow the placement, because the end height is worked out from the local y at this
        // moment. The object rises for 0.5 s, holds until 1 s, and is clear at 2 s.
        RiseAndFadeAll(o, moveDist, 0.5f, 1f, 1f);
        return o;
    }

    /// <summary>The award prompt: the award's icon and "+ n", rising and then fading.</summary>
    public static Image? AwardPromMoveUp(
        Transform transform,
        float moveDist,
        AwardType type,
        int award,
        Vector3 initPos
    ) => AwardProm(transform, moveDist, type, award, initPos, world: false);

    /// <summary>
    /// Shared by the local and world variants, which differ only in how initPos is read. A missing
    /// icon or text child is skipped and the rest of the prompt still plays.
    /// </summary>
    static Image? AwardProm(
        Transform transform,
        float moveDist,
        AwardType type,
        int award,
        Vector3 initPos,
        bool world
    )
    {
        var o = CreateUnder(MenuTemplates.BtmAward, transform);
        if (o == null)
            return null;
        if (Child(o, "imgAward")?.GetComponent<Image>() is { } icon)
            SetAwardTypeSprite(type, icon);
        if (Child(o, "txtAward")?.GetComponent<Text>() is { } t)
            t.Value = "+ " + award.ToString(CultureInfo.InvariantCulture);
        if (world)
            o.Transform.Position = initPos;
        else
            o.Transform.LocalPosition = initPos;
        // Rises for 1 s, then fades for 0.5 s; ShowAwardCountDelay's 1.5 s removal time matches
        // this total, so change them together.
        RiseAndFadeAll(o, moveDist, 1f, 1f, 0.5f);
        return o.GetComponent<Image>();
    }

    /// <summary>
    /// The rise is relative: from local y -20, a rise of 75 ends at 55. fadeAt counts from the
    /// start of the sequence, not from the end of the rise.
    /// </summary>
    static void RiseAndFadeAll(
        SceneObject o,
        float rise,
        float riseTime,
        float fadeAt,
        float fadeTime
    )
    {
        var s = Tween.Sequence();
        s.Append(
            Tween
                .MoveLocalY(o.Transform, o.Transform.LocalPosition.Y + rise, riseTime)
                .SetEase(Ease.Linear)
        );
        // Each graphic gets its own tween at the same point in time, so the plate, icon and text
        // fade together instead of one after another.
        foreach (var g in o.GetComponentsInChildren<Graphic>(true))
            s.Insert(fadeAt, Tween.Fade(g, 0, fadeTime).SetEase(Ease.Linear));
    }

    /// <summary>After a delay shows the award prompt over a chest and removes it 1.5 s later.</summary>
    public static IEnumerator ShowAwardCountDelay(
        float delay,
        SceneObject chest,
        AwardType type,
        int award
    ) => ShowAwardCountDelay(delay, chest, type, award, Vector3.Zero);

    /// <summary>
    /// The offset is local to the chest, as the prompt becomes its child. Nothing happens until the
    /// coroutine is run, and the chest is first used after the delay, so it must still exist then.
    /// </summary>
    public static IEnumerator ShowAwardCountDelay(
        float delay,
        SceneObject chest,
        AwardType type,
        int award,
        Vector3 offset
    )
    {
        yield return Wait.Seconds(delay);
        var prompt = AwardPromMoveUp(chest.Transform, 75, type, award, offset);
        if (prompt != null)
            SceneObject.Destroy(prompt.SceneObject, 1.5f);
    }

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
        // Set before the tween is built so that growth starts from this size. Move and scale share
        // moveTime, and the OutBack ease overshoots full size before settling.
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
        // The end height is computed from this same initPos, so the two must agree: y 30 with
        // moveDist 50 ends at 80.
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

    /// <summary>
    /// The plate does not fade, and moveDist is again the local y it ends at.
    /// </summary>
    public static Image? TextBtmMoveUp(
        string textName,
        Transform transform,
        float moveDist,
        string strContent,
        float moveTime
    )
    {
        var o = CaptionedUnder(textName, transform, strContent);
        if (o == null)
            return null;
        Tween
            .Sequence()
            .Append(Tween.MoveLocalY(o.Transform, moveDist, moveTime).SetEase(Ease.Linear));
        return o.GetComponent<Image>();
    }

    /// <summary>Shows a plate already on the screen and lets it rise.</summary>
    public static Image TextBtmMoveUp(Image img, float moveDist, float moveTime)
    {
        // The end height is fixed, so a repeated call on a plate already there shows it without
        // visible movement.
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
        var o = CaptionedUnder(textName, transform, strContent);
        if (o == null)
            return null;
        // Without a RectTransform the width counts as 0 and the plate stays where it is. Otherwise
        // a plate 200 wide, placed at x -200, ends at x 0.
        var width = o.RectTransform?.Width ?? 0;
        LocalMoveTo(o, o.Transform.LocalPosition + new Vector3(width, 0, 0), moveTime, Ease.Linear);
        return o.GetComponent<Image>();
    }
}
