using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class Kit
{
    /// <summary>
    /// A pop-up over a dimmed screen: a blue frame round a cream card, a red ribbon with the title and a
    /// red close button. The returned object is the dimmed full-screen backing; put content on it with
    /// <see cref="Column(SceneObject, SceneObject[])"/> or <see cref="Row(SceneObject, SceneObject[])"/>, which fill the card.
    /// </summary>
    public static SceneObject Dialog(
        string name,
        string? title = null,
        Action? onClose = null,
        float width = 560,
        float height = 640
    )
    {
        var o = new SceneObject(name, ui: true);
        o.RectTransform!.Stretch();
        var dim = o.AddComponent<Image>();
        dim.Color = Color.FromBytes(
            Palette.Dim.Red,
            Palette.Dim.Green,
            Palette.Dim.Blue,
            Palette.Dim.Alpha
        );

        var frame = Node("imgFrame", width, height, o.Transform);
        var f = frame.AddComponent<Image>();
        f.Sprite = KitArt.Frame;
        f.Type = ImageType.Sliced;

        const float inset = 18;
        float top = title != null ? 44 : inset;
        var card = Node(
            "imgCard",
            width - 2 * inset,
            height - inset - top - Corners.Lip,
            o.Transform
        );
        card.RectTransform!.AnchoredPosition = new Vector2(0, (inset + Corners.Lip - top) / 2f);
        var c = card.AddComponent<Image>();
        c.Sprite = KitArt.Card(Tone.Cream);
        c.Type = ImageType.Sliced;
        c.RaycastTarget = false;

        var body = o.AddComponent<KitBody>();
        var cardSize = card.RectTransform.SizeDelta;
        var cardAt = card.RectTransform.AnchoredPosition;
        float pad = 24;
        body.Area = new Rect(
            cardAt.X - cardSize.X / 2 + pad,
            cardAt.Y - cardSize.Y / 2 + pad,
            cardSize.X - 2 * pad,
            cardSize.Y - 2 * pad - (title != null ? 24 : 0)
        );

        if (title != null)
        {
            float rw = MathF.Min(width - 40, 420);
            var ribbon = Node("imgTitle", rw + 60, 92, o.Transform);
            ribbon.RectTransform!.AnchoredPosition = new Vector2(0, height / 2f + 4);
            var r = ribbon.AddComponent<Image>();
            r.Sprite = KitArt.Ribbon(Tone.Red);
            r.Type = ImageType.Sliced;
            r.RaycastTarget = false;
            var text = Label("Text", title, Fonts.Title, Tone.Red, rw - 60, 56);
            text.Transform.SetParent(ribbon.Transform, false);
            text.RectTransform!.AnchoredPosition = new Vector2(0, 6);
        }
        if (onClose != null)
        {
            var close = CloseButton("btnClose", onClose);
            close.Transform.SetParent(o.Transform, false);
            close.RectTransform!.AnchoredPosition = new Vector2(width / 2f - 14, height / 2f - 10);
        }
        return o;
    }

    /// <summary>Makes a <see cref="Dialog"/> <paramref name="height"/> tall about its middle, for content whose size is
    /// known only when it is shown: the frame, the cream card and the content area grow or shrink, and the title ribbon
    /// and the close button keep to the top edge.</summary>
    public static void SetDialogHeight(SceneObject dialog, float height)
    {
        if (dialog.Transform.Find("imgFrame")?.SceneObject.RectTransform is not { } frame)
            return;
        var change = height - frame.SizeDelta.Y;
        if (change == 0)
            return;
        frame.SizeDelta = frame.SizeDelta with { Y = height };
        if (dialog.Transform.Find("imgCard")?.SceneObject.RectTransform is { } card)
            card.SizeDelta = card.SizeDelta with { Y = card.SizeDelta.Y + change };
        foreach (var edge in new[] { "imgTitle", "btnClose" })
            if (dialog.Transform.Find(edge)?.SceneObject.RectTransform is { } rt)
                rt.AnchoredPosition = rt.AnchoredPosition with
                {
                    Y = rt.AnchoredPosition.Y + change / 2,
                };
        if (dialog.GetComponent<KitBody>() is { } body)
            body.Area = new Rect(
                body.Area.X,
                body.Area.Y - change / 2,
                body.Area.Width,
                body.Area.Height + change
            );
    }

    /// <summary>
    /// A blue frame round a cream card, for a panel built into a screen rather than opened as a pop-up (a match's
    /// pause panel, an offer): its content goes on the returned object, over the card.
    /// </summary>
    public static SceneObject FramedCard(string name, float width, float height)
    {
        var o = Node(name, width, height);
        var frame = o.AddComponent<Image>();
        frame.Sprite = KitArt.Frame;
        frame.Type = ImageType.Sliced;
        // The card keeps its inset when a screen resizes the frame.
        var card = Card("imgCard", width - 36, height - 52);
        card.Transform.SetParent(o.Transform, false);
        card.RectTransform!.Stretch();
        card.RectTransform.SizeDelta = new Vector2(-36, -52);
        card.RectTransform.AnchoredPosition = new Vector2(0, -8);
        return o;
    }
}
