namespace Brenvale.Engine.Rendering;

/// <summary>What a camera puts behind the world before drawing it.</summary>
public enum CameraClear
{
    /// <summary>The environment's sky and clouds.</summary>
    Sky,

    /// <summary>The camera's <see cref="Camera.Background"/> colour.</summary>
    Color,

    /// <summary>Keeps the picture beneath and draws over it, as an overlay camera does.</summary>
    DepthOnly,

    /// <summary>Keeps both picture and depth.</summary>
    Nothing,
}
