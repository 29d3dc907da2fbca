namespace Brenvale.Game;

/// <summary>Raised when a chest lands.</summary>
public delegate void ChestDropEventHandler(object sender, EventArgs e);
