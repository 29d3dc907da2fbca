namespace Brenvale.Desktop.Graphics;

/// <summary>What a camera puts behind the world before drawing.</summary>
enum CameraClear
{
    Sky,
    Color,
    DepthOnly,
    Nothing,
}
