namespace Brenvale.Game;

/// <summary>Raised when a chest pops out a card.</summary>
public delegate void ChestPopEventHandler(object sender, EventArgs e);
