/*
 * Builds one tall SVG picture as text, mixing fixed pieces held in constants with shapes generated
 * from tables of positions. SVG paints later elements over earlier ones, so the order of the
 * appends in Build is the depth order: sky, clouds, mountains, trees, bunting, fence, field, then
 * targets, grass and flowers. Head opens the root element and defines the gradients that later
 * pieces refer to by id, so it must come first, and Build closes the root at the end. Numbers are
 * written with the invariant culture, since a decimal comma would spoil the SVG.
 */
using System.Text;

namespace Brenvale.Game;

/// <summary>The menus' backdrop: the range at the foot of a snow-capped mountain, with sky, sun and clouds, blossom trees
/// and pines behind a white fence hung with bunting, and a mown field with two targets on easels.</summary>
/// <remarks>Each repeated shape (a cloud, a pine, a blossom tree, a fence post, a pennant, a tuft, a flower, a target's
/// rings) is written once, by a routine, from a table of where each stands and how large it is. Units are the picture's
/// own, 640 by 1136; the hills' foot is at y 692 and the field starts at y 720.</remarks>
static class MenuBackdrop
{
    /// <summary>Writes the picture's SVG text.</summary>
    public static string Build()
    {
        // The raw string constants end without a line break, so one is added after each piece.
        var s = new StringBuilder(Head).Append('\n');
        // Clouds go in before the mountains, so the one at (330, 405) is partly hidden behind the
        // main peak.
        foreach (var (x, y, scale) in Clouds)
        {
            // The puffs are drawn round (0, 0), so they are scaled first and then moved. The cloud
            // at x 455 with scale 0.55 spans about x 403 to 508. The format keeps a second decimal
            // when there is one, so 0.55 is not rounded.
            Line(s, $"<g transform=\"translate({x} {y}) scale({scale:0.0#})\">");
            s.Append(CloudPuffs).Append('\n');
            Line(s, $"</g>");
        }
        // The mountains piece ends with the green hills, so the pines and blossom trees must
        // follow it to stand in front of them.
        s.Append(Mountains).Append('\n');
        foreach (var pine in Pines)
            Pine(s, pine);
        foreach (var tree in BlossomTrees)
            BlossomTree(s, tree);
        // The poles reach down to y 720, so the bunting goes in before the fence, which then
        // passes in front of their feet.
        Bunting(s);
        s.Append(Rails).Append('\n');
        // Posts stand every 42 units from x 8 to x 638, sixteen in all, and the last is cut by the
        // picture's right edge. They follow the rails so that they cover them. Their feet reach y
        // 726, and the field painted next hides the lowest 6 units, which plants them in the
        // grass.
        for (var x = 8; x <= 638; x += 42)
            Line(
                s,
                $"<path d=\"M{x} 726 V686 L{x + 4} 680 L{x + 8} 686 V726 Z\" fill=\"#FFFFFF\"/><rect x=\"{x + 6}\" y=\"686\" width=\"2\" height=\"40\" fill=\"#D3DBE5\"/>"
            );
        s.Append(Field).Append('\n');
        // An easel comes before its rings, so the face hides the tops of the legs. The middle
        // passed to Rings has to match the easel's own fixed drawing, so moving a target means
        // changing both.
        s.Append(NearEasel).Append('\n');
        Rings(s, 170, 742, 28);
        s.Append(FarEasel).Append('\n');
        Rings(s, 462, 748, 20);
        // A tuft is one path that returns to the foot between its two tips, giving two blades. The
        // first row has its foot at 831 and tips at 819 and 815, so its blades are 12 and 16 units
        // high.
        foreach (var (x0, x1, x2, x3, x4, foot, tip1, tip2) in Tufts)
            Line(
                s,
                $"<path d=\"M{x0} {foot} L{x1} {tip1} L{x2} {foot} L{x3} {tip2} L{x4} {foot} Z\" fill=\"#3F9B34\" opacity=\"0.8\"/>"
            );
        for (var i = 0; i < Flowers.Length; i++)
        {
            var (x, y, petals, heart) = Flowers[i];
            // Colours go round by row number, so a row inserted in the table shifts the colour of
            // the rows after it.
            var colour = FlowerColours[i % FlowerColours.Length];
            Line(
                s,
                $"<circle cx=\"{x}\" cy=\"{y}\" r=\"{petals:0.0}\" fill=\"{colour}\"/><circle cx=\"{x}\" cy=\"{y}\" r=\"{heart:0.0}\" fill=\"#F5A623\"/>"
            );
        }
        // This closes the root element that Head opened, so anything to be drawn has to be
        // appended before it.
        return s.Append("</svg>").ToString();
    }

