namespace Brenvale.Engine;

/// <summary>One animated value: the object at <see cref="Path"/> below the animator ("" for its own), a property and a curve over the clip's seconds.</summary>
public sealed record AnimationTrack(string Path, AnimatedProperty Property, AnimationCurve Curve);
