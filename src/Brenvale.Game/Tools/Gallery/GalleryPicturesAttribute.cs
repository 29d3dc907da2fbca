namespace Brenvale.Game;

/// <summary>Marks a static method without parameters that registers a feature's gallery entries; the gallery calls each once.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryPicturesAttribute : Attribute;
