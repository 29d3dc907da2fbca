namespace Brenvale.Game;

/// <summary>Tells the opener of a reward pop-up that the multiplied reward was credited.</summary>
public delegate void ReceiveSpinRewarEventHandler(object sender, EventArgs e);
