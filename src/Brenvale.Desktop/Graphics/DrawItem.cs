using System.Numerics;
using Brenvale.Engine.Rendering;

namespace Brenvale.Desktop.Graphics;

/// <summary>One mesh to draw this frame, placed in the world, with the layer cameras filter by.</summary>
readonly record struct DrawItem(
    Mesh Mesh,
    Material Material,
    Matrix4x4 World,
    int Layer = 0,
    bool Static = false,
    bool CastShadows = true
);
