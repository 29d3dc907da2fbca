/*
 * Draws the duel screens' art as SVG text and registers it under the sprite paths that the screens
 * load: the golden glow, the result banners and one landscape per stage. Register walks the
 * Banners and Looks tables and hands Sprites a function for each picture, which builds the text
 * from that row's colours and words. Stage 1 is the exception and reuses the menu backdrop.
 * StagePicturePath gives the path both for registering and for looking up a stage card, so the two
 * stay in step.
 */
using System.Globalization;
using Brenvale.Engine.Ui;

namespace Brenvale.Game;

/// <summary>The drawn pictures of the duel screens: one landscape per stage card.</summary>
public static class DuelArt
{
    /// <summary>Sky top, sky bottom, far hills, near ground and the landmark of each stage picture.</summary>
    static readonly (
        string sky,
        string haze,
        string hills,
        string ground,
        string landmark
    )[] Looks =
    [
        // Stage n is played at venue n: each picture shows that venue's far landmark under its own sky.
        ("#4FA8E8", "#CFEFFF", "#7FC27A", "#4FA83E", "peak"),
        ("#141C44", "#4A3C86", "#26305E", "#2F5F45", "wheel"),
        ("#C9A57A", "#F2DDBA", "#B08A5E", "#C98F55", "hall"),
        ("#1F9FB5", "#C8F4F0", "#4FB3A0", "#E8D49A", "palm"),
        ("#2E7FC8", "#BFE8FF", "#5D6F8A", "#4FA83E", "stands"),
        ("#3A2F5E", "#E8906A", "#3E4A3A", "#556B3A", "tower"),
        ("#E8664B", "#FFD08A", "#A3563E", "#C28A3E", "mill"),
        ("#7DB6E8", "#F4FAFF", "#D8E6F2", "#EEF4FA", "castle"),
    ];

    /// <summary>The resource name of a stage's picture, as the stage tables give it ("stage_" and the number).</summary>
    public static string StagePicturePath(string mapPath) =>
        UIBaseManager.RizIderAdErorazAvar("classicselect/" + mapPath);

    /// <summary>The result banners by sprite name: the caption and the ribbon's tone.</summary>
    /// <remarks>Both Chinese scripts show the same win and draw banners, so their captions are written alike in both.</remarks>
    static readonly (string name, string text, string top, string bottom)[] Banners =
    [
        ("public/js_2", "YOU WIN", "#FFE27A", "#F5A623"),
        ("public/js_2a", "DRAW", "#9BE564", "#3FAE3A"),
        ("public/js_1", "YOU LOSE", "#9AA1AD", "#4A5568"),
        ("public/js_2b_1", "大捷", "#FFE27A", "#F5A623"),
        ("public/js_2a_1", "平局", "#9BE564", "#3FAE3A"),
        ("public/js_2c_2", "失败", "#9AA1AD", "#4A5568"),
        ("public/js_2c_1", "失敗", "#9AA1AD", "#4A5568"),
    ];

    /// <summary>
    /// Shared by Register and Glow, so the path that is registered and the path that is loaded
    /// cannot drift apart.
    /// </summary>
    public const string GlowPath = "Sprites/Duel/glow";

    /// <summary>A soft golden glow behind a winner, a pot or a fee box.</summary>
    public static Sprite? Glow => Sprites.Load(GlowPath);

