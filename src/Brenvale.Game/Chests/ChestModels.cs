/*
 * Builds six chest models from simple meshes and registers a builder for each under the game's
 * template path. Build assembles a root with a body, a hinged lid, an inner glow and particle
 * children, then lets AddClips add the animation states and attaches the ChestAnimator that
 * receives the clip events. Clips reach the parts by path, such as "body/lid", so the object names
 * in Build and the track names in AddClips must agree. The quality's number, 0 to 5, sets the
 * amount of bands, studs and sparks.
 */
using Brenvale.Engine.Rendering;

namespace Brenvale.Game;

/// <summary>The six treasure chests of the opening show, built in code: wood to diamonds, each richer in bands, studs and glow.</summary>
/// <remarks>
/// A chest falls in by itself when created, lifts its lid on the animator's bool "Open" and bounces on the trigger
/// "Pop"; its animation calls <see cref="ChestAnimator.ChestDrop"/> at the landing, <see cref="ChestAnimator.ChestOpen"/>
/// when the lid is up and <see cref="ChestAnimator.ChestPop"/> at each card. Sizes are metres, the chest 1 m wide.
/// </remarks>
public static class ChestModels
{
    /// <summary>Metres the chest falls from.</summary>
    public const float DropHeight = 2.4f;

    /// <summary>Seconds of the fall, the lid's opening and one card's bounce.</summary>
    public const float DropTime = 0.55f,
        OpenTime = 0.6f,
        PopTime = 0.35f;

    /// <summary>Registers the templates "chest/chest_1" (wood) to "chest/chest_6" (diamonds).</summary>
    public static void Register()
    {
        for (var q = 0; q < 6; q++)
        {
            var quality = (ChestQuality)q;
            var path = ResourceManager.pathGamePref + "chest/chest_" + Invariant.Text(q + 1);
            // A path that is already registered keeps its template, so Register may run again and
            // the earlier builder wins.
            if (!Templates.Contains(path))
                Templates.Register(path, () => Build(quality));
        }
    }

    readonly record struct Look(Color Wood, Color Band, Color Stud, Color Glow);

