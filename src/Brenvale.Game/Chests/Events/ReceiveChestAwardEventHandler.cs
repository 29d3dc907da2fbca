namespace Brenvale.Game;

/// <summary>Raised when a chest show starts and again when its double has been credited.</summary>
public delegate void ReceiveChestAwardEventHandler(object sender, EventArgs e);
