namespace Brenvale.Game;

/// <summary>Told that an item was bought, so the screen that shows it can refresh.</summary>
public delegate void BuySucessEventHandler(object sender, EventArgs e);
