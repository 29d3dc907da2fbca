namespace Brenvale.Game;

/// <summary>Told after a pop-up has closed, so that its opener can go on.</summary>
public delegate void BorderCloseEventHandler(object sender, EventArgs e);
