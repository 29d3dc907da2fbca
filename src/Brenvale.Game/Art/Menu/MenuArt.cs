using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The drawn pictures of the splash, loading and menu screens: the sky over the range, the logo and the turning sight.</summary>
public static class MenuArt
{
    public const string BackdropPath = "Sprites/Menu/backdrop";
    public const string LogoPath = "Sprites/Menu/logo";
    public const string SightPath = "Sprites/Menu/sight";

    public static Sprite? Backdrop => Sprites.Load(BackdropPath);
    public static Sprite? Logo => Sprites.Load(LogoPath);
    public static Sprite? Sight => Sprites.Load(SightPath);

    /// <summary>Registers the pictures under their resource paths, with the flags and heads.</summary>
    public static void Register()
    {
        Add(BackdropPath, BackdropSvg);
        Add(LogoPath, LogoSvg);
        Add(SightPath, SightSvg);
        Add(ResourceManager.RizIderAdErorazAvar("public/google_1"), PlayStoreSvg);
        Add(ResourceManager.RizIderAdErorazAvar("public/aplle_1"), AppleSvg);
        FlagArt.Register();
        HeadArt.Register();
    }

    static void Add(string path, string svg)
    {
        Sprites.RegisterSvg(path, () => svg);
    }

    // A range at the edge of a wood: sky, sun, clouds, far hills with a castle, trees, a meadow with targets.
    const string BackdropSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="640" height="1136" viewBox="0 0 640 1136">
          <title>The range at the edge of the wood</title>
          <defs>
            <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#3E8FD8"/><stop offset="0.55" stop-color="#8FD0F5"/><stop offset="1" stop-color="#DDF3FB"/>
            </linearGradient>
            <linearGradient id="grass" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#8FD45A"/><stop offset="1" stop-color="#3F9B34"/>
            </linearGradient>
            <radialGradient id="sun" cx="0.5" cy="0.5" r="0.5">
              <stop offset="0" stop-color="#FFF6C8"/><stop offset="0.6" stop-color="#FFE27A" stop-opacity="0.9"/><stop offset="1" stop-color="#FFE27A" stop-opacity="0"/>
            </radialGradient>
          </defs>
          <rect width="640" height="1136" fill="url(#sky)"/>
          <circle cx="500" cy="250" r="120" fill="url(#sun)"/>
          <g fill="#FFFFFF" opacity="0.9">
            <ellipse cx="120" cy="210" rx="80" ry="26"/><ellipse cx="160" cy="190" rx="50" ry="30"/><ellipse cx="90" cy="195" rx="40" ry="22"/>
            <ellipse cx="430" cy="380" rx="70" ry="20"/><ellipse cx="460" cy="364" rx="42" ry="24"/>
            <ellipse cx="250" cy="470" rx="60" ry="16"/>
          </g>
          <path d="M0 640 Q120 560 240 610 T480 590 T640 600 V760 H0 Z" fill="#7FB6C9"/>
          <g fill="#6A9FB5">
            <rect x="400" y="540" width="22" height="60"/><rect x="430" y="520" width="26" height="80"/><rect x="464" y="548" width="20" height="52"/>
            <path d="M398 540 L411 516 L424 540 Z"/><path d="M428 520 L443 490 L458 520 Z"/><path d="M462 548 L474 526 L486 548 Z"/>
          </g>
          <path d="M0 700 Q160 640 320 690 T640 670 V800 H0 Z" fill="#5FAE5B"/>
          <g fill="#2F7D3A">
            <circle cx="40" cy="690" r="46"/><circle cx="95" cy="700" r="40"/><circle cx="560" cy="680" r="50"/><circle cx="615" cy="700" r="42"/>
            <circle cx="500" cy="705" r="34"/>
          </g>
          <rect y="720" width="640" height="416" fill="url(#grass)"/>
          <g fill="#7ACB4E" opacity="0.6">
            <rect y="780" width="640" height="26"/><rect y="860" width="640" height="34"/><rect y="960" width="640" height="42"/>
          </g>
          <g>
            <rect x="150" y="742" width="6" height="40" fill="#8A5A2B"/><rect x="176" y="742" width="6" height="40" fill="#8A5A2B"/>
            <circle cx="166" cy="738" r="26" fill="#FFFFFF"/><circle cx="166" cy="738" r="21" fill="#222222"/><circle cx="166" cy="738" r="16" fill="#2E8CE8"/>
            <circle cx="166" cy="738" r="11" fill="#E8412E"/><circle cx="166" cy="738" r="6" fill="#FFD23F"/>
            <rect x="446" y="752" width="5" height="30" fill="#8A5A2B"/><rect x="466" y="752" width="5" height="30" fill="#8A5A2B"/>
            <circle cx="458" cy="748" r="19" fill="#FFFFFF"/><circle cx="458" cy="748" r="15" fill="#222222"/><circle cx="458" cy="748" r="11" fill="#2E8CE8"/>
            <circle cx="458" cy="748" r="7" fill="#E8412E"/><circle cx="458" cy="748" r="3.5" fill="#FFD23F"/>
          </g>
          <g fill="#FFFFFF" opacity="0.85">
            <circle cx="80" cy="900" r="4"/><circle cx="88" cy="904" r="3"/><circle cx="540" cy="1010" r="4"/><circle cx="300" cy="1060" r="3"/>
          </g>
          <g fill="#FFD23F"><circle cx="84" cy="902" r="2"/><circle cx="540" cy="1010" r="2"/></g>
        </svg>
        """;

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
