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

    // ---- floating texts and prompts ----

    static SceneObject? CreateUnder(string name, Transform transform)
    {
        var o = ResourceManager.CreateUiObj(name);
        if (o == null)
            return null;
        o.Transform.SetParent(transform, false);
        o.SetActive(true);
        return o;
    }

    static void SetText(SceneObject o, string content)
    {
        if (!string.IsNullOrEmpty(content) && o.GetComponent<Text>() is { } t)
            t.Value = content;
    }

    public static Text? TextFadeIn(string textName, Transform transform, string strContent)
    {
        var o = CreateUnder(textName, transform);
        if (o == null)
            return null;
        SetText(o, strContent);
        o.Transform.LocalScale = Vector3.One * 0.1f;
        var text = o.GetComponent<Text>();
        var s = Tween.Sequence().Append(Tween.Scale(o.Transform, 1f, 0.5f).SetEase(Ease.InOutBack));
        if (text != null)
            s.Append(Tween.Fade(text, 0, 1.5f).SetEase(Ease.InQuad));
        return text;
    }

    public static Text? TextMoveUp(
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
        SetText(o, strContent);
        var text = o.GetComponent<Text>();
        var s = Tween
            .Sequence()
            .Append(Tween.MoveLocalY(o.Transform, moveDist, moveTime).SetEase(Ease.Linear));
        if (text != null)
            s.Append(Tween.Fade(text, 0, 1f).SetEase(Ease.InQuad));
        return text;
    }

    public static Image? ImageArrMoveUp(
        string textName,
        Transform transform,
        float moveDist,
        bool isUseInitPos,
        Vector3 initPos
    )
    {
        var o = CreateUnder(textName, transform);
        if (o == null)
            return null;
        if (isUseInitPos)
            o.Transform.LocalPosition = initPos;
        RiseAndFadeAll(o, moveDist, 0.5f, 1f, 1f);
        return o.GetComponent<Image>();
    }

    public static Text? TextArrMoveUp(
        string textName,
        Transform transform,
        float moveDist,
        string strContent,
        bool isUseInitPos,
        Vector3 initPos
    )
    {
        var o = CreateUnder(textName, transform);
        if (o == null)
            return null;
        SetText(o, strContent);
        if (isUseInitPos)
            o.Transform.Position = initPos;
        RiseAndFadeAll(o, moveDist, 0.5f, 1f, 1f);
        return o.GetComponent<Text>();
    }

    /// <summary>The award prompt: the award's icon and "+ n", rising and then fading.</summary>
    public static Image? AwardPromMoveUp(
        Transform transform,
        float moveDist,
        AwardType type,
        int award,
        Vector3 initPos
    ) => AwardProm(transform, moveDist, type, award, initPos, world: false);

    static Image? AwardProm(
        Transform transform,
        float moveDist,
        AwardType type,
        int award,
        Vector3 initPos,
        bool world
    )
    {
        var o = CreateUnder("btmAward", transform);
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
        RiseAndFadeAll(o, moveDist, 1f, 1f, 0.5f);
        return o.GetComponent<Image>();
    }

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

    // ---- fades, scales and moves ----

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