    /// <summary>
    /// The opacity falls from 0.95 at the centre to 0.55 at 45 percent of the radius and to 0 at
    /// the rim. The circle touches the edges of the 200 by 200 picture, so reaching 0 there is what
    /// keeps a hard outline from showing.
    /// </summary>
    const string GlowSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" width="200" height="200" viewBox="0 0 200 200">
          <title>A soft golden glow</title>
          <defs>
            <radialGradient id="g" cx="0.5" cy="0.5" r="0.5">
              <stop offset="0" stop-color="#FFF6C8" stop-opacity="0.95"/><stop offset="0.45" stop-color="#FFE27A" stop-opacity="0.55"/><stop offset="1" stop-color="#FFE27A" stop-opacity="0"/>
            </radialGradient>
          </defs>
          <circle cx="100" cy="100" r="100" fill="url(#g)"/>
        </svg>
        """;

    /// <summary>
    /// Has to run before a screen asks for one of these pictures by path. A new row in Banners or
    /// Looks is picked up by the loops without further code here.
    /// </summary>
    public static void Register()
    {
        Sprites.RegisterSvg(GlowPath, () => GlowSvg);
        // Each round of a foreach has its own variables, so the function can hold this row's text
        // and colours without copying them first.
        foreach (var (name, text, top, bottom) in Banners)
            Sprites.RegisterSvg(
                UIBaseManager.GetUiSpritePath(name),
                () => BannerSvg(text, top, bottom)
            );
        for (int i = 0; i < Looks.Length; i++)
        {
            // A for loop shares one i among all its rounds. A function that held i itself and ran
            // after the loop would see 8, one past the last row of Looks; the copy keeps this
            // round's index.
            var look = i;
            // Rows count from 0 and stages from 1, so row 7 is registered as stage_8. The name has
            // to match the one in the stage tables.
            var path = StagePicturePath("stage_" + (i + 1).ToString(CultureInfo.InvariantCulture));
            // SpringParkSvg finds the size and viewBox of the backdrop by exact text. If
            // MenuBackdrop writes that header differently, Replace changes nothing and the whole
            // 640 by 1136 picture comes through. The cut takes the full width from y = 420 to 892
            // and scales it by 400 / 640 = 0.625, so its 472 units of height become 295.
            if (i == 0)
                // Stage 1 is played in the spring park, which the menus' backdrop already shows from the line: its
                // card shows the same picture, framed on the fence, the trees and the targets.
                Sprites.Register(
                    path,
                    () => Sprites.FromSvg(path, SpringParkSvg())?.With(kept: true)
                );
            else
                Sprites.RegisterSvg(path, () => StageSvg(look));
        }
    }

    /// <summary>The menus' backdrop, cut to a stage card's shape round the range's fence and targets.</summary>
    static string SpringParkSvg() =>
        MenuBackdrop
            .Build()
            .Replace(
                "width=\"640\" height=\"1136\" viewBox=\"0 0 640 1136\"",
                "width=\"400\" height=\"295\" viewBox=\"0 420 640 472\""
            );

    /// <summary>
    /// Builds a ribbon whose two tails are painted first, so that the box, from x = 50 to 390,
    /// covers their inner ends. The caption is centred on x = 220, half the width, with its outline
    /// painted under the fill to keep the letters full. It goes into the markup as it stands, so a
    /// caption with &amp; or &lt; would need escaping. The Noto fonts in the list serve the Chinese
    /// captions.
    /// </summary>
    static string BannerSvg(string text, string top, string bottom) =>
        $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="440" height="120" viewBox="0 0 440 120">
              <title>{text}</title>
              <defs>
                <linearGradient id="g" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/>
                </linearGradient>
              </defs>
              <path d="M10 40 L60 30 L60 100 L10 110 L30 75 Z" fill="#962417"/>
              <path d="M430 40 L380 30 L380 100 L430 110 L410 75 Z" fill="#962417"/>
              <rect x="50" y="14" width="340" height="86" rx="18" fill="url(#g)" stroke="#5B3A1A" stroke-width="5"/>
              <text x="220" y="74" text-anchor="middle" font-family="Lato, 'Noto Sans CJK SC', 'Noto Serif CJK SC', sans-serif" font-weight="900" font-size="46" fill="#FFFFFF" stroke="#5B3A1A" stroke-width="3" paint-order="stroke">{text}</text>
            </svg>
            """;

