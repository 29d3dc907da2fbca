using Brenvale.Engine.Ui;
using SkiaSharp;

namespace Brenvale.Game;

/// <summary>The themed widgets every screen is built from: buttons, pop-ups, cards, labels, bars, pills, badges and tabs.</summary>
/// <remarks>
/// Each factory returns a new UI object of the given name, centred on its parent with a sensible
/// size; place it with <see cref="Column(SceneObject, SceneObject[])"/>, <see cref="Row(SceneObject, SceneObject[])"/>, <see cref="At"/> and <see cref="Anchor"/>. Colours, type and corners come from
/// <see cref="Palette"/>, <see cref="Fonts"/> and <see cref="Corners"/> only.
/// </remarks>
public static partial class Kit
{
    /// <summary>A new UI object, centred, of a size.</summary>
    public static SceneObject Node(string name, float width, float height, Transform? parent = null)
    {
        var o = new SceneObject(name, parent, ui: true);
        var rt = o.RectTransform!;
        rt.SizeDelta = new Vector2(width, height);
        return o;
    }

    /// <summary>A full-screen layer of the interface; higher sort orders draw on top.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var o = new SceneObject(name, ui: true);
        o.AddComponent<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>The menus' sky and field over the whole of <paramref name="parent"/>, under what is built after it.</summary>
    public static SceneObject Backdrop(Transform parent)
    {
        var back = Node("imgBack", 640, 1136, parent);
        back.RectTransform!.Stretch();
        back.AddComponent<Image>().Sprite = MenuArt.Backdrop;
        return back;
    }

    /// <summary>The palette's dim colour over the whole of <paramref name="parent"/>, <paramref name="alpha"/> of 255 strong
    /// (the palette's own when not given): the dimmed screen under a pop-up, or the mask a screen shows over itself.</summary>
    public static SceneObject Dim(Transform? parent, byte? alpha = null, string name = "imgDim")
    {
        var dim = Node(name, 640, 1136, parent);
        dim.RectTransform!.Stretch();
        dim.AddComponent<Image>().Color = Color.FromBytes(
            Palette.Dim.Red,
            Palette.Dim.Green,
            Palette.Dim.Blue,
            alpha ?? Palette.Dim.Alpha
        );
        return dim;
    }

    /// <summary>Heavy type: white with a dark outline on colour (<paramref name="on"/>), brown on cream.</summary>
    public static SceneObject Label(
        string name,
        string text,
        float size = Fonts.Label,
        Tone? on = null,
        float width = 0,
        float height = 0
    )
    {
        var o = Node(name, width > 0 ? width : 320, height > 0 ? height : size * 1.5f);
        var t = o.AddComponent<Text>();
        t.RaycastTarget = false;
        Style(t, text, size, on);
        return o;
    }

    /// <summary>Sets a text in the kit's heavy type for the tone it sits on.</summary>
    public static void Style(Text t, string text, float size, Tone? on)
    {
        t.Value = text;
        t.Font = Fonts.Heavy;
        t.FontSize = size;
        t.Alignment = TextAnchor.MiddleCenter;
        if (on == Tone.Cream)
        {
            t.Color = Color.FromBytes(Palette.Ink.Red, Palette.Ink.Green, Palette.Ink.Blue);
            t.OutlineWidth = 0;
            t.ShadowColor = Color.Clear;
        }
        else
        {
            var outline = on?.TextOutline ?? Palette.Outline;
            t.Color = Color.White;
            t.OutlineWidth = MathF.Max(1.5f, size * 0.085f);
            t.OutlineColor = Of(outline);
            t.ShadowColor = Of(Palette.Shadow);
            t.ShadowOffset = new Vector2(0, -MathF.Max(1.5f, size * 0.07f));
        }
    }

    /// <summary>Body text on a cream card: bold brown, left aligned unless said.</summary>
    public static SceneObject Body(
        string name,
        string text,
        float width,
        float height,
        float size = Fonts.Small,
        TextAnchor align = TextAnchor.MiddleLeft
    )
    {
        var o = Node(name, width, height);
        var t = o.AddComponent<Text>();
        t.RaycastTarget = false;
        t.Value = text;
        t.Font = Fonts.Body;
        t.FontSize = size;
        t.Alignment = align;
        t.Color = Of(Palette.Ink);
        return o;
    }

    /// <summary>A picture kept in proportion; with no sprite it stays blank.</summary>
    public static SceneObject Picture(string name, Sprite? sprite, float size = 96)
    {
        var o = Node(name, size, size);
        var img = o.AddComponent<Image>();
        img.Sprite = sprite;
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        // Blank rather than a plain box until a picture is given.
        if (sprite == null)
            img.Sprite = Sprite.Blank;
        else if (sprite.NativeSize.Y > 0)
            o.RectTransform!.SizeDelta = new Vector2(
                size * sprite.NativeSize.X / sprite.NativeSize.Y,
                size
            );
        return o;
    }

