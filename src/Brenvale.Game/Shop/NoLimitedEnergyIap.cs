namespace Brenvale.Game;

/// <summary>The unlimited-stamina product on its offer pop-up.</summary>
public class NoLimitedEnergyIap : IapItemBase { }