    /// <summary>One element of the picture, indented under its root.</summary>
    static void Line(StringBuilder s, FormattableString element) =>
        s.Append("  ").Append(element.ToString(Invariant.Culture)).Append('\n');

    /// <summary>
    /// Writes x, y pairs as SVG points, such as "50,652 37,634". Both from and count are in points,
    /// not array entries: from 6 with count 1 reads entries 12 and 13. A negative count means
    /// through to the end of the array.
    /// </summary>
    static string Points(int[] xy, int from = 0, int count = -1)
    {
        var n = count < 0 ? xy.Length / 2 - from : count;
        var p = new StringBuilder();
        for (var i = from; i < from + n; i++)
            p.Append(p.Length > 0 ? " " : "")
                .Append(Invariant.Text(xy[i * 2]))
                .Append(',')
                .Append(Invariant.Text(xy[i * 2 + 1]));
        return p.ToString();
    }

    /// <summary>A pine of two tiers, each a lit and a shaded half, on a short trunk at the hills' foot.</summary>
    static void Pine(
        StringBuilder s,
        (int x, int top, int half, int top2, int half2, int foot2) pine
    )
    {
        // For the first pine, the lower tier runs from (215, 622) down to y 692, 29 units to
        // either side. The upper tier runs from y 609 to 663, 21 to either side, and is painted
        // second so that it overlaps the lower one.
        var (x, top, half, top2, half2, foot2) = pine;
        Line(s, $"<polygon points=\"{x},{top} {x - half},692 {x},692\" fill=\"#2E7A45\"/>");
        Line(s, $"<polygon points=\"{x},{top} {x + half},692 {x},692\" fill=\"#215F36\"/>");
        Line(
            s,
            $"<polygon points=\"{x},{top2} {x - half2},{foot2} {x},{foot2}\" fill=\"#37884F\"/>"
        );
        Line(
            s,
            $"<polygon points=\"{x},{top2} {x + half2},{foot2} {x},{foot2}\" fill=\"#276C3E\"/>"
        );
        // The trunk runs from y 692 to 702, but the fence's upper rail is painted later from y
        // 694, so just its top two units stay in view.
        Line(s, $"<rect x=\"{x - 3}\" y=\"692\" width=\"6\" height=\"10\" fill=\"#6B4326\"/>");
    }

    /// <summary>A blossom tree: a trunk with one branch, a crown of pink facets round its middle, and a light patch.</summary>
    static void BlossomTree(StringBuilder s, Blossom tree)
    {
        // Trunk and branch go in before the crown, which covers their upper ends.
        var (x, y, height) = tree.Trunk;
        Line(s, $"<rect x=\"{x}\" y=\"{y}\" width=\"10\" height=\"{height}\" fill=\"#7A4A2A\"/>");
        Line(s, $"<polygon points=\"{Points(tree.Branch)}\" fill=\"#7A4A2A\"/>");
        var (cx, cy) = tree.Middle;
        var facets = tree.Rim.Length / 2;
        // Each facet is a triangle from the crown's middle to two neighbouring rim corners. The
        // remainder closes the ring: with seven corners, facet 6 joins corner 6 back to corner 0.
        // CrownColours is indexed directly, so a rim with more corners than there are colours
        // would throw.
        for (var i = 0; i < facets; i++)
        {
            var edge = Points(tree.Rim, i, 1) + " " + Points(tree.Rim, (i + 1) % facets, 1);
            Line(s, $"<polygon points=\"{cx},{cy} {edge}\" fill=\"{CrownColours[i]}\"/>");
        }
        // Painted last and partly clear, so the facets beneath still show through the patch.
        Line(s, $"<polygon points=\"{Points(tree.Light)}\" fill=\"#FFE3EC\" opacity=\"0.7\"/>");
    }

