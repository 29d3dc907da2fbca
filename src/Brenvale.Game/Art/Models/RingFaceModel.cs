using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The classic ring face: ten scoring rings and the inner X, drawn as geometry so the rings stay sharp at any distance.</summary>
public static class RingFaceModel
{
    public static readonly Color Gold = Color.FromHex("#F7D33A");
    public static readonly Color Red = Color.FromHex("#E5383B");
    public static readonly Color Blue = Color.FromHex("#2F9BE0");
    public static readonly Color Black = Color.FromHex("#2A2A30");
    public static readonly Color White = Color.FromHex("#F4F1EA");

    /// <summary>The colour of ring k (1 outermost, 10 the gold ten).</summary>
    public static Color RingColor(int k) =>
        k switch
        {
            <= 2 => White,
            <= 4 => Black,
            <= 6 => Blue,
            <= 8 => Red,
            _ => Gold,
        };

    /// <summary>
    /// Builds a face "bridle" whose pivot is the centre of its front surface, facing along +z, with rings
    /// <paramref name="ring"/> metres wide: a <see cref="BridleManager"/>, a disc collider over the rings,
    /// the highlight children of rings 1 to 11, "bullseye" and the computer's aim points.
    /// </summary>
    public static SceneObject Build(float ring = 0.06f, string name = "bridle")
    {
        var face = new SceneObject(name);
        var b = new MeshBuilder();
        var edge = Color.FromHex("#55504A");
        for (var k = 1; k <= 10; k++)
        {
            float outer = ring * (11 - k),
                inner = ring * (10 - k);
            b.Annulus(inner, outer, 0, RingColor(k));
            // A thin line between rings, as printed on a real face.
            var line = k is 3 or 4 ? White : edge;
            b.Annulus(outer - ring * 0.04f, outer, -0.0005f, line);
        }
        b.Annulus(ring * 0.48f, ring * 0.52f, -0.0006f, edge);
        // Backing: a straw boss behind the paper. Its front is only the rim round the rings, in their plane: a cap
        // a millimetre behind them is closer than the depth buffer can tell apart at 20 m, and shows through.
        var straw = Color.FromHex("#C9A66B");
        b.Annulus(ring * 10, ring * 11.2f, 0, straw);
        b.Push(
            Vector3.Zero,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            Vector3.One
        );
        b.Cylinder(Vector3.Zero, ring * 11.2f, 0.12f, 40, straw, caps: false);
        b.Pop();
        b.Annulus(0, ring * 11.2f, 0.12f, straw);
        var mat = ModelParts.Painted("ringface");
        mat.DoubleSided = true;
        var r = face.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("ringface");
        r.Material = mat;
        var disc = face.AddComponent<DiscCollider>();
        disc.Radius = ring * 10 + 0.02f;
        face.AddComponent<BridleManager>();

        var glow = new Material(Color.White)
        {
            Name = "highlight",
            Unlit = true,
            DoubleSided = true,
        };
        for (var k = 1; k <= 11; k++)
        {
            var h = new MeshBuilder();
            if (k == 11)
                h.Annulus(0, ring * 0.5f, -0.0015f, Color.FromHex("#FFF6B0"), 48);
            else
                h.Annulus(ring * (10 - k), ring * (11 - k), -0.0015f, Color.FromHex("#FFF6B0"));
            var o = ModelParts.MeshObject(
                "highlight" + Invariant.Text(k),
                face,
                h.ToMesh(),
                glow,
                false
            );
            o.SetActive(false);
        }
        var eye = new MeshBuilder().Annulus(
            ring * 0.5f,
            ring * 1.2f,
            -0.002f,
            Color.FromHex("#FFFFFF"),
            48
        );
        ModelParts.MeshObject("bullseye", face, eye.ToMesh(), glow, false).SetActive(false);

        var inPoints = ModelParts.Empty("aiinpoints", face, Vector3.Zero);
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.PI * 2 / 5;
            ModelParts.Empty(
                "in" + Invariant.Text(i),
                inPoints,
                i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * ring * 2
            );
        }
        var outPoints = ModelParts.Empty("aioutpoints", face, Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + 0.4f;
            ModelParts.Empty(
                "out" + Invariant.Text(i),
                outPoints,
                new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * ring * 13
            );
        }
        return face;
    }
}
