namespace Brenvale.Game;

/// <summary>Asks the chest slot panel to open the chest of a slot.</summary>
public delegate void ShowReceiveSlotEventHandler(object sender, ShowReceiveSlotEventArgs e);
