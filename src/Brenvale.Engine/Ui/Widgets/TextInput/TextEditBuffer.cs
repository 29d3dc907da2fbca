using System.Globalization;
using System.Text;

namespace Brenvale.Engine.Ui;

/// <summary>The text being typed into a field: its caret, selection and the unfinished input of an input method.</summary>
/// <remarks>Positions count UTF-16 units but always fall between whole characters, so a caret never splits a pair.</remarks>
public sealed class TextEditBuffer
{
    string text = "";

    public string Text => text;

    /// <summary>Where the caret is, 0 to the text's length.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    /// <summary>Text an input method is still composing, shown at the caret but not yet part of the text.</summary>
    public string Composition { get; private set; } = "";

    /// <summary>The most characters the text may hold; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>Whether line breaks may be typed; a single-line field turns pasted line breaks into spaces.</summary>
    public bool MultiLine { get; set; }

    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);

    /// <summary>Replaces the whole text (filtered and cut to the limit) and puts the caret at its end.</summary>
    public void SetText(string? value)
    {
        text = "";
        Caret = Anchor = 0;
        Composition = "";
        Insert(value ?? "", filter: false);
    }

    /// <summary>The text as shown: masked for passwords, with any composition at the caret.</summary>
    public string Display
    {
        get
        {
            var shown = ContentType == ContentType.Password ? new string('*', Length(text)) : text;
            if (Composition.Length == 0)
                return shown;
            int at = ContentType == ContentType.Password ? Length(text[..Caret]) : Caret;
            return shown[..at] + Composition + shown[at..];
        }
    }

    /// <summary>Types text at the caret, replacing any selection; characters the field refuses are dropped.</summary>
    public bool Insert(string typed) => Insert(typed, filter: true);

    bool Insert(string typed, bool filter)
    {
        Composition = "";
        var sb = new StringBuilder();
        string before = text[..SelectionStart];
        string after = text[SelectionEnd..];
        int room =
            CharacterLimit > 0 ? CharacterLimit - Length(before) - Length(after) : int.MaxValue;
        foreach (var g in Elements(typed))
        {
            if (room <= 0)
                break;
            var ch = g;
            if (ch is "\r\n" or "\r" or "\n")
            {
                if (!MultiLine)
                {
                    if (filter)
                        continue;
                    ch = " ";
                }
                else
                    ch = "\n";
            }
            if (!Accepts(before + sb, ch, after))
                continue;
            sb.Append(ch);
            room--;
        }
        if (sb.Length == 0 && !HasSelection)
            return false;
        text = before + sb + after;
        Caret = Anchor = before.Length + sb.Length;
        return true;
    }

    /// <summary>Pastes text: like typing, except that a single-line field keeps pasted line breaks as spaces.</summary>
    public bool Paste(string? clip)
    {
        if (string.IsNullOrEmpty(clip))
            return false;
        if (!MultiLine)
            clip = clip.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' ');
        return Insert(clip);
    }

    /// <summary>Shows an input method's unfinished text at the caret.</summary>
    public void Compose(string? pending) => Composition = pending ?? "";

    /// <summary>Deletes the selection or the character before the caret.</summary>
    public bool Backspace()
    {
        if (DeleteSelection())
            return true;
        if (Caret == 0)
            return false;
        int from = Previous(Caret);
        text = text[..from] + text[Caret..];
        Caret = Anchor = from;
        return true;
    }

    /// <summary>Deletes the selection or the character after the caret.</summary>
    public bool Delete()
    {
        if (DeleteSelection())
            return true;
        if (Caret >= text.Length)
            return false;
        text = text[..Caret] + text[Next(Caret)..];
        return true;
    }

    public void MoveLeft(bool select = false) =>
        MoveTo(HasSelection && !select ? SelectionStart : Previous(Caret), select);

    public void MoveRight(bool select = false) =>
        MoveTo(HasSelection && !select ? SelectionEnd : Next(Caret), select);

    public void Home(bool select = false) => MoveTo(0, select);

    public void End(bool select = false) => MoveTo(text.Length, select);

    public void SelectAll()
    {
        Anchor = 0;
        Caret = text.Length;
    }

    /// <summary>Puts the caret at a position (snapped to a whole character), extending the selection when asked.</summary>
    public void MoveTo(int position, bool select = false)
    {
        Caret = Snap(Math.Clamp(position, 0, text.Length));
        if (!select)
            Anchor = Caret;
    }

    /// <summary>The selected text, empty for a password field, which must not be copied out.</summary>
    public string Copy() =>
        ContentType == ContentType.Password ? "" : text[SelectionStart..SelectionEnd];

    /// <summary>Copies and removes the selection.</summary>
    public string Cut()
    {
        var clip = Copy();
        DeleteSelection();
        return clip;
    }

    bool DeleteSelection()
    {
        if (!HasSelection)
            return false;
        text = text[..SelectionStart] + text[SelectionEnd..];
        Caret = Anchor = SelectionStart;
        return true;
    }

    bool Accepts(string before, string ch, string after)
    {
        char c = ch[0];
        switch (ContentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c)
                    || (c == '-' && before.Length == 0 && !after.StartsWith('-'));
            case ContentType.DecimalNumber:
                return char.IsAsciiDigit(c)
                    || (c == '-' && before.Length == 0 && !after.StartsWith('-'))
                    || (c == '.' && !before.Contains('.') && !after.Contains('.'));
            case ContentType.Alphanumeric:
                return char.IsAsciiLetterOrDigit(c);
            default:
                return !char.IsControl(c) || c == '\n';
        }
    }

    int Previous(int at)
    {
        int last = 0;
        foreach (var i in Boundaries())
        {
            if (i >= at)
                break;
            last = i;
        }
        return last;
    }

    int Next(int at)
    {
        foreach (var i in Boundaries())
            if (i > at)
                return i;
        return text.Length;
    }

    int Snap(int at)
    {
        int last = 0;
        foreach (var i in Boundaries())
        {
            if (i > at)
                break;
            last = i;
        }
        return last;
    }

    IEnumerable<int> Boundaries()
    {
        yield return 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
            yield return e.ElementIndex + ((string)e.Current).Length;
    }

    static IEnumerable<string> Elements(string s)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext())
            yield return (string)e.Current;
    }

    static int Length(string s) => new StringInfo(s).LengthInTextElements;
}
