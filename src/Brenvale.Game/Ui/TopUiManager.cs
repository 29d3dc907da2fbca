using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The bar at the top of the menu screens: gold, diamonds, stamina with its countdown, and the player's card.</summary>
public partial class TopUiManager : Component { }