    /// <summary>The string of bunting between the two poles, and a pennant hanging from each of its spans.</summary>
    static void Bunting(StringBuilder s)
    {
        // Line takes a FormattableString, which a plain string does not convert to, hence the
        // interpolation round a constant.
        Line(s, $"{Poles}");
        Line(
            s,
            $"<polyline points=\"{Points(BuntingLine)}\" fill=\"none\" stroke=\"#5B4636\" stroke-width=\"2\"/>"
        );
        // The loop runs over the tips and reads the string's points i and i + 1, so BuntingLine
        // must hold at least one point more than PennantTips; it has 18 against 17.
        for (var i = 0; i < PennantTips.Length / 2; i++)
        {
            // The top corners are drawn in by 2 units and dropped by 1, leaving a gap of 4 between
            // neighbours. The first pennant hangs from (22, 525) and (53, 537) to its tip at (38,
            // 554).
            var (ax, ay) = (BuntingLine[i * 2] + 2, BuntingLine[i * 2 + 1] + 1);
            var (bx, by) = (BuntingLine[i * 2 + 2] - 2, BuntingLine[i * 2 + 3] + 1);
            var colour = PennantColours[i % PennantColours.Length];
            Line(
                s,
                $"<polygon points=\"{ax},{ay} {bx},{by} {PennantTips[i * 2]},{PennantTips[i * 2 + 1]}\" fill=\"{colour}\"/>"
            );
        }
    }

    /// <summary>A target face's rings, from the straw rim in to the gold; each ring's radius is a share of the face's.</summary>
    static void Rings(StringBuilder s, int x, int y, float radius)
    {
        // The rings are full discs, so they must go from largest to smallest or the big ones would
        // hide the rest. A radius of 28 gives discs of 28.0, 24.6, 19.6, 14.6, 9.5 and 4.8.
        for (var i = 0; i < RingShares.Length; i++)
            Line(
                s,
                $"<circle cx=\"{x}\" cy=\"{y}\" r=\"{radius * RingShares[i]:0.0}\" fill=\"{RingColours[i]}\"/>"
            );
    }

    /// <summary>A blossom tree: its trunk (left, top, height), the branch's three corners, the crown's middle, the
    /// crown's rim corners in turn, and the light patch's three corners.</summary>
    readonly record struct Blossom(
        (int x, int y, int height) Trunk,
        int[] Branch,
        (int x, int y) Middle,
        int[] Rim,
        int[] Light
    );

    /// <summary>Clouds: middle and size against the largest.</summary>
    static readonly (int x, int y, float scale)[] Clouds =
    [
        (120, 205, 1.0f),
        (455, 120, 0.55f),
        (330, 405, 0.75f),
        (585, 470, 0.45f),
        (70, 455, 0.5f),
    ];

    /// <summary>Pines: middle, lower tier's top and half-width, upper tier's top, half-width and foot.</summary>
    static readonly (int x, int top, int half, int top2, int half2, int foot2)[] Pines =
    [
        (215, 622, 29, 609, 21, 663),
        (262, 600, 39, 583, 27, 653),
        (300, 628, 27, 616, 19, 665),
        (345, 608, 35, 593, 25, 657),
        (390, 620, 30, 607, 21, 662),
        (430, 632, 25, 621, 18, 667),
        (120, 634, 24, 624, 17, 668),
        (470, 612, 34, 598, 24, 658),
        (515, 626, 28, 614, 19, 664),
    ];

