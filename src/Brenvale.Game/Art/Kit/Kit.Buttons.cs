using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class Kit
{
    /// <summary>A chunky button of a tone with a label; it answers hover, press and disabled.</summary>
    public static SceneObject Button(
        string name,
        Tone tone,
        string label,
        float width = 260,
        float height = 96
    )
    {
        var (o, look) = Face(name, tone, width, height, round: false);
        var text = Label(
            "Text",
            label,
            MathF.Min(Fonts.Button, height * 0.42f),
            tone,
            width - 28,
            height - 16 - Corners.Lip
        );
        text.Transform.SetParent(o.Transform, false);
        text.RectTransform!.AnchoredPosition = new Vector2(0, Corners.Lip / 2f);
        look.Sinking.Add(text.RectTransform);
        return o;
    }

    /// <summary>A button showing a price: a currency icon and the amount (a purchase, a paid draw).</summary>
    public static SceneObject PriceButton(
        string name,
        Sprite? icon,
        int price,
        Tone? tone = null,
        float width = 220,
        float height = 88
    ) =>
        PriceButton(
            name,
            icon,
            price.ToString(System.Globalization.CultureInfo.InvariantCulture),
            tone,
            width,
            height
        );

    /// <summary>A button showing a price given as words (a price with a unit, "Free").</summary>
    public static SceneObject PriceButton(
        string name,
        Sprite? icon,
        string price,
        Tone? tone = null,
        float width = 220,
        float height = 88
    )
    {
        var t = tone ?? Tone.Green;
        var (o, look) = Face(name, t, width, height, round: false);
        float iconSize = height * 0.5f;
        var text = Label(
            "Text",
            price,
            MathF.Min(Fonts.Button, height * 0.42f),
            t,
            width - iconSize - 40,
            height - 16 - Corners.Lip
        );
        text.Transform.SetParent(o.Transform, false);
        text.RectTransform!.AnchoredPosition = new Vector2(iconSize / 2f + 4, Corners.Lip / 2f);
        var img = Picture("imgIcon", icon, iconSize);
        img.Transform.SetParent(o.Transform, false);
        img.RectTransform!.AnchoredPosition = new Vector2(
            -(width - iconSize - 40) / 2f + 2,
            Corners.Lip / 2f
        );
        look.Sinking.Add(text.RectTransform);
        look.Sinking.Add(img.RectTransform);
        return o;
    }

    /// <summary>A button showing an icon: round for small actions and close, a cream tile with a caption for menu entries.</summary>
    public static SceneObject IconButton(
        string name,
        Sprite? icon,
        Tone? tone = null,
        float size = 96,
        string? caption = null
    )
    {
        var t = tone ?? Tone.Cream;
        bool round = size < 64 || t == Tone.Red && caption == null;
        var (o, look) = Face(name, t, size, size, round);
        float iconSize = round ? size * 0.5f : size * 0.7f;
        var img = Picture("imgIcon", icon, iconSize);
        img.Transform.SetParent(o.Transform, false);
        img.RectTransform!.AnchoredPosition = new Vector2(0, round ? 0 : Corners.Lip / 2f);
        look.Sinking.Add(img.RectTransform);
        if (caption != null)
        {
            var text = Label("Text", caption, Fonts.Small, Tone.Navy, size + 24, 26);
            text.Transform.SetParent(o.Transform, false);
            text.RectTransform!.AnchoredPosition = new Vector2(0, -size / 2f - 8);
        }
        return o;
    }

    /// <summary>
    /// Makes a kit button a picture of a choice the player does not make here (the only mode on offer, the type a
    /// panel shows): it keeps its face in the normal look and takes no touch.
    /// </summary>
    public static SceneObject Still(this SceneObject button)
    {
        var b =
            button.GetComponent<Button>()
            ?? throw new InvalidOperationException($"{button.Name} has no button");
        b.Enabled = false;
        return button;
    }

    /// <summary>The red round close button of a pop-up.</summary>
    public static SceneObject CloseButton(string name = "btnClose", Action? onClose = null)
    {
        var o = IconButton(name, Icons.Close, Tone.Red, 64);
        if (onClose != null)
            o.GetComponent<Button>()!.OnClick += onClose;
        return o;
    }

    /// <summary>A tab of the bottom bar: an icon and a caption; raised and blue when chosen.</summary>
    public static SceneObject Tab(
        string name,
        Sprite? icon,
        string label,
        bool selected = false,
        ToggleGroup? group = null,
        float width = 128,
        float height = 110
    )
    {
        var o = Node(name, width, height);
        var bg = o.AddComponent<Image>();
        bg.Sprite = KitArt.Tab(false);
        bg.Type = ImageType.Sliced;
        var on = Node("imgSelected", width, height, o.Transform);
        on.RectTransform!.Stretch();
        var onImage = on.AddComponent<Image>();
        onImage.Sprite = KitArt.Tab(true);
        onImage.Type = ImageType.Sliced;
        onImage.RaycastTarget = false;
        var img = Picture("imgIcon", icon, height * 0.5f);
        img.Transform.SetParent(o.Transform, false);
        img.RectTransform!.AnchoredPosition = new Vector2(0, height * 0.12f);
        var text = Label("Text", label, Fonts.Small, Tone.Navy, width - 8, 28);
        text.Transform.SetParent(o.Transform, false);
        text.RectTransform!.AnchoredPosition = new Vector2(0, -height / 2f + 20);
        var toggle = o.AddComponent<Toggle>();
        toggle.Transition = Transition.None;
        toggle.Graphic = onImage;
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(selected);
        onImage.Enabled = selected;
        return o;
    }

    /// <summary>A button face of a tone: the sliced image, the button and the look that follows its state.</summary>
    static (SceneObject, KitButtonLook) Face(
        string name,
        Tone tone,
        float width,
        float height,
        bool round
    )
    {
        var o = Node(name, width, height);
        var img = o.AddComponent<Image>();
        img.Type = round ? ImageType.Simple : ImageType.Sliced;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = img;
        button.Transition = Transition.None;
        var look = o.AddComponent<KitButtonLook>();
        look.Round = round;
        look.Bind(img, button, tone);
        return (o, look);
    }
}
