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

    static SceneObject? FirstText(SceneObject o)
    {
        foreach (var t in o.GetComponentsInChildren<Text>(true))
            return t.SceneObject;
        return null;
    }
}
