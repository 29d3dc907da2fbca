namespace Brenvale.Game;

/// <summary>Tells a result screen that the chest of an open-now pop-up was paid for and may be opened.</summary>
public delegate void OpenChestNowEventArgs(object sender, EventArgs e);