    /// <summary>
    /// The numbers are places in the picture, not offsets from the trunk, so moving a tree means
    /// shifting every pair. Rims run clockwise from the lower right corner, which keeps the shading
    /// the same way round on each crown. The first and last crowns pass the picture's sides and are
    /// cut there.
    /// </summary>
    static readonly Blossom[] BlossomTrees =
    [
        new(
            (50, 640, 56),
            [50, 652, 37, 634, 52, 643],
            (49, 606),
            [106, 631, 78, 664, 28, 657, -6, 626, 16, 588, 60, 569, 99, 593],
            [27, 603, 52, 581, 64, 609]
        ),
        new(
            (160, 668, 40),
            [160, 677, 147, 664, 162, 670],
            (161, 644),
            [201, 662, 181, 685, 146, 680, 121, 658, 137, 631, 168, 618, 196, 635],
            [145, 642, 163, 626, 172, 646]
        ),
        new(
            (580, 632, 59),
            [580, 645, 567, 625, 582, 635],
            (578, 596),
            [639, 623, 609, 658, 557, 650, 520, 617, 543, 577, 590, 556, 632, 582],
            [555, 592, 582, 569, 595, 599]
        ),
        new(
            (475, 676, 32),
            [475, 683, 462, 672, 477, 678],
            (476, 656),
            [510, 671, 493, 690, 464, 686, 444, 668, 457, 646, 483, 635, 506, 649],
            [464, 654, 478, 642, 485, 658]
        ),
        new(
            (635, 664, 40),
            [635, 673, 622, 660, 637, 666],
            (636, 640),
            [676, 658, 656, 681, 621, 676, 596, 654, 612, 627, 643, 614, 671, 631],
            [620, 638, 638, 622, 647, 642]
        ),
    ];

    /// <summary>
    /// One colour for each rim facet, in the rim's order: they darken from the lower right round to
    /// the left, then lighten again up to the right-hand side. The seven entries match the seven
    /// corners of each rim.
    /// </summary>
    static readonly string[] CrownColours =
    [
        "#F9C4D8",
        "#F3A7C4",
        "#EC8DB3",
        "#E27AA5",
        "#F0A0BF",
        "#F8BCD2",
        "#FCD6E3",
    ];

    /// <summary>The bunting's string from pole to pole, as x, y pairs.</summary>
    static readonly int[] BuntingLine =
    [
        20,
        524,
        55,
        536,
        91,
        547,
        126,
        556,
        162,
        563,
        197,
        569,
        233,
        573,
        268,
        575,
        304,
        576,
        339,
        575,
        375,
        573,
        410,
        569,
        446,
        564,
        481,
        557,
        517,
        548,
        552,
        537,
        588,
        526,
        623,
        512,
    ];

    /// <summary>Where each pennant's point hangs, as x, y pairs.</summary>
    static readonly int[] PennantTips =
    [
        38,
        554,
        73,
        565,
        109,
        575,
        144,
        583,
        180,
        590,
        215,
        595,
        251,
        598,
        286,
        600,
        322,
        600,
        357,
        598,
        392,
        595,
        428,
        590,
        463,
        584,
        499,
        576,
        534,
        567,
        570,
        556,
        605,
        543,
    ];

    /// <summary>
    /// Used in turn along the string, starting again after the fifth pennant.
    /// </summary>
    static readonly string[] PennantColours =
    [
        "#E8412E",
        "#FFC93C",
        "#2E8CE8",
        "#4DBA4A",
        "#F28BB3",
    ];

