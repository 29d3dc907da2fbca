namespace Brenvale.Game;

/// <summary>One control of an editor's form: a number field, a dropdown of options or a check box, with its caption.</summary>
public sealed record EditorField(
    string Name,
    string Caption,
    IReadOnlyList<string>? Options = null,
    bool IsToggle = false
);
