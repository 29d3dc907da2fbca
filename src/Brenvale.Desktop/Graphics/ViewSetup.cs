using System.Numerics;
using Brenvale.Engine;
using Brenvale.Engine.Rendering;
using Brenvale.Engine.Ui;

namespace Brenvale.Desktop.Graphics;

/// <summary>One camera's view this frame: where it looks from, what it sees and where on the screen it draws.</summary>
sealed class ViewSetup
{
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public float FieldOfView = 60;
    public float Near = 0.05f;
    public float Far = 1000;

    /// <summary>Part of the design area drawn into, 0 to 1, origin bottom left.</summary>
    public Rect Viewport = new(0, 0, 1, 1);

    public RenderTarget? Target;
    public CameraClear Clear = CameraClear.Sky;
    public Color Background = Color.Black;

    /// <summary>Bit per layer that this camera sees.</summary>
    public int CullingMask = -1;
}
