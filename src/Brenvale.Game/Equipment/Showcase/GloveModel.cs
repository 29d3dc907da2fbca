using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The archer's glove of the equipment showcase, in parts "Glaves1" (palm and fingers), "Glaves2" (cuff) and "Glaves3" (finger tab), each painted by the material the item names.</summary>
public static class GloveModel
{
    /// <summary>Parts of the glove, which the items' material lists address in order.</summary>
    public const int Parts = 3;

    public static SceneObject Build()
    {
        var root = new SceneObject("wolfarms_skin_new");
        var palm = new MeshBuilder();
        palm.RoundedBox(
            new Vector3(0, 0, 0),
            new Vector3(0.09f, 0.1f, 0.03f),
            0.012f,
            2,
            Color.White
        );
        for (var f = 0; f < 4; f++)
            palm.RoundedBox(
                new Vector3(-0.033f + 0.022f * f, 0.085f - 0.006f * Math.Abs(f - 1.5f), 0),
                new Vector3(0.018f, 0.07f, 0.022f),
                0.008f,
                2,
                Color.White
            );
        palm.RoundedBox(
            new Vector3(0.058f, 0.01f, 0),
            new Vector3(0.02f, 0.06f, 0.022f),
            0.008f,
            2,
            Color.White
        );
        Part(root, 1, palm.ToMesh("glovePalm"));
        var cuff = new MeshBuilder().Cylinder(
            new Vector3(0, -0.1f, 0),
            0.05f,
            0.05f,
            12,
            Color.White
        );
        Part(root, 2, cuff.ToMesh("gloveCuff"));
        var tab = new MeshBuilder().RoundedBox(
            new Vector3(0, 0.03f, -0.02f),
            new Vector3(0.07f, 0.05f, 0.006f),
            0.005f,
            2,
            Color.White
        );
        Part(root, 3, tab.ToMesh("gloveTab"));
        return root;
    }

    static void Part(SceneObject root, int i, Mesh mesh)
    {
        var part = new SceneObject("Glaves" + Invariant.Text(i));
        part.Transform.SetParent(root.Transform, false);
        ModelParts.MeshObject("skin", part, mesh, Material(""), false);
    }

    static readonly Color[] Leathers =
    [
        Color.FromHex("#8E5B34"),
        Color.FromHex("#6E4A2E"),
        Color.FromHex("#A8743F"),
        Color.FromHex("#4E3A2A"),
        Color.FromHex("#B5651D"),
        Color.FromHex("#2F4F6F"),
    ];

    /// <summary>The glove material of a name: a leather tone chosen by the name, so one item always looks the same.</summary>
    public static Material Material(string name)
    {
        var h = 0;
        foreach (var c in name)
            h = h * 31 + c;
        return new Material(Leathers[Math.Abs(h) % Leathers.Length]) { Name = name };
    }
}
