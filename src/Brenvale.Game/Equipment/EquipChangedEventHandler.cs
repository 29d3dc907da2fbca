namespace Brenvale.Game;

/// <summary>Raised by an equipment pop-up after cards, essence or currencies changed, so the screens beneath redraw.</summary>
public delegate void EquipChangedEventHandler(object sender, EventArgs e);
