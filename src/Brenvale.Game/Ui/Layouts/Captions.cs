using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>Fixed labels of the screens in the three languages, chosen when the label first shows.</summary>
public static class Captions
{
    /// <summary>Gives a label its caption in English, simplified and traditional Chinese.</summary>
    public static SceneObject Say(this SceneObject label, string en, string sc, string tc)
    {
        var target = label.GetComponent<Text>() != null ? label : FirstText(label);
        if (target == null)
            return label;
        target.GetComponent<Text>()!.Value = en;
        var loc =
            target.GetComponent<TextWithLanguage>() ?? target.AddComponent<TextWithLanguage>();
        loc.texts = [en, sc, tc];
        return label;
    }

    /// <summary>A heavy label with its three captions.</summary>
    public static SceneObject Label(
        string name,
        string en,
        string sc,
        string tc,
        float size = Fonts.Label,
        Tone? on = null,
        float width = 0,
        float height = 0
    ) => Kit.Label(name, en, size, on, width, height).Say(en, sc, tc);

    /// <summary>
    /// A caption in its three languages over the label the code writes its value into, both as wide as each other
    /// and in one tone, stacked at <paramref name="x"/>: the pair, for the parent's <c>With</c>.
    /// </summary>
    public static SceneObject[] OverValue(
        string caption,
        string en,
        string sc,
        string tc,
        string value,
        Tone tone,
        float width,
        (float Size, float Height, float Y) top,
        (float Size, float Height, float Y) bottom,
        float x = 0
    ) =>
        [
            Label(caption, en, sc, tc, top.Size, tone, width, top.Height).At(x, top.Y),
            Kit.Label(value, "", bottom.Size, tone, width, bottom.Height).At(x, bottom.Y),
        ];

    /// <summary>A kit button with its three captions.</summary>
    public static SceneObject Button(
        string name,
        Tone tone,
        string en,
        string sc,
        string tc,
        float width = 260,
        float height = 96
    ) => Kit.Button(name, tone, en, width, height).Say(en, sc, tc);

    /// <summary>Body text on a card with its three captions.</summary>
    public static SceneObject Body(
        string name,
        string en,
        string sc,
        string tc,
        float width,
        float height,
        float size = Fonts.Small,
        TextAnchor align = TextAnchor.MiddleCenter
    ) => Kit.Body(name, en, width, height, size, align).Say(en, sc, tc);

    /// <summary>A screen's notice that it has nothing to list: a cream card with a drawn picture over one line of
    /// body text in its three captions.</summary>
    public static SceneObject Notice(
        string name,
        Sprite? picture,
        string en,
        string sc,
        string tc,
        float width = 480,
        float height = 300
    ) =>
        Kit.Card(name, width, height)
            .With(
                Kit.Picture("imgNotice", picture, 120).At(0, 54),
                Body("Text", en, sc, tc, width - 60, 80, Fonts.Label).At(0, -74)
            );

    static SceneObject? FirstText(SceneObject o)
    {
        foreach (var t in o.GetComponentsInChildren<Text>(true))
            return t.SceneObject;
        return null;
    }
}
