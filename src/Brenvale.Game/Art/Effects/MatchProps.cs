using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The small templates of a match scene: the fire on a burst arrow and the distance flags along the lane.</summary>
public static class MatchProps
{
    /// <summary>The distance flag's template, which the match controllers copy along the lane.</summary>
    public static readonly string DistFlagPath = ResourceManager.pathSencePref + "DistFlag";

    public static void Register()
    {
        var fire = ResourceManager.pathParticlePref + "brenvales/arrow_fire";
        if (!Templates.Contains(fire))
            Templates.Register(fire, ArrowFire);
        var flag = DistFlagPath;
        if (!Templates.Contains(flag))
            Templates.Register(flag, DistFlag);
    }

    /// <summary>Flames streaming back from a burning arrow's head.</summary>
    public static SceneObject ArrowFire()
    {
        var o = new SceneObject("arrow_fire");
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = true;
        p.EmissionRate = 90;
        p.MaxParticles = 120;
        p.StartLifetime = new Vector2(0.15f, 0.35f);
        p.StartSpeed = new Vector2(0.2f, 0.6f);
        p.StartSize = new Vector2(0.03f, 0.07f);
        p.StartColor = Color.FromHex("#FFE066");
        p.StartColorB = Color.FromHex("#FF7A1A");
        p.EndColor = Color.FromHex("#C0262D").WithAlpha(0);
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 20;
        p.EmitAxis = -Vector3.UnitZ;
        p.WorldSpace = true;
        return o;
    }

    /// <summary>A row of pennants on short poles at every 10 m down one side of the lane, their colours stepping with the distance.</summary>
    public static SceneObject DistFlag()
    {
        var root = new SceneObject("DistFlag");
        var b = new MeshBuilder();
        uint[] colours = [0xFFD23F, 0xFF8A3D, 0xE0412E, 0x7C4DDB, 0x1F7FE0];
        for (var i = 0; i < colours.Length; i++)
        {
            var z = 10f * (i + 1);
            b.Cylinder(new Vector3(0, 0, z), 0.025f, 1.1f, 6, VenueKit.Hex(0xEDEDED));
            b.Triangle(
                new Vector3(0, 1.08f, z),
                new Vector3(0, 0.82f, z),
                new Vector3(0, 0.95f, z + 0.38f),
                VenueKit.Hex(colours[i])
            );
        }
        var r = root.AddComponent<MeshRenderer>();
        r.Mesh = b.ToMesh("distflags");
        r.Material = new Material { Name = "distflags", DoubleSided = true };
        return root;
    }
}
