using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The pictures of chests, cards and rewards under the sprite paths the managers name: chest icons, card frames by quality, currency pictures and level badges.</summary>
public static class ChestArt
{
    /// <summary>Registers every path; equipment pictures are added by <see cref="EquipIconArt"/>.</summary>
    public static void Register()
    {
        var chests = GameChestDataManager.GetInstance();
        for (var q = ChestQuality.wood; q <= ChestQuality.diamonds; q++)
        {
            var quality = q;
            Sprites.Register(chests.GetChestIconPath(q), () => Icons.Chest(quality));
        }
        // Card frames and backgrounds: cream for normal, blue for excellent, violet for epic.
        Frame("equipment/shop_3", Tone.Cream);
        Frame("equipment/shop_1", Tone.Blue);
        Frame("equipment/shop_2", Tone.Violet);
        Frame("equipment/shop_3a", Tone.Navy);
        Frame("equipment/shop_1a", Tone.Navy);
        Frame("equipment/shop_2a", Tone.Navy);
        // Level badges by quality and the quality bar of a selected slot.
        Disc("equipment/shop_10", Tone.Green);
        Disc("equipment/shop_8", Tone.Blue);
        Disc("equipment/shop_9", Tone.Violet);
        Frame("equipment/shop_11", Tone.Gold);
        // The type panel's plain and selected looks.
        Frame("public/shop_15", Tone.Navy);
        Frame("public/shop_16", Tone.Gold);
        Pic("shop/sc_jb_01", () => Icons.Gold);
        Pic("shop/sc_zs_01", () => Icons.Diamond);
        Add(GlowPath, GlowSvg("#FFF6C8", "#FFD23F"));
        Add(EpicGlowPath, GlowSvg("#F3E6FF", "#B57EDC"));
        Add(MedalGlowPath("jin"), GlowSvg("#FFF6C8", "#FFC21F"));
        Add(MedalGlowPath("yin"), GlowSvg("#FFFFFF", "#B9C4D6"));
        Add(MedalGlowPath("tong"), GlowSvg("#FFE4CC", "#C8783A"));
        Add(RaysPath, RaysSvg);
        EquipIconArt.Register();
    }

    public const string GlowPath = "Sprites/Chests/glow";
    public const string EpicGlowPath = "Sprites/Chests/glow-epic";
    public const string RaysPath = "Sprites/Chests/rays";

    public static Sprite? Glow => Sprites.Load(GlowPath);
    public static Sprite? EpicGlow => Sprites.Load(EpicGlowPath);
    public static Sprite? Rays => Sprites.Load(RaysPath);

    /// <summary>The glow behind a result medal: "jin" gold, "yin" silver, "tong" bronze.</summary>
    public static string MedalGlowPath(string medal) => "Sprites/Chests/glow-medal-" + medal;

    public static Sprite? MedalGlow(string medal) => Sprites.Load(MedalGlowPath(medal));

    static void Add(string path, string svg)
    {
        Sprites.RegisterSvg(path, () => svg);
    }

    /// <summary>A soft round glow with a four-pointed sparkle, the light behind a drawn card.</summary>
    static string GlowSvg(string inner, string outer) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="128" height="128" viewBox="0 0 128 128">
              <title>Glow</title>
              <defs><radialGradient id="g" cx="0.5" cy="0.5" r="0.5">
                <stop offset="0" stop-color="{inner}" stop-opacity="0.95"/><stop offset="0.45" stop-color="{outer}" stop-opacity="0.55"/><stop offset="1" stop-color="{outer}" stop-opacity="0"/>
              </radialGradient></defs>
              <circle cx="64" cy="64" r="64" fill="url(#g)"/>
              <path d="M64 6 L70 58 L122 64 L70 70 L64 122 L58 70 L6 64 L58 58 Z" fill="#FFFFFF" opacity="0.8"/>
            </svg>
            """;

    /// <summary>Light rays turning behind a chest.</summary>
    const string RaysSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="-128 -128 256 256">
          <title>Light rays</title>
          <defs><radialGradient id="r" cx="0" cy="0" r="128" gradientUnits="userSpaceOnUse">
            <stop offset="0" stop-color="#FFF3B0" stop-opacity="0.9"/><stop offset="1" stop-color="#FFD23F" stop-opacity="0"/>
          </radialGradient></defs>
          <g fill="url(#r)">
            <path d="M0 0 L-14 -128 L14 -128 Z"/><path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(30)"/>
            <path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(60)"/><path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(90)"/>
            <path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(120)"/><path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(150)"/>
            <path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(180)"/><path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(210)"/>
            <path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(240)"/><path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(270)"/>
            <path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(300)"/><path d="M0 0 L-14 -128 L14 -128 Z" transform="rotate(330)"/>
          </g>
        </svg>
        """;

    static void Frame(string path, Tone tone) =>
        Sprites.Register(UIBaseManager.RizIderAdErorazAvar(path), KitArt.Card(tone));

    static void Disc(string path, Tone tone) =>
        Sprites.Register(UIBaseManager.RizIderAdErorazAvar(path), KitArt.Disc(tone));

    static void Pic(string path, Func<Sprite?> sprite) =>
        Sprites.Register(UIBaseManager.RizIderAdErorazAvar(path), sprite);
}
