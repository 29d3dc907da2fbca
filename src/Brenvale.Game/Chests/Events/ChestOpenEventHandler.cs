namespace Brenvale.Game;

/// <summary>Raised when a chest's lid is up.</summary>
public delegate void ChestOpenEventHandler(object sender, EventArgs e);
