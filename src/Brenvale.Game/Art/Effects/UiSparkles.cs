using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The sparkles of the menus: a gift taken from the free-video list, an equipment type whose item changed, the
/// glow over the training map's stage that the player is up to, and the shimmer round a golden, platinum or diamond
/// chest in a slot, a chest's pop-up and a won chest.</summary>
public static class UiSparkles
{
    public static void Register()
    {
        Reg("brenvales/GetOneAward", () => Burst("GetOneAward", 24, new Vector2(160, 320)));
        Reg("brenvales/SelectEquipItem", () => Burst("SelectEquipItem", 16, new Vector2(100, 220)));
        Reg("brenvales/trainselect", StageGlow);
        foreach (var (quality, name) in ChestNames)
        {
            Reg("chest/tx_chest_" + name, () => ChestGlow("tx_chest_" + name, quality, 44));
            Reg(
                "chest/tx_chest_view_" + name,
                () => ChestGlow("tx_chest_view_" + name, quality, 80)
            );
            Reg(
                "chest/tx_chest_award_" + name,
                () => ChestGlow("tx_chest_award_" + name, quality, 90)
            );
        }
    }

    static readonly (ChestQuality, string)[] ChestNames =
    [
        (ChestQuality.golden, "golden"),
        (ChestQuality.platinum, "platinum"),
        (ChestQuality.diamonds, "dimond"),
    ];

    /// <summary>Motes of the chest's colour rising round it, for as long as it is shown.</summary>
    static SceneObject ChestGlow(string name, ChestQuality quality, float radius)
    {
        var (o, ps) = Stars(name);
        o.RectTransform!.SizeDelta = new Vector2(radius * 2, radius * 2);
        o.GetComponent<UiParticles>()!.Sprite = null;
        ps.Looping = true;
        ps.EmissionRate = radius / 4;
        ps.MaxParticles = 40;
        ps.StartLifetime = new Vector2(0.7f, 1.3f);
        ps.StartSpeed = new Vector2(6, 24);
        ps.StartSize = new Vector2(radius / 10, radius / 5);
        ps.Gravity = new Vector3(0, radius / 2, 0);
        ps.ShapeRadius = radius;
        var c = quality switch
        {
            ChestQuality.golden => Color.FromHex("#FFE27A"),
            ChestQuality.platinum => Color.FromHex("#BFF0FF"),
            _ => Color.FromHex("#D9B8FF"),
        };
        ps.StartColor = c;
        ps.EndColor = Color.FromHex("#FFFFFF").WithAlpha(0);
        return o;
    }

    static void Reg(string name, Func<SceneObject> build) =>
        Templates.Register(ResourceManager.pathParticlePref + name, build);

    /// <summary>One burst of gold stars flying out and fading.</summary>
    static SceneObject Burst(string name, int stars, Vector2 speed)
    {
        var (o, ps) = Stars(name);
        ps.Duration = 1;
        ps.Looping = false;
        ps.EmissionRate = 0;
        ps.Bursts.Add(new ParticleBurst(0, stars));
        ps.StartLifetime = new Vector2(0.5f, 0.9f);
        ps.StartSpeed = speed;
        ps.StartSize = new Vector2(18, 34);
        ps.ShapeRadius = 16;
        return o;
    }

    /// <summary>Stars rising slowly around a stage button, for as long as the map shows it.</summary>
    static SceneObject StageGlow()
    {
        var (o, ps) = Stars("trainselect");
        ps.Looping = true;
        ps.EmissionRate = 10;
        ps.MaxParticles = 30;
        ps.StartLifetime = new Vector2(0.8f, 1.4f);
        ps.StartSpeed = new Vector2(10, 40);
        ps.StartSize = new Vector2(12, 24);
        ps.Gravity = new Vector3(0, 40, 0);
        ps.ShapeRadius = 56;
        return o;
    }

    static (SceneObject, ParticleSystem) Stars(string name)
    {
        var o = Kit.Node(name, 200, 200);
        o.SetActive(false);
        var ps = o.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = true;
        ps.Shape = ParticleShape.Sphere;
        ps.WorldSpace = false;
        ps.StartColor = Color.FromHex("#FFE066");
        ps.EndColor = Color.FromHex("#FFFFFF").WithAlpha(0);
        o.AddComponent<UiParticles>().Sprite = Icons.Star;
        return (o, ps);
    }
}
