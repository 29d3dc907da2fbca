namespace Brenvale.Game;

/// <summary>Told after a successful social login and profile load.</summary>
public delegate void FBLoginEventHandler(object sender, EventArgs e);
