namespace Brenvale.Game;

/// <summary>Told when a paged view scrolls.</summary>
public delegate void ScrollLevEventHandler(object sender, EventArgs e);