    /// <summary>Grass tufts: the five corners' x from left to right, the foot, and the two blades' tips.</summary>
    static readonly (
        int x0,
        int x1,
        int x2,
        int x3,
        int x4,
        int foot,
        int tip1,
        int tip2
    )[] Tufts =
    [
        (202, 205, 207, 210, 213, 831, 819, 815),
        (412, 414, 417, 419, 422, 804, 794, 791),
        (337, 340, 343, 346, 350, 903, 888, 884),
        (30, 33, 37, 41, 46, 950, 933, 929),
        (17, 21, 24, 27, 32, 926, 910, 905),
        (40, 42, 45, 47, 50, 810, 800, 796),
        (262, 267, 272, 276, 283, 1058, 1036, 1030),
        (74, 76, 79, 82, 86, 855, 842, 838),
        (391, 397, 402, 407, 413, 1098, 1075, 1068),
        (363, 366, 369, 373, 377, 913, 898, 893),
        (620, 623, 625, 627, 630, 796, 785, 782),
        (543, 546, 549, 552, 556, 877, 863, 859),
        (87, 90, 92, 95, 98, 820, 808, 805),
        (188, 193, 197, 202, 208, 1054, 1033, 1026),
        (108, 112, 116, 120, 125, 975, 957, 952),
        (402, 406, 409, 412, 416, 905, 890, 886),
        (346, 348, 351, 353, 356, 801, 791, 788),
        (33, 35, 38, 41, 44, 849, 837, 833),
        (429, 432, 435, 439, 443, 924, 908, 903),
        (193, 197, 201, 205, 210, 977, 959, 953),
        (284, 287, 290, 293, 297, 881, 867, 863),
        (500, 504, 508, 513, 518, 1015, 995, 989),
        (148, 152, 156, 160, 165, 973, 955, 950),
        (326, 331, 336, 341, 347, 1074, 1052, 1045),
        (461, 464, 467, 470, 474, 877, 863, 859),
        (622, 625, 627, 630, 633, 820, 808, 805),
    ];

    /// <summary>Daisies: middle, petals' radius and heart's radius.</summary>
    static readonly (int x, int y, float petals, float heart)[] Flowers =
    [
        (268, 1035, 4.7f, 1.8f),
        (97, 934, 3.7f, 1.4f),
        (25, 1001, 4.4f, 1.7f),
        (489, 965, 4.0f, 1.5f),
        (560, 868, 3.0f, 1.2f),
        (445, 973, 4.1f, 1.6f),
        (371, 922, 3.6f, 1.4f),
        (538, 1105, 5.4f, 2.1f),
        (303, 1000, 4.4f, 1.7f),
        (39, 1014, 4.5f, 1.7f),
        (414, 1123, 5.6f, 2.2f),
        (526, 857, 2.9f, 1.1f),
        (247, 1001, 4.4f, 1.7f),
        (14, 924, 3.6f, 1.4f),
        (108, 794, 2.3f, 0.9f),
        (38, 1039, 4.7f, 1.8f),
        (83, 843, 2.8f, 1.1f),
        (250, 1078, 5.1f, 2.0f),
        (52, 919, 3.5f, 1.4f),
        (352, 1082, 5.2f, 2.0f),
        (524, 1075, 5.1f, 2.0f),
        (178, 906, 3.4f, 1.3f),
        (230, 1082, 5.2f, 2.0f),
        (613, 807, 2.4f, 0.9f),
        (113, 837, 2.7f, 1.1f),
        (149, 932, 3.7f, 1.4f),
        (377, 849, 2.8f, 1.1f),
        (3, 908, 3.4f, 1.3f),
        (236, 963, 4.0f, 1.5f),
        (610, 1010, 4.5f, 1.7f),
    ];

    /// <summary>
    /// Used in turn over the thirty rows of Flowers, so each colour falls on ten of them.
    /// </summary>
    static readonly string[] FlowerColours = ["#FFFFFF", "#FFE066", "#FFB3CF"];

    /// <summary>
    /// Paired by position with RingColours, and the loop in Rings runs to this array's length, so a
    /// ring added here needs a colour there. The shares must fall from 1 towards 0, since each disc
    /// covers the middle of the one before.
    /// </summary>
    static readonly float[] RingShares = [1, 0.88f, 0.7f, 0.52f, 0.34f, 0.17f];
    static readonly string[] RingColours =
    [
        "#E9D9A6",
        "#FFFFFF",
        "#222A38",
        "#2E8CE8",
        "#E8412E",
        "#FFD23F",
    ];

