/*
 * Builds the interface's input controls in code: toggles, sliders, scrollbars, scroll views, text
 * fields and dropdowns. Nearly all the builders follow one path: make a root node, add child nodes
 * with their images, then add the engine component and hand it references to those children.
 * Starting values are set without notifying, so building a control raises no change event.
 * ScrollView uses Scrollbar, and Dropdown uses ScrollView and looks up its children by name.
 * SidewaysScroll differs in that it adds scrolling to a view the caller already has.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

public static partial class Kit
{
    /// <summary>A check toggle with a caption on a cream card (a setting that is on or off).</summary>
    public static SceneObject Toggle(
        string name,
        string caption,
        bool isOn = false,
        float width = 300
    )
    {
        var o = Node(name, width, 52);
        var hit = o.AddComponent<Image>();
        // Invisible, but it spans the whole row, while the box turns its own raycast off; a press
        // beside the box therefore still lands on the toggle.
        hit.Color = Color.Clear;
        var box = Node("imgBox", 48, 48, o.Transform).Anchor(0, 0.5f, 24, 0);
        var b = box.AddComponent<Image>();
        b.Sprite = KitArt.CheckBox;
        b.Type = ImageType.Sliced;
        b.RaycastTarget = false;
        var tick = Picture("imgCheck", Icons.Check, 44);
        tick.Transform.SetParent(box.Transform, false);
        var label = Body("Text", caption, width - 64, 44, Fonts.Small);
        label.Transform.SetParent(o.Transform, false);
        // Centres the caption in the space right of the box: at width 300 it is 236 wide with its
        // middle at 182, so it runs from 64 to 300. The box ends at 48, leaving a gap of 16.
        label.Anchor(0, 0.5f, 64 + (width - 64) / 2f, 0);
        var t = o.AddComponent<Engine.Ui.Toggle>();
        t.TargetGraphic = b;
        t.Graphic = tick.GetComponent<Image>();
        t.SetIsOnWithoutNotify(isOn);
        // Sets the tick by hand as well, so the picture agrees with isOn from the start, whatever
        // the silent setter refreshes.
        tick.GetComponent<Image>()!.Enabled = isOn;
        return o;
    }

    /// <summary>A slider: a dark track, a fill of a tone and a round knob (a volume, an amount).</summary>
    public static SceneObject Slider(
        string name,
        float value = 0.5f,
        float width = 320,
        Tone? tone = null
    )
    {
        var o = Node(name, width, 48);
        var hit = o.AddComponent<Image>();
        hit.Color = Color.Clear;
        // Track, fill area and handle area share this width, so the fill's end and the knob's
        // travel line up with the drawn track. Change all three together.
        var track = Node("imgTrack", width - 32, 24, o.Transform);
        var tr = track.AddComponent<Image>();
        tr.Sprite = KitArt.BarTrack;
        tr.Type = ImageType.Sliced;
        tr.RaycastTarget = false;
        var fillArea = Node("Fill Area", width - 32, 24, o.Transform);
        var fill = Node("Fill", 0, 0, fillArea.Transform);
        // Created at zero size because it stretches over its area; the slider then drives it
        // through FillRect.
        fill.RectTransform!.Stretch();
        var fi = fill.AddComponent<Image>();
        fi.Sprite = KitArt.BarFill(tone ?? Tone.Gold);
        fi.Type = ImageType.Sliced;
        fi.RaycastTarget = false;
        var handleArea = Node("Handle Slide Area", width - 32, 48, o.Transform);
        var handle = Node("Handle", 44, 0, handleArea.Transform);
        var ha = handle.RectTransform!;
        // Both anchors share one X, so the handle keeps its width of 44, while the Y anchors of 0
        // and 1 stretch it to the area's full height. PreserveAspect keeps the knob round in that
        // 44 by 48 box.
        ha.AnchorMin = new Vector2(0, 0);
        ha.AnchorMax = new Vector2(0, 1);
        ha.SizeDelta = new Vector2(44, 0);
        var knob = handle.AddComponent<Image>();
        knob.Sprite = KitArt.Knob;
        knob.PreserveAspect = true;
        var s = o.AddComponent<Engine.Ui.Slider>();
        s.Transition = Transition.None;
        s.FillRect = fill.RectTransform;
        s.HandleRect = ha;
        s.SetValueWithoutNotify(value);
        return o;
    }

    /// <summary>An upright scrollbar: a slim dark track with a rounded handle; 1 is the top.</summary>
    public static SceneObject Scrollbar(string name, float height, float width = 16)
    {
        var o = Node(name, width, height);
        var track = o.AddComponent<Image>();
        track.Sprite = KitArt.BarTrack;
        track.Type = ImageType.Sliced;
        // Scales the sliced edges with the bar's width, about 0.57 at 16. The handle uses the same
        // figure so its ends match the track's.
        track.BorderScale = width / 28f;
        var area = Node("Sliding Area", width, height, o.Transform);
        area.RectTransform!.Stretch();
        var handle = Node("Handle", 0, 0, area.Transform);
        handle.RectTransform!.Stretch();
        var h = handle.AddComponent<Image>();
        h.Sprite = KitArt.BarFill(Tone.Blue);
        h.Type = ImageType.Sliced;
        h.BorderScale = width / 28f;
        var bar = o.AddComponent<Engine.Ui.Scrollbar>();
        bar.Transition = Transition.None;
        bar.HandleRect = handle.RectTransform;
        bar.Direction = SliderDirection.BottomToTop;
        // Starts at the top, where a scroll view's content also begins.
        bar.SetValueWithoutNotify(1);
        return o;
    }

    /// <summary>
    /// Scrolls <paramref name="content"/> sideways in <paramref name="view"/> (which clips it), through a clear bar of
    /// <paramref name="barHeight"/> along the view's foot, <paramref name="width"/> wide, that is never seen: a paged
    /// view or a rolling strip reads and snaps its place through the bar's value.
    /// </summary>
    public static (ScrollRect Scroll, Engine.Ui.Scrollbar Bar) SidewaysScroll(
        SceneObject view,
        RectTransform content,
        float width,
        float barHeight,
        bool inertia
    )
    {
        // The content is only referenced here, not parented, so the caller must place it under the
        // view.
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = view.RectTransform;
        scroll.Content = content;
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scroll.Inertia = inertia;
        // Raised by half its height so its lower edge rests on the view's foot: a bar 20 high has
        // its middle at 10.
        var bar = Node("scrollbar", width, barHeight, view.Transform)
            .Anchor(0.5f, 0, 0, barHeight / 2);
        bar.AddComponent<Image>().Color = Color.Clear;
        // Has no image, so it draws nothing; it exists because the scrollbar needs a handle rect
        // to work with.
        var handle = Node("Handle", 0, 0, bar.Transform);
        handle.RectTransform!.Stretch();
        var scrollbar = bar.AddComponent<Engine.Ui.Scrollbar>();
        scrollbar.Transition = Transition.None;
        scrollbar.HandleRect = handle.RectTransform;
        scrollbar.Direction = SliderDirection.LeftToRight;
        scroll.HorizontalScrollbar = scrollbar;
        return (scroll, scrollbar);
    }

    /// <summary>
    /// A scroll view: a clipped viewport whose "Content" child holds the items, stacked by a column
    /// layout that grows with them, with a scrollbar at the right.
    /// </summary>
    public static SceneObject ScrollView(
        string name,
        float width,
        float height,
        float spacing = 12,
        bool scrollbar = true
    )
    {
        var o = Node(name, width, height);
        var bg = o.AddComponent<Image>();
        bg.Color = Color.Clear;
        var viewport = Node("Viewport", width, height, o.Transform);
        viewport.RectTransform!.Stretch();
        // Leaves 24 free for the bar. Narrowing by 24 and shifting left by 12 keeps the left edge
        // in place: at width 300 the viewport runs from 0 to 276 and the bar from 284 to 300.
        viewport.RectTransform.SizeDelta = new Vector2(scrollbar ? -24 : 0, 0);
        viewport.RectTransform.AnchoredPosition = new Vector2(scrollbar ? -12 : 0, 0);
        var vi = viewport.AddComponent<Image>();
        vi.Color = Color.Clear;
        // The clear image gives the mask its shape without being drawn.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = Node("Content", width - (scrollbar ? 24 : 0), height, viewport.Transform);
        var crt = content.RectTransform!;
        // Anchored and pivoted at the top, so when the column layout changes the height the
        // content grows downwards and the first item stays put. The height given here is only a
        // starting value.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        crt.SizeDelta = new Vector2(0, height);
        crt.AnchoredPosition = Vector2.Zero;
        var column = content.AddComponent<VerticalLayout>();
        column.Spacing = spacing;
        column.ChildAlignment = TextAnchor.UpperCenter;
        column.FitContent = true;
        var scroll = o.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = crt;
        scroll.Horizontal = false;
        if (scrollbar)
        {
            var bar = Scrollbar("Scrollbar Vertical", height);
            bar.Transform.SetParent(o.Transform, false);
            bar.Anchor(1, 0.5f, -8, 0);
            scroll.VerticalScrollbar = bar.GetComponent<Engine.Ui.Scrollbar>();
        }
        return o;
    }

    /// <summary>A white text field with a hint shown while it is empty.</summary>
    public static SceneObject InputField(
        string name,
        string placeholder = "",
        float width = 360,
        float height = 64
    )
    {
        var o = Node(name, width, height);
        var bg = o.AddComponent<Image>();
        bg.Sprite = KitArt.Field;
        bg.Type = ImageType.Sliced;
        // Hint and typed text use the same box and font size, so typing begins where the hint
        // stood.
        var hint = Body("Placeholder", placeholder, width - 32, height - 12, Fonts.Label);
        hint.Transform.SetParent(o.Transform, false);
        var ht = hint.GetComponent<Text>()!;
        // The soft ink colour at 160 of 255 opacity, about 63%, to set the hint apart from typed
        // text.
        ht.Color = Color.FromBytes(
            Palette.InkSoft.Red,
            Palette.InkSoft.Green,
            Palette.InkSoft.Blue,
            160
        );
        var text = Body("Text", "", width - 32, height - 12, Fonts.Label);
        text.Transform.SetParent(o.Transform, false);
        var tt = text.GetComponent<Text>()!;
        // Keeps the entry on one line however long it grows.
        tt.Wrap = false;
        var field = o.AddComponent<Engine.Ui.InputField>();
        field.Transition = Transition.None;
        field.TextComponent = tt;
        field.Placeholder = ht;
        field.CaretColor = Color.FromBytes(Palette.Ink.Red, Palette.Ink.Green, Palette.Ink.Blue);
        return o;
    }

    /// <summary>A dropdown: a cream button showing the choice with an arrow; it opens a cream list of the options.</summary>
    public static SceneObject Dropdown(
        string name,
        IEnumerable<string> options,
        int value = 0,
        float width = 320,
        float height = 64
    )
    {
        var o = Node(name, width, height);
        var bg = o.AddComponent<Image>();
        bg.Sprite = KitArt.Field;
        bg.Type = ImageType.Sliced;
        var caption = Body("Label", "", width - 72, height - 12, Fonts.Label);
        caption.Transform.SetParent(o.Transform, false);
        // Shifted left to clear the arrow: at width 320 the caption runs from 16 to 264 and the
        // arrow from 274 to 306.
        caption.At(-20, 0);
        var arrow = Picture("Arrow", Icons.Chevron, 32);
        arrow.Transform.SetParent(o.Transform, false);
        arrow.Anchor(1, 0.5f, -30, 0);

        const float rowH = 52;
        // Copied to a list so the caller's sequence is enumerated once, though it is needed for
        // both the height and the options.
        var list = options.ToList();
        // Three options give 172. An empty list still gets one row's height, 68, and from six
        // options (328) the cap of 320 applies and the rest is reached by scrolling.
        float listH = MathF.Min(rowH * Math.Max(1, list.Count) + 16, 320);
        var template = Node("Template", width, listH, o.Transform);
        var trt = template.RectTransform!;
        // Anchored to the button's lower edge with its pivot at the top, so the list hangs below
        // it with a gap of 4.
        trt.AnchorMin = new Vector2(0, 0);
        trt.AnchorMax = new Vector2(1, 0);
        trt.Pivot = new Vector2(0.5f, 1);
        trt.SizeDelta = new Vector2(0, listH);
        trt.AnchoredPosition = new Vector2(0, -4);
        var card = template.AddComponent<Image>();
        card.Sprite = KitArt.Card(Tone.Cream);
        card.Type = ImageType.Sliced;
        var view = ScrollView("Scroll", width - 16, listH - 16, 0, scrollbar: false);
        view.Transform.SetParent(template.Transform, false);
        // Relies on the child names ScrollView gives; renaming either there makes this lookup fail
        // when a dropdown is built.
        var content = view.Transform.Find("Viewport/Content")!.SceneObject;
        // The single model row, handed to the dropdown as ItemTemplate; its label starts empty.
        var item = Node("Item", width - 16, rowH, content.Transform);
        var itemBg = item.AddComponent<Image>();
        itemBg.Color = Color.Clear;
        var mark = Node("Item Background", width - 24, rowH - 8, item.Transform);
        var mi = mark.AddComponent<Image>();
        mi.Sprite = KitArt.Row;
        mi.Type = ImageType.Sliced;
        mi.RaycastTarget = false;
        var label = Body("Item Label", "", width - 48, rowH - 8, Fonts.Label);
        label.Transform.SetParent(item.Transform, false);
        var toggle = item.AddComponent<Engine.Ui.Toggle>();
        toggle.Transition = Transition.None;
        // The row's backing is the toggle's graphic, so it marks the chosen option rather than
        // showing behind each one.
        toggle.Graphic = mi;
        // Hidden once built, so the list stays out of sight while the dropdown is closed.
        template.SetActive(false);

        var d = o.AddComponent<Engine.Ui.Dropdown>();
        d.Transition = Transition.None;
        d.CaptionText = caption.GetComponent<Text>();
        d.Template = trt;
        d.ItemTemplate = toggle;
        d.ItemText = label.GetComponent<Text>();
        // Options go in before the value, because the value is an index into them.
        d.AddOptions(list);
        d.SetValueWithoutNotify(value);
        return o;
    }
}
