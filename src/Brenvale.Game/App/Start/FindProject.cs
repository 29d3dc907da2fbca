namespace Brenvale.Game;

/// <summary>An empty type kept with the scene set-up; it holds nothing and does nothing.</summary>
public class FindProject { }
