namespace Brenvale.Game;

/// <summary>Tells the free-gift button that a video gift was paid.</summary>
public delegate void ReceiveAdvGiftEventHandler(object sender, EventArgs e);
