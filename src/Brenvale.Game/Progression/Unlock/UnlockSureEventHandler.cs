namespace Brenvale.Game;

/// <summary>Raised when the player confirms a newly unlocked stage.</summary>
public delegate void UnlockSureEventHandler(object sender, EventArgs e);
