namespace Brenvale.Engine.Ui;

/// <summary>A button showing the chosen option; pressing it opens a list of all options to pick from.</summary>
/// <remarks>
/// The list is built from <see cref="Template"/>, an inactive child holding a scroll view whose
/// content has one item: a toggle with a text (and optionally an image) that is copied per option.
/// While open, a blocker covers the screen so a tap outside closes the list.
/// </remarks>
public class Dropdown : Selectable, IPointerClickHandler
{
    readonly List<DropdownOption> options = [];
    int value;
    SceneObject? list;
    SceneObject? blocker;

    /// <summary>Raised with the chosen index whenever it changes, also when code sets it.</summary>
    public event Action<int>? OnValueChanged;

    public List<DropdownOption> Options => options;

    /// <summary>Shows the chosen option's words.</summary>
    public Text? CaptionText { get; set; }

    /// <summary>Shows the chosen option's picture.</summary>
    public Image? CaptionImage { get; set; }

    /// <summary>The inactive list shown when open.</summary>
    public RectTransform? Template { get; set; }

    /// <summary>The item copied per option: a toggle under the template's content.</summary>
    public Toggle? ItemTemplate { get; set; }

    /// <summary>The text inside the item that shows each option's words.</summary>
    public Text? ItemText { get; set; }

    /// <summary>The image inside the item that shows each option's picture.</summary>
    public Image? ItemImage { get; set; }

    internal override bool WantsUpdate => false;

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public bool IsExpanded => list != null;

    /// <summary>Sets the chosen option without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int v) => Set(v, false);

    public void AddOptions(IEnumerable<string> texts)
    {
        options.AddRange(texts.Select(t => new DropdownOption(t)));
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<DropdownOption> more)
    {
        options.AddRange(more);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    void Set(int v, bool notify)
    {
        v = options.Count == 0 ? 0 : Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != value;
        value = v;
        RefreshShownValue();
        if (changed && notify)
            OnValueChanged?.Invoke(v);
    }

    /// <summary>Shows the chosen option in the caption again after the options were changed.</summary>
    public void RefreshShownValue()
    {
        var option = value < options.Count ? options[value] : null;
        if (CaptionText != null)
            CaptionText.Value = option?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    /// <summary>Opens the list over everything else.</summary>
    public void Show()
    {
        if (IsExpanded || Template == null || ItemTemplate == null)
            return;
        var root = SceneObject.GetComponentInParent<Canvas>()?.RootCanvas;
        blocker = new SceneObject("Blocker", ui: true);
        if (root != null)
            blocker.Transform.SetParent(root.Transform, false);
        ((RectTransform)blocker.Transform).Stretch();
        var blockerCanvas = blocker.AddComponent<Canvas>();
        blockerCanvas.OverrideSorting = true;
        blockerCanvas.SortOrder = 29999;
        var shade = blocker.AddComponent<Image>();
        shade.Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick += Hide;

        list = SceneObject.Instantiate(Template.SceneObject, Transform);
        list.Name = "Dropdown List";
        var listCanvas = list.GetComponent<Canvas>() ?? list.AddComponent<Canvas>();
        listCanvas.OverrideSorting = true;
        listCanvas.SortOrder = 30000;
        // The copied template's own item is the pattern; it stays hidden.
        var path = PathFrom(Template.SceneObject, ItemTemplate.SceneObject);
        var pattern = path == null ? null : list.Transform.Find(path)?.SceneObject;
        if (pattern == null)
        {
            Hide();
            return;
        }
        var textPath =
            ItemText == null ? null : PathFrom(ItemTemplate.SceneObject, ItemText.SceneObject);
        var imagePath =
            ItemImage == null ? null : PathFrom(ItemTemplate.SceneObject, ItemImage.SceneObject);
        pattern.SetActive(false);
        var parent = pattern.Transform.Parent!;
        // Without a layout on the content, each copy goes one item's height below the one before.
        bool stacked = parent.SceneObject.GetComponent<LayoutGroup>() is { Enabled: true };
        var patternRect = (RectTransform)pattern.Transform;
        float step = patternRect.Size.Y;
        for (int i = 0; i < options.Count; i++)
        {
            int index = i;
            var item = SceneObject.Instantiate(pattern, parent);
            item.Name = $"Item {i}: {options[i].Text}";
            if (!stacked)
                ((RectTransform)item.Transform).AnchoredPosition =
                    patternRect.AnchoredPosition - new Vector2(0, step * i);
            item.SetActive(true);
            if (
                textPath != null
                && item.Transform.Find(textPath)?.SceneObject.GetComponent<Text>() is { } t
            )
                t.Value = options[i].Text;
            if (
                imagePath != null
                && item.Transform.Find(imagePath)?.SceneObject.GetComponent<Image>() is { } im
            )
            {
                im.Sprite = options[i].Image;
                im.Enabled = options[i].Image != null;
            }
            var toggle = item.GetComponent<Toggle>();
            if (toggle != null)
            {
                toggle.SetIsOnWithoutNotify(i == value);
                toggle.OnValueChanged += _ =>
                {
                    Value = index;
                    Hide();
                };
            }
        }
        if (!stacked && parent is RectTransform content && content != list.Transform)
            content.SetSizeWithCurrentAnchors(
                Axis.Vertical,
                MathF.Max(content.Size.Y, step * options.Count)
            );
        list.SetActive(true);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (list != null)
            SceneObject.Destroy(list);
        if (blocker != null)
            SceneObject.Destroy(blocker);
        list = null;
        blocker = null;
    }

    /// <summary>The child path from <paramref name="root"/> down to <paramref name="target"/> ("" for the root itself).</summary>
    static string? PathFrom(SceneObject root, SceneObject target)
    {
        var names = new List<string>();
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == root)
            {
                names.Reverse();
                return string.Join('/', names);
            }
            names.Add(t.SceneObject.Name);
        }
        return null;
    }
}