    /// <summary>A screen's title: the red ribbon "imgTitle" with <paramref name="label"/> (a red-toned label) on it.</summary>
    public static SceneObject TitleRibbon(SceneObject label, float width = 420, float height = 80)
    {
        var ribbon = Node("imgTitle", width, height);
        var r = ribbon.AddComponent<Image>();
        r.Sprite = KitArt.Ribbon(Tone.Red);
        r.Type = ImageType.Sliced;
        r.RaycastTarget = false;
        return ribbon.With(label.At(0, 6));
    }

    /// <summary>A flat card: cream for content, navy for in-match panels and slots.</summary>
    public static SceneObject Card(string name, float width, float height, Tone? tone = null)
    {
        var o = Node(name, width, height);
        var img = o.AddComponent<Image>();
        img.Sprite = KitArt.Card(tone ?? Tone.Cream);
        img.Type = ImageType.Sliced;
        return o;
    }

    /// <summary>A darker band on a cream card, one line of a list (a goal, a reward line).</summary>
    public static SceneObject Strip(string name, float width, float height = 52)
    {
        var o = Node(name, width, height);
        var img = o.AddComponent<Image>();
        img.Sprite = KitArt.Row;
        img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        return o;
    }

    /// <summary>A navy bar across the screen (the top and bottom bars, in-match panels).</summary>
    public static SceneObject Bar(string name, float width = 640, float height = 96)
    {
        var o = Node(name, width, height);
        var img = o.AddComponent<Image>();
        img.Sprite = KitArt.Card(Tone.Navy);
        img.Type = ImageType.Sliced;
        return o;
    }

    /// <summary>The red notice dot, with a count when above zero.</summary>
    public static SceneObject Badge(string name, int count = 0)
    {
        var o = Node(name, 34, 34);
        var img = o.AddComponent<Image>();
        img.Sprite = KitArt.Badge;
        img.Type = ImageType.Sliced;
        img.RaycastTarget = false;
        var label = Label(
            "Text",
            count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "",
            Fonts.Tiny,
            Tone.Red,
            30,
            26
        );
        label.Transform.SetParent(o.Transform, false);
        if (count > 9)
            o.RectTransform!.SizeDelta = new Vector2(44, 34);
        return o;
    }

    /// <summary>Sets the number a badge shows; zero shows the bare dot.</summary>
    public static void SetBadge(SceneObject badge, int count)
    {
        var t = badge.Transform.Find("Text")?.SceneObject.GetComponent<Text>();
        if (t != null)
            t.Value =
                count > 0 ? count.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        badge.RectTransform!.SizeDelta = new Vector2(count > 9 ? 44 : 34, 34);
    }

    /// <summary>A rounded bar filled to <paramref name="value"/> (0 to 1), with an optional caption on it.</summary>
    public static SceneObject ProgressBar(
        string name,
        float width,
        float value,
        Tone? tone = null,
        string? caption = null,
        float height = 28
    )
    {
        var o = Node(name, width, height);
        var track = o.AddComponent<Image>();
        track.Sprite = KitArt.BarTrack;
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var fill = Node("imgFill", width, height, o.Transform);
        fill.RectTransform!.Stretch();
        var f = fill.AddComponent<Image>();
        f.Sprite = KitArt.BarFill(tone ?? Tone.Green);
        f.Type = ImageType.Filled;
        f.FillMethod = FillMethod.Horizontal;
        f.FillAmount = value;
        f.RaycastTarget = false;
        if (caption != null)
        {
            var t = Label("Text", caption, height * 0.7f, Tone.Navy, width, height);
            t.Transform.SetParent(o.Transform, false);
        }
        return o;
    }

    /// <summary>A navy pill showing a currency or a count: its icon overlaps the left end, a green plus sits at the right.</summary>
    public static SceneObject CurrencyPill(
        string name,
        Sprite? icon,
        string value,
        bool plus = true,
        float width = 170
    )
    {
        var o = Node(name, width, 44);
        var pill = o.AddComponent<Image>();
        pill.Sprite = KitArt.Pill;
        pill.Type = ImageType.Sliced;
        var img = Picture("imgIcon", icon, 50);
        img.Transform.SetParent(o.Transform, false);
        img.RectTransform!.AnchorMin = img.RectTransform.AnchorMax = new Vector2(0, 0.5f);
        img.RectTransform.AnchoredPosition = new Vector2(10, 0);
        float right = plus ? 44 : 12;
        var label = Label("Text", value, 26, Tone.Navy, width - 44 - right, 40);
        // A count shrinks to fit on one line rather than breaking at its thousands separator.
        label.GetComponent<Text>()!.Wrap = false;
        label.Transform.SetParent(o.Transform, false);
        label.RectTransform!.AnchoredPosition = new Vector2((36 - right) / 2f, 0);
        if (plus)
        {
            var add = IconButton("btnAdd", Icons.Plus, Tone.Green, 38);
            add.Transform.SetParent(o.Transform, false);
            add.RectTransform!.AnchorMin = add.RectTransform.AnchorMax = new Vector2(1, 0.5f);
            add.RectTransform.AnchoredPosition = new Vector2(-21, 0);
        }
        return o;
    }

    static Color Of(SKColor c) => Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
}
