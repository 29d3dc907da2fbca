namespace Brenvale.Game;

/// <summary>The gift offer of the highest duel stage gift on sale, with its countdown.</summary>
public class MultiStageIap : IapItemBase { }