    /// <summary>
    /// Takes a row index of Looks, 0 to 7; any other value throws at the lookup. Only the colours
    /// and the landmark differ from stage to stage, while the clouds, the outlines of hills and
    /// ground, and the target are shared.
    /// </summary>
    static string StageSvg(int i)
    {
        var (sky, haze, hills, ground, landmark) = Looks[i];
        // Picks the SVG fragment for the landmark. "tower" has no arm of its own and is drawn by
        // the default one, so a misspelt landmark also gives a tower instead of an error. Most
        // shapes stand around x = 300, clear of the target at x = 110, with their feet near y =
        // 220; the hall and the stands span the full width. Single quotes inside the fragments are
        // valid SVG and need no escaping in the C# strings.
        var mark = landmark switch
        {
            "mill" =>
                "<rect x='300' y='150' width='26' height='70' fill='#F4E4C8'/><path d='M313 140 l-40 -30 M313 140 l40 -30 M313 140 l-30 40 M313 140 l30 40' stroke='#8A5A3A' stroke-width='7'/>",
            "dunes" =>
                "<path d='M230 220 L270 150 L310 220 Z' fill='#E8B46A'/><path d='M280 220 L330 130 L380 220 Z' fill='#F2C27A'/>",
            "peak" =>
                "<path d='M190 220 L290 80 L390 220 Z' fill='#9AAFD0'/><path d='M262 120 L290 80 L318 120 L300 112 L290 124 L278 112 Z' fill='#FFFFFF'/>",
            "wheel" =>
                "<circle cx='300' cy='140' r='62' fill='none' stroke='#FFD23F' stroke-width='5'/><path d='M300 78 V202 M238 140 H362 M256 96 L344 184 M344 96 L256 184' stroke='#FFE27A' stroke-width='3'/><path d='M300 140 L270 222 M300 140 L330 222' stroke='#C9AE7A' stroke-width='7'/><g fill='#FF8A66'><circle cx='300' cy='78' r='7'/><circle cx='362' cy='140' r='7'/><circle cx='300' cy='202' r='7'/><circle cx='238' cy='140' r='7'/></g>",
            "hall" =>
                "<rect x='0' y='60' width='400' height='160' fill='#E8D2AE'/><path d='M0 60 L200 10 L400 60 M60 60 L200 25 L340 60' stroke='#8A5A3A' stroke-width='8' fill='none'/><g fill='#FFE9A8'><circle cx='120' cy='95' r='10'/><circle cx='200' cy='85' r='10'/><circle cx='280' cy='95' r='10'/></g><path d='M130 220 L170 120 M270 220 L230 120' stroke='#B08A5E' stroke-width='4'/>",
            "stands" =>
                "<path d='M0 200 L60 120 H340 L400 200 Z' fill='#2C4470'/><g fill='#E0412E'><rect x='70' y='135' width='260' height='8'/><rect x='50' y='160' width='300' height='8'/></g><g fill='#FFFFFF'><rect x='66' y='60' width='6' height='70'/><rect x='328' y='60' width='6' height='70'/><rect x='56' y='50' width='26' height='14'/><rect x='318' y='50' width='26' height='14'/></g><rect x='170' y='92' width='60' height='30' fill='#182846' stroke='#FFE27A' stroke-width='3'/>",
            "castle" =>
                "<rect x='250' y='140' width='110' height='80' fill='#B8B0D0'/><rect x='240' y='110' width='30' height='110' fill='#A89FC4'/><rect x='340' y='110' width='30' height='110' fill='#A89FC4'/><path d='M236 110 L255 80 L274 110 Z M336 110 L355 80 L374 110 Z' fill='#E0412E'/>",
            "palm" =>
                "<path d='M320 220 Q316 170 330 130' stroke='#8A5A3A' stroke-width='9' fill='none'/><path d='M330 130 q-40 -10 -60 14 M330 130 q40 -12 60 12 M330 130 q-10 -30 -40 -36 M330 130 q16 -30 46 -30' stroke='#3FAE3A' stroke-width='10' fill='none' stroke-linecap='round'/>",
            _ =>
                "<rect x='290' y='90' width='40' height='130' fill='#C9AE7A'/><path d='M282 90 L310 56 L338 90 Z' fill='#7C4DDB'/><rect x='302' y='120' width='16' height='22' fill='#5B3A1A'/>",
        };
        // Later shapes cover earlier ones, so the order sets the depth: sky, clouds, hills,
        // landmark, ground, target. The ground's edge curves from y = 230 at the sides to 217.5 in
        // the middle and lies at about 220.6 at x = 300, where it meets the landmark's feet. The
        // target's rings shrink from radius 30 to 6 and have to be painted largest first; they
        // hide the top 30 units of the 40-unit post, leaving 10 in view.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="400" height="300" viewBox="0 0 400 300">
              <title>Duel stage {i + 1}</title>
              <defs>
                <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
                  <stop offset="0" stop-color="{sky}"/><stop offset="1" stop-color="{haze}"/>
                </linearGradient>
              </defs>
              <rect width="400" height="300" fill="url(#sky)"/>
              <g fill="#FFFFFF" opacity="0.85"><ellipse cx="80" cy="60" rx="44" ry="14"/><ellipse cx="104" cy="50" rx="26" ry="16"/></g>
              <path d="M0 200 Q90 150 180 190 T400 180 V300 H0 Z" fill="{hills}"/>
              {mark}
              <path d="M0 230 Q200 205 400 230 V300 H0 Z" fill="{ground}"/>
              <g transform="translate(110 236)">
                <rect x="-4" y="0" width="8" height="40" fill="#8A5A3A"/>
                <circle r="30" fill="#FFFFFF"/><circle r="24" fill="#1A2338"/><circle r="18" fill="#2D8CE0"/><circle r="12" fill="#E0412E"/><circle r="6" fill="#FFD23F"/>
              </g>
            </svg>
            """;
    }
}
