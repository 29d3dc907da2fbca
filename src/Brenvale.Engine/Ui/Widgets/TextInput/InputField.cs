namespace Brenvale.Engine.Ui;

/// <summary>A box the player types into: it takes the keyboard when pressed, shows a caret, accepts input-method text and paste.</summary>
public class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    readonly TextEditBuffer buffer = new();
    Text? textComponent;
    TextCaret? caret;
    bool focused;
    float blink;

    /// <summary>The text component that shows what was typed.</summary>
    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            caret = null;
            Show();
        }
    }

    /// <summary>Shown while the field is empty (a hint such as "Enter a name").</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Raised with the text whenever it changes, also when code sets it.</summary>
    public event Action<string>? OnValueChanged;

    /// <summary>Raised with the text when typing ends: the field loses the keyboard or Return is pressed.</summary>
    public event Action<string>? OnEndEdit;

    public string Value
    {
        get => buffer.Text;
        set
        {
            var old = buffer.Text;
            buffer.SetText(value);
            Show();
            if (buffer.Text != old)
                OnValueChanged?.Invoke(buffer.Text);
        }
    }

    /// <summary>Sets the text without raising <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value)
    {
        buffer.SetText(value);
        Show();
    }

    /// <summary>The most characters the field holds; 0 means no limit.</summary>
    public int CharacterLimit
    {
        get => buffer.CharacterLimit;
        set => buffer.CharacterLimit = value;
    }

    public ContentType ContentType
    {
        get => buffer.ContentType;
        set
        {
            buffer.ContentType = value;
            Show();
        }
    }

    /// <summary>Whether Return types a line break instead of ending the edit.</summary>
    public bool MultiLine
    {
        get => buffer.MultiLine;
        set => buffer.MultiLine = value;
    }

    /// <summary>Whether the field has the keyboard now.</summary>
    public bool IsFocused => focused;

    /// <summary>The editing state: caret, selection and composition.</summary>
    public TextEditBuffer Buffer => buffer;

    /// <summary>The caret's colour.</summary>
    public Color CaretColor { get; set; } = new(0.2f, 0.15f, 0.1f);

    /// <summary>The colour behind selected text.</summary>
    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Whether the caret is drawn this frame (it blinks twice a second).</summary>
    internal bool CaretVisible => focused && blink % 1f < 0.5f;

    protected internal override void Awake()
    {
        base.Awake();
        textComponent ??= GetComponentInChildren<Text>(includeInactive: true);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (focused)
            EndEdit();
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (IsActiveAndEnabled && IsInteractable() && !focused)
            Focus();
    }

    public void OnSelect(PointerEventData? e)
    {
        if (IsActiveAndEnabled && IsInteractable())
            Focus();
    }

    public void OnDeselect(PointerEventData? e)
    {
        if (focused)
            EndEdit();
    }

    /// <summary>Gives the field the keyboard, with the caret at the end.</summary>
    public void Focus()
    {
        if (focused)
            return;
        focused = true;
        blink = 0;
        buffer.End();
        if (EventSystem.Selected != SceneObject)
            EventSystem.SetSelected(SceneObject);
        Show();
    }

    void EndEdit()
    {
        focused = false;
        buffer.Compose("");
        if (EventSystem.Selected == SceneObject)
            EventSystem.SetSelected(null);
        Show();
        OnEndEdit?.Invoke(buffer.Text);
    }

    protected internal override void Update()
    {
        if (!focused)
            return;
        if (!IsInteractable())
        {
            EndEdit();
            return;
        }
        blink += Time.UnscaledDeltaTime;
        var old = buffer.Text;
        bool moved = false;
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        bool ctrl = Input.GetKey(Key.LeftControl) || Input.GetKey(Key.RightControl);
        if (ctrl && Input.GetKeyDown(Key.A))
        {
            buffer.SelectAll();
            moved = true;
        }
        else if (ctrl && Input.GetKeyDown(Key.C))
            CopyOut(buffer.Copy());
        else if (ctrl && Input.GetKeyDown(Key.X))
            CopyOut(buffer.Cut());
        else if (ctrl && Input.GetKeyDown(Key.V))
            buffer.Paste(Clipboard.GetText());
        else
        {
            var typed = Input.InputString;
            if (!string.IsNullOrEmpty(typed))
                buffer.Insert(typed);
        }
        if (Input.GetKeyRepeated(Key.Backspace))
            buffer.Backspace();
        if (Input.GetKeyRepeated(Key.Delete))
            buffer.Delete();
        if (Input.GetKeyRepeated(Key.Left))
        {
            buffer.MoveLeft(shift);
            moved = true;
        }
        if (Input.GetKeyRepeated(Key.Right))
        {
            buffer.MoveRight(shift);
            moved = true;
        }
        if (Input.GetKeyDown(Key.Home))
        {
            buffer.Home(shift);
            moved = true;
        }
        if (Input.GetKeyDown(Key.End))
        {
            buffer.End(shift);
            moved = true;
        }
        buffer.Compose(Input.CompositionString);
        bool changed = buffer.Text != old;
        if (changed || moved)
            blink = 0;
        Show();
        if (changed)
            OnValueChanged?.Invoke(buffer.Text);
        if (Input.GetKeyDown(Key.Return))
        {
            if (buffer.MultiLine)
            {
                var before = buffer.Text;
                buffer.Insert("\n");
                Show();
                if (buffer.Text != before)
                    OnValueChanged?.Invoke(buffer.Text);
            }
            else
                EndEdit();
        }
    }

    static void CopyOut(string clip)
    {
        if (clip.Length > 0)
            Clipboard.SetText(clip);
    }

    void Show()
    {
        if (textComponent != null)
        {
            textComponent.Value = buffer.Display;
            if (caret == null)
            {
                caret =
                    textComponent.GetComponent<TextCaret>()
                    ?? textComponent.AddComponent<TextCaret>();
                caret.Field = this;
                caret.RaycastTarget = false;
            }
        }
        if (Placeholder != null)
            Placeholder.Enabled = buffer.Text.Length == 0 && buffer.Composition.Length == 0;
    }
}