    /// <summary>
    /// Diamonds are the default arm, so a value outside the enumeration also gets the diamonds
    /// colours.
    /// </summary>
    static Look LookOf(ChestQuality q) =>
        q switch
        {
            ChestQuality.wood => new(C("#9A6434"), C("#5B5F66"), C("#8C9097"), C("#FFE9A8")),
            ChestQuality.bronze => new(C("#8A4F2A"), C("#C27A3A"), C("#E8A25C"), C("#FFD08A")),
            ChestQuality.silver => new(C("#4F6C8C"), C("#C9D3DE"), C("#F2F6FA"), C("#DDEBFF")),
            ChestQuality.golden => new(C("#B8342C"), C("#F5B82E"), C("#FFE27A"), C("#FFE27A")),
            ChestQuality.platinum => new(C("#1F5FAF"), C("#E4ECF5"), C("#9FE3FF"), C("#BFF0FF")),
            _ => new(C("#5B2FA8"), C("#F5B82E"), C("#7DE3FF"), C("#D9B8FF")),
        };

    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>One chest with its animator, its effects and its event relay.</summary>
    public static SceneObject Build(ChestQuality quality)
    {
        var look = LookOf(quality);
        int rich = (int)quality;
        var root = new SceneObject("chest_" + Invariant.Text(rich + 1));
        // The body starts at DropHeight, the first key of the Bounce curve, so the chest is
        // already in the air before the animator moves it.
        var body = ModelParts.Empty("body", root, new Vector3(0, DropHeight, 0));

        var b = new MeshBuilder();
        // Centred at 0.24 with a height of 0.48, the box stands on y = 0 and ends at 0.48, which
        // is where the lid's hinge is placed.
        b.RoundedBox(new Vector3(0, 0.24f, 0), new Vector3(1f, 0.48f, 0.66f), 0.04f, 2, look.Wood);
        // Planks: darker grooves along the front and back.
        for (var i = 1; i < 3; i++)
        {
            // Grooves at 0.16 and 0.32 divide the 0.48 m side into three equal planks.
            var y = 0.16f * i;
            // The wood's front face lies at z = -0.33. The groove reaches from -0.329 to -0.333,
            // so it stands slightly proud and does not flicker against the wood.
            b.Box(
                new Vector3(0, y, -0.331f),
                new Vector3(0.96f, 0.012f, 0.004f),
                Darker(look.Wood)
            );
            b.Box(new Vector3(0, y, 0.331f), new Vector3(0.96f, 0.012f, 0.004f), Darker(look.Wood));
        }
        // The depth of 0.68 is a little more than the body's 0.66, so the bands stand out 0.01 m
        // at the front and back.
        Bands(b, look, rich, 0.24f, 0.5f, 0.68f);
        // The lock plate on the front.
        b.Box(new Vector3(0, 0.42f, -0.345f), new Vector3(0.16f, 0.18f, 0.03f), look.Band);
        b.Box(new Vector3(0, 0.4f, -0.362f), new Vector3(0.04f, 0.07f, 0.01f), C("#2A2A30"));
        ModelParts.MeshObject("base", body, b.ToMesh("chestBase"), ModelParts.Painted("chest"));

        // The lid hinges on the back top edge, so its pivot sits there.
        var lid = ModelParts.Empty("lid", body, new Vector3(0, 0.48f, 0.33f));
        var l = new MeshBuilder();
        // Lid coordinates are relative to the hinge: z = -0.33 brings the lid back over the middle
        // of the body, and a height of 0.22 centred at 0.11 starts at hinge level. Turning the lid
        // object then swings the mesh about its back edge.
        l.RoundedBox(
            new Vector3(0, 0.11f, -0.33f),
            new Vector3(1.02f, 0.22f, 0.68f),
            0.08f,
            3,
            look.Wood
        );
        Bands(l, look, rich, 0.11f, 0.24f, 0.7f, zOffset: -0.33f);
        l.Box(new Vector3(0, 0.02f, -0.68f), new Vector3(0.14f, 0.1f, 0.03f), look.Band);
        // The knob's radius grows with quality: 0.06 for golden, 0.07 for platinum and 0.08 for
        // diamonds.
        if (quality >= ChestQuality.golden)
            l.Sphere(new Vector3(0, 0.24f, -0.33f), 0.06f + 0.01f * (rich - 3), 10, 8, look.Stud);
        ModelParts.MeshObject("lidMesh", lid, l.ToMesh("chestLid"), ModelParts.Painted("chest"));

        // The light inside, seen when the lid is up.
        var inner = new MeshBuilder().Box(
            new Vector3(0, 0.47f, 0),
            new Vector3(0.9f, 0.01f, 0.56f),
            look.Glow
        );
        ModelParts.MeshObject(
            "glowInside",
            body,
            inner.ToMesh("glow"),
            new Material(Color.White) { Unlit = true },
            false
        );

        // The burst grows from 30 sparks for wood to 80 for diamonds.
        Sparkles(root, "tx_xiangz", look.Glow, 30 + 10 * rich, new Vector3(0, 0.5f, 0), up: true);
        Sparkles(root, "tx_yanchen", C("#D8C8A8"), 24, new Vector3(0, 0.05f, 0), up: false);
        // Both effects start inactive, so their bursts wait until something activates them. The
        // names must match those given to Sparkles, or the lookup yields null and this throws.
        root.Transform.Find("tx_xiangz")!.SceneObject.SetActive(false);
        root.Transform.Find("tx_yanchen")!.SceneObject.SetActive(false);
        if (quality >= ChestQuality.silver)
        {
            // The outer radius runs from 0.85 for silver to 1.0 for diamonds, around a fixed inner
            // radius of 0.55.
            var halo = new MeshBuilder().Annulus(0.55f, 0.75f + 0.05f * rich, 0, look.Glow, 48);
            var show = ModelParts.MeshObject(
                "showEffect",
                root,
                halo.ToMesh("halo"),
                new Material(Color.White) { Unlit = true, Transparent = true },
                false
            );
            show.Transform.LocalPosition = new Vector3(0, 0.3f, 0.45f);
            show.SetActive(false);
        }

        var anim = root.AddComponent<Animator>();
        AddClips(anim);
        // The relay shares the animator's object because the clip events look it up with
        // GetComponent.
        var relay = root.AddComponent<ChestAnimator>();
        relay.animator = anim;
        return root;
    }

