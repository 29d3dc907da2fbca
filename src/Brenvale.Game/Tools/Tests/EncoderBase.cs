namespace Brenvale.Game;

/// <summary>An empty test component kept as a placeholder in its test scene.</summary>
public sealed class EncoderBase : Component;