    /// <summary>
    /// The gradients have no units of their own, so they stretch over whichever shape they fill:
    /// "grass" runs the full height of the field. The ids are used by later pieces, "haze" by
    /// Mountains, "grass" by Field and "shade" by both easels, so renaming one means changing its
    /// users. The sky goes down to y 740, below the field's top at 720, so no gap opens between
    /// them.
    /// </summary>
    const string Head = """
        <svg xmlns="http://www.w3.org/2000/svg" width="640" height="1136" viewBox="0 0 640 1136">
          <title>The range at the foot of the mountain: blossom trees, bunting, a white fence and a mown field</title>
          <defs>
            <linearGradient id="sky" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#3A8BDE"/><stop offset="0.45" stop-color="#79C0F1"/><stop offset="0.8" stop-color="#BFE7FA"/><stop offset="1" stop-color="#E4F6FC"/>
            </linearGradient>
            <linearGradient id="grass" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#93D65E"/><stop offset="0.5" stop-color="#6DBE45"/><stop offset="1" stop-color="#3E9A33"/>
            </linearGradient>
            <linearGradient id="haze" x1="0" y1="0" x2="0" y2="1">
              <stop offset="0" stop-color="#FFFFFF" stop-opacity="0"/><stop offset="1" stop-color="#E4F6FC" stop-opacity="0.75"/>
            </linearGradient>
            <radialGradient id="sun" cx="0.5" cy="0.5" r="0.5">
              <stop offset="0" stop-color="#FFFBE0"/><stop offset="0.35" stop-color="#FFF0A8" stop-opacity="0.95"/><stop offset="1" stop-color="#FFE27A" stop-opacity="0"/>
            </radialGradient>
            <radialGradient id="shade" cx="0.5" cy="0.5" r="0.5">
              <stop offset="0" stop-color="#1F5E22" stop-opacity="0.35"/><stop offset="1" stop-color="#1F5E22" stop-opacity="0"/>
            </radialGradient>
          </defs>
          <rect width="640" height="740" fill="url(#sky)"/>
          <circle cx="505" cy="235" r="160" fill="url(#sun)"/>
          <circle cx="505" cy="235" r="52" fill="#FFF7CF"/>
        """;

    /// <summary>
    /// Drawn round (0, 0) so that Build can scale and place it, and about 190 units wide at full
    /// size. The bluish ellipse comes first, so the white puffs leave just its lower parts showing
    /// as a shadow.
    /// </summary>
    const string CloudPuffs = """
            <ellipse cx="4" cy="30" rx="92" ry="14" fill="#CFE6F7" opacity="0.8"/>
            <circle cx="-60" cy="6" r="34" fill="#FFFFFF"/>
            <circle cx="-22" cy="-14" r="42" fill="#FFFFFF"/>
            <circle cx="24" cy="-8" r="38" fill="#FFFFFF"/>
            <circle cx="62" cy="8" r="28" fill="#FFFFFF"/>
            <circle cx="0" cy="10" r="40" fill="#FFFFFF"/>
            <rect x="-92" y="10" width="184" height="24" rx="12" fill="#FFFFFF"/>
        """;

