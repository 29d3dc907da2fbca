namespace Brenvale.Game;

/// <summary>Tells the chest slot panel that the slots changed.</summary>
public delegate void StartOpenChestEventHandler(object sender, EventArgs e);
