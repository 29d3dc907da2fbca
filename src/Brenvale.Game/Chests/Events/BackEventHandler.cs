namespace Brenvale.Game;

/// <summary>Raised after the player closed a finished chest show with OK.</summary>
public delegate void BackEventHandler(object sender, EventArgs e);