    /// <summary>
    /// Scales the colour to 70 % and keeps its alpha.
    /// </summary>
    static Color Darker(Color c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);

    /// <summary>Metal bands round a block, and studs on them for the richer chests.</summary>
    static void Bands(
        MeshBuilder b,
        Look look,
        int rich,
        float y,
        float height,
        float depth,
        float zOffset = 0
    )
    {
        // Golden and richer chests get three bands, at x = -0.38, 0 and 0.38; the others get two,
        // at -0.36 and 0.36.
        var count = rich >= 3 ? 3 : 2;
        for (var i = 0; i < count; i++)
        {
            var x = count == 2 ? (i == 0 ? -0.36f : 0.36f) : -0.38f + 0.38f * i;
            b.Box(new Vector3(x, y, zOffset), new Vector3(0.08f, height + 0.02f, depth), look.Band);
            // Wood has no studs. Otherwise each band gets two on its front, 30 % of the height
            // above and below the middle: for the body that is 0.24 ± 0.15, so y = 0.09 and 0.39.
            if (rich >= 1)
                for (var s = -1; s <= 1; s += 2)
                    b.Sphere(
                        new Vector3(x, y + s * height * 0.3f, zOffset - depth / 2 - 0.005f),
                        0.018f,
                        6,
                        4,
                        look.Stud
                    );
        }
        // Gems on the diamonds chest.
        if (rich == 5)
            for (var i = -1; i <= 1; i += 2)
                b.Icosphere(
                    new Vector3(0.18f * i, y, zOffset - depth / 2 - 0.01f),
                    0.035f,
                    0,
                    C("#7DE3FF")
                );
    }

    /// <summary>
    /// Makes a one-shot effect in one of two styles: with up, small fast sparks in a cone that
    /// gravity pulls back; without it, large slow puffs spreading in a sphere and braked by strong
    /// drag.
    /// </summary>
    static void Sparkles(SceneObject root, string name, Color color, int count, Vector3 at, bool up)
    {
        var o = ModelParts.Empty(name, root, at);
        var p = o.AddComponent<ParticleSystem>();
        p.Looping = false;
        p.Duration = 1.2f;
        p.EmissionRate = 0;
        // The steady emission rate is 0, so this burst at time 0 supplies all the particles.
        p.Bursts.Add(new ParticleBurst(0, count));
        p.StartLifetime = new Vector2(0.5f, 1.1f);
        p.StartSpeed = up ? new Vector2(1.2f, 2.6f) : new Vector2(0.6f, 1.2f);
        p.StartSize = up ? new Vector2(0.04f, 0.09f) : new Vector2(0.12f, 0.22f);
        p.StartColor = color;
        // Ending on the same colour with zero alpha makes the particles fade out without changing
        // hue.
        p.EndColor = new Color(color.R, color.G, color.B, 0);
        p.Shape = up ? ParticleShape.Cone : ParticleShape.Sphere;
        p.ConeAngle = 35;
        p.ShapeRadius = up ? 0.3f : 0.5f;
        p.EmitAxis = up ? Vector3.UnitY : Vector3.UnitY;
        p.Gravity = up ? new Vector3(0, -2f, 0) : Vector3.Zero;
        p.Drag = up ? 0.5f : 2f;
        p.WorldSpace = false;
    }

