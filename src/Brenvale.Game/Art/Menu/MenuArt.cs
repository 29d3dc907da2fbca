/*
 * Puts the menu pictures into the engine's sprite registry, keyed by resource path, and looks
 * three of them up again. Register gives Sprites a function for each picture, so the drawing work
 * waits until Sprites calls that function. The three properties load by the same path constants
 * that Register uses, so Register has to run first for them to find these drawings. Flags and
 * heads are registered from here too, so one call covers the whole set.
 */
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The drawn pictures of the splash, loading and menu screens: the sky over the range, the logo and the turning sight.</summary>
public static class MenuArt
{
    public const string BackdropPath = "Sprites/Menu/backdrop";
    public const string LogoPath = "Sprites/Menu/logo";
    public const string SightPath = "Sprites/Menu/sight";

    /// <summary>
    /// These three hold nothing themselves: each read asks Sprites again by path. The result may be
    /// null, so a caller has to cope with a missing picture.
    /// </summary>
    public static Sprite? Backdrop => Sprites.Load(BackdropPath);
    public static Sprite? Logo => Sprites.Load(LogoPath);
    public static Sprite? Sight => Sprites.Load(SightPath);

    /// <summary>Registers the pictures under their resource paths, with the flags and heads.</summary>
    public static void Register()
    {
        // Nearly every menu screen and pop-up shows it, full screen, and it takes the longest of all to draw: kept.
        Sprites.Register(
            BackdropPath,
            () => Sprites.FromSvg(BackdropPath, MenuBackdrop.Build())?.With(kept: true)
        );
        Add(LogoPath, LogoSvg);
        Add(SightPath, SightSvg);
        // ResourceManager turns the short key into the full path, so the picture is found by code
        // that passes the same key through the same method.
        Add(ResourceManager.RizIderAdErorazAvar("public/google_1"), PlayStoreSvg);
        Add(ResourceManager.RizIderAdErorazAvar("public/aplle_1"), AppleSvg);
        // The rankings' tab faces: gold for the tab shown, blue for the others.
        Sprites.Register(
            UIBaseManager.GetUiSpritePath("public/ty_24"),
            () => KitArt.Button(Tone.Gold)
        );
        Sprites.Register(
            UIBaseManager.GetUiSpritePath("public/ty_25"),
            () => KitArt.Button(Tone.Blue)
        );
        FlagArt.Register();
        HeadArt.Register();
    }

    /// <summary>
    /// The text is a constant, so the function only hands it over. The backdrop does not go through
    /// here because its text is built on demand and its sprite needs the kept flag.
    /// </summary>
    static void Add(string path, string svg)
    {
        Sprites.RegisterSvg(path, () => svg);
    }

    /// <summary>
    /// The arrow is drawn level along y 120 and then turned 28 degrees anticlockwise about the
    /// target's middle, so its inner end stays in the gold while the feathers rise to the upper
    /// right. Their top corner lands near y 7, just inside the picture.
    /// </summary>
    const string LogoSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="520" height="300" viewBox="0 0 520 300">
          <title>The Brenvale logo: a target with an arrow in its gold</title>
          <circle cx="260" cy="120" r="110" fill="#FFFFFF" stroke="#1A2338" stroke-width="8"/>
          <circle cx="260" cy="120" r="88" fill="#1A2338"/>
          <circle cx="260" cy="120" r="70" fill="#2E8CE8"/>
          <circle cx="260" cy="120" r="50" fill="#E8412E"/>
          <circle cx="260" cy="120" r="28" fill="#FFD23F"/>
          <g transform="rotate(-28 260 120)">
            <rect x="258" y="116" width="200" height="8" rx="3" fill="#8A5A2B"/>
            <path d="M440 104 L470 104 L458 120 L470 136 L440 136 L450 120 Z" fill="#E8412E" stroke="#962417" stroke-width="3"/>
          </g>
          <rect x="40" y="196" width="440" height="90" rx="26" fill="#F5A623" stroke="#B8690C" stroke-width="8"/>
          <rect x="52" y="204" width="416" height="30" rx="15" fill="#FFE27A" opacity="0.8"/>
          <text x="260" y="268" font-family="Lato, Arial, sans-serif" font-weight="900" font-size="66" text-anchor="middle"
                fill="#FFFFFF" stroke="#7A3F06" stroke-width="6" paint-order="stroke">BRENVALE</text>
        </svg>
        """;

    /// <summary>
    /// The three coloured triangles meet at (34, 32) and together cover the white one; the white
    /// shows through the two that are partly clear.
    /// </summary>
    const string PlayStoreSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <title>The phone's games service</title>
          <path d="M12 6 L52 32 L12 58 Z" fill="#FFFFFF" stroke="#1A2338" stroke-width="4" stroke-linejoin="round"/>
          <path d="M12 6 L34 32 L12 58 Z" fill="#33C94A"/>
          <path d="M34 32 L52 32 L12 58 Z" fill="#E0412E" opacity="0.85"/>
          <path d="M34 32 L52 32 L12 6 Z" fill="#FFD23F" opacity="0.9"/>
        </svg>
        """;

    const string AppleSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="0 0 64 64">
          <title>The phone's games service</title>
          <path d="M32 18 C20 10 6 18 10 36 C13 50 22 60 32 54 C42 60 51 50 54 36 C58 18 44 10 32 18 Z" fill="#FFFFFF" stroke="#1A2338" stroke-width="4"/>
          <path d="M32 18 C32 10 38 4 44 4 C44 10 38 16 32 18 Z" fill="#33C94A" stroke="#1A2338" stroke-width="3"/>
        </svg>
        """;

    /// <summary>
    /// The outer ring is about 415 units round and a dash with its gap takes 104, so four dashes
    /// fit almost exactly and no odd stub shows. The bars stand 24 units from the middle on all
    /// four sides, so the sight turns evenly about (80, 80).
    /// </summary>
    const string SightSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="160" height="160" viewBox="0 0 160 160">
          <title>A bow sight turning while the game loads</title>
          <circle cx="80" cy="80" r="66" fill="none" stroke="#FFFFFF" stroke-width="12" stroke-dasharray="70 34" stroke-linecap="round"/>
          <circle cx="80" cy="80" r="40" fill="none" stroke="#FFD23F" stroke-width="8"/>
          <rect x="76" y="20" width="8" height="36" rx="4" fill="#FFFFFF"/>
          <rect x="76" y="104" width="8" height="36" rx="4" fill="#FFFFFF"/>
          <rect x="20" y="76" width="36" height="8" rx="4" fill="#FFFFFF"/>
          <rect x="104" y="76" width="36" height="8" rx="4" fill="#FFFFFF"/>
          <circle cx="80" cy="80" r="8" fill="#E8412E"/>
        </svg>
        """;
}
