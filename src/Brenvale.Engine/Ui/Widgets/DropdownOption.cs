namespace Brenvale.Engine.Ui;

/// <summary>One choice of a dropdown list: its words and an optional picture.</summary>
public sealed record DropdownOption(string Text, Sprite? Image = null);