    /// <summary>Drop, wait, open, opened and pop, with the three moments as clip events.</summary>
    static void AddClips(Animator anim)
    {
        // A curve from (0, 0) to (1, 0) is flat and pins its property at 0; here it keeps the lid
        // shut during the fall.
        var drop = new AnimationClip("Drop", DropTime)
            .Track("body", AnimatedProperty.PositionY, Bounce())
            .Track("body/lid", AnimatedProperty.RotationX, AnimationCurve.Linear(0, 0, 1, 0))
            .Event(DropTime, a => a.GetComponent<ChestAnimator>()?.ChestDrop());
        // The body was built at DropHeight, so this clip and the later ones hold its height at 0
        // themselves instead of relying on where Drop left it.
        var idle = new AnimationClip("Idle", 1.6f, loop: true)
            .Track("body", AnimatedProperty.ScaleY, Wobble(1, 0.015f, 1.6f))
            .Track("body", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 0));
        // The event comes at 60 % of the clip, 0.36 s in, while the lid is still on its way to 105
        // degrees.
        var open = new AnimationClip("Opening", OpenTime)
            .Track(
                "body/lid",
                AnimatedProperty.RotationX,
                AnimationCurve.EaseInOut(0, 0, OpenTime, 105)
            )
            .Track("body", AnimatedProperty.ScaleY, Squash(OpenTime))
            .Track("body", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 0))
            .Event(OpenTime * 0.6f, a => a.GetComponent<ChestAnimator>()?.ChestOpen());
        var opened = new AnimationClip("Opened", 1.2f, loop: true)
            .Track("body/lid", AnimatedProperty.RotationX, Wobble(105, 3, 1.2f))
            .Track("body", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 0));
        // The event fires 0.14 s in, just after the lid's lowest point at about 0.12 s, so the
        // card leaves as the lid swings up again.
        var pop = new AnimationClip("Pop", PopTime)
            .Track("body", AnimatedProperty.ScaleY, Squash(PopTime))
            .Track("body/lid", AnimatedProperty.RotationX, Flap(PopTime))
            .Track("body", AnimatedProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 0))
            .Event(PopTime * 0.4f, a => a.GetComponent<ChestAnimator>()?.ChestPop());
        anim.AddState("Drop", drop)
            .AddState("Idle", idle)
            .AddState("Opening", open)
            .AddState("Opened", opened)
            .AddState("Pop", pop);
        // Drop runs first and passes to Idle, which loops until Open is set. Opening then plays
        // once into Opened, and each Pop makes a round trip from Opened and back. An exit time of
        // 1 lets a clip finish before the state changes. No transition returns to Idle, so the
        // chest does not close again.
        anim.DefaultState = "Drop";
        anim.AddTransition(new AnimatorTransition("Drop", "Idle") { ExitTime = 1 });
        anim.AddTransition(
            new AnimatorTransition(
                "Idle",
                "Opening",
                new AnimatorCondition("Open", AnimatorConditionMode.If)
            )
        );
        anim.AddTransition(new AnimatorTransition("Opening", "Opened") { ExitTime = 1 });
        anim.AddTransition(
            new AnimatorTransition(
                "Opened",
                "Pop",
                new AnimatorCondition("Pop", AnimatorConditionMode.If)
            )
        );
        anim.AddTransition(new AnimatorTransition("Pop", "Opened") { ExitTime = 1 });
    }

    /// <summary>Falls and bounces once before it rests at 0.</summary>
    static AnimationCurve Bounce() =>
        new(
            new Keyframe(0, DropHeight),
            new Keyframe(DropTime * 0.7f, 0),
            new Keyframe(DropTime * 0.85f, 0.12f),
            new Keyframe(DropTime, 0)
        );

    /// <summary>
    /// Starts and ends at 1 so that it joins its neighbours without a jump. Over 0.6 s it is
    /// squeezed to 0.86 at 0.18 s and stretched to 1.06 at 0.39 s.
    /// </summary>
    static AnimationCurve Squash(float length) =>
        new(
            new Keyframe(0, 1),
            new Keyframe(length * 0.3f, 0.86f),
            new Keyframe(length * 0.65f, 1.06f),
            new Keyframe(length, 1)
        );

    /// <summary>
    /// Dips the open lid from 105 to 80 degrees and back; both ends equal the middle of the Opened
    /// wobble, so the change of state does not show.
    /// </summary>
    static AnimationCurve Flap(float length) =>
        new(new Keyframe(0, 105), new Keyframe(length * 0.35f, 80), new Keyframe(length, 105));

    /// <summary>
    /// Begins and ends at mid, so a looping clip has no seam. Wobble(105, 3, 1.2) peaks at 108 at
    /// 0.3 s and bottoms at 102 at 0.9 s.
    /// </summary>
    static AnimationCurve Wobble(float mid, float amp, float length) =>
        new(
            new Keyframe(0, mid),
            new Keyframe(length * 0.25f, mid + amp),
            new Keyframe(length * 0.75f, mid - amp),
            new Keyframe(length, mid)
        );
}