    /// <summary>
    /// The far peak comes first and the near one overlaps its left foot. The haze then pales the
    /// lower slopes of both, and the two hills follow it so that they stay clear. The hills end at
    /// y 720, where the field begins.
    /// </summary>
    const string Mountains = """
          <polygon points="360,660 520,452 700,660" fill="#A9BDDF"/>
          <polygon points="520,452 700,660 560,660" fill="#92A7D0"/>
          <polygon points="520,452 492,492 505,500 521,486 538,503 556,484" fill="#F4F8FD"/>
          <polygon points="520,452 556,484 538,503" fill="#DCE5F3"/>
          <polygon points="-60,660 250,370 250,660" fill="#9AAFD8"/>
          <polygon points="250,370 560,660 250,660" fill="#7C92C1"/>
          <polygon points="250,370 175,660 250,660" fill="#8CA2CF"/>
          <polygon points="250,370 330,660 250,660" fill="#889DCB" opacity="0.6"/>
          <polygon points="250,370 196,430 214,446 232,434 250,462 268,440 288,452 312,428" fill="#FFFFFF"/>
          <polygon points="250,370 250,462 268,440 288,452 312,428" fill="#DDE6F4"/>
          <rect y="520" width="640" height="140" fill="url(#haze)"/>
          <path d="M0 650 Q110 612 230 640 T470 628 T640 636 V720 H0 Z" fill="#7DBE8E"/>
          <path d="M0 672 Q150 646 300 668 T640 660 V720 H0 Z" fill="#5DA86A"/>
        """;

    const string Rails = """
          <rect y="694" width="640" height="7" fill="#FFFFFF"/><rect y="701" width="640" height="2" fill="#C9D3DE"/>
          <rect y="710" width="640" height="7" fill="#FFFFFF"/><rect y="717" width="640" height="2" fill="#C9D3DE"/>
        """;

    /// <summary>
    /// The lighter bands are mown stripes seen in perspective. Bands and the gaps between them grow
    /// by about 1.3 times a step: 14, 18, 24, 33, 43 and so on. The last band runs past the
    /// picture's foot and is cut there. The two lane lines mirror each other about x 320 and spread
    /// towards the viewer.
    /// </summary>
    const string Field = """
          <rect y="720" width="640" height="416" fill="url(#grass)"/>
          <rect y="720" width="640" height="14" fill="#A6E070" opacity="0.45"/>
          <rect y="752" width="640" height="24" fill="#A6E070" opacity="0.45"/>
          <rect y="809" width="640" height="43" fill="#A6E070" opacity="0.45"/>
          <rect y="908" width="640" height="74" fill="#A6E070" opacity="0.45"/>
          <rect y="1079" width="640" height="129" fill="#A6E070" opacity="0.45"/>
          <g stroke="#FFFFFF" stroke-opacity="0.55" stroke-width="3" fill="none">
            <path d="M232 720 L-120 1136"/><path d="M408 720 L760 1136"/>
            <path d="M0 766 H640" stroke-width="2"/><path d="M0 870 H640" stroke-width="3"/>
          </g>
        """;

    /// <summary>
    /// Made to fit a face of radius 28 at (170, 742): the legs pass behind it, and its lower edge
    /// at y 770 overlaps the middle of the shelf.
    /// </summary>
    const string NearEasel = """
          <ellipse cx="170" cy="795" rx="39" ry="8" fill="url(#shade)"/>
          <path d="M150 798 L163 736 M190 798 L177 736" stroke="#8A5A2B" stroke-width="6" stroke-linecap="round"/>
          <rect x="141" y="764" width="59" height="5" fill="#A06A36"/>
        """;

    /// <summary>
    /// The smaller easel, made to fit a face of radius 20 at (462, 748).
    /// </summary>
    const string FarEasel = """
          <ellipse cx="462" cy="786" rx="28" ry="6" fill="url(#shade)"/>
          <path d="M448 788 L457 744 M476 788 L467 744" stroke="#8A5A2B" stroke-width="4" stroke-linecap="round"/>
          <rect x="441" y="764" width="42" height="4" fill="#A06A36"/>
        """;

    /// <summary>
    /// The tops differ, y 520 and 506, to suit the two ends of BuntingLine, while both feet come to
    /// y 720. The text has no indent because Line adds one.
    /// </summary>
    const string Poles = """
        <rect x="14" y="520" width="6" height="200" fill="#F2F2F2"/><rect x="620" y="506" width="6" height="214" fill="#F2F2F2"/>
        """;
}
