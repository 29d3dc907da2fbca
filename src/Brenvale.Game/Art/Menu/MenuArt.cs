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

    // The range at the foot of a snow-capped mountain: sky, sun and clouds, blossom trees and pines behind a white
    // fence hung with bunting, and a mown field with two targets.
    const string BackdropSvg = """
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
          <g transform="translate(120 205) scale(1.0)">
            <ellipse cx="4" cy="30" rx="92" ry="14" fill="#CFE6F7" opacity="0.8"/>
            <circle cx="-60" cy="6" r="34" fill="#FFFFFF"/>
            <circle cx="-22" cy="-14" r="42" fill="#FFFFFF"/>
            <circle cx="24" cy="-8" r="38" fill="#FFFFFF"/>
            <circle cx="62" cy="8" r="28" fill="#FFFFFF"/>
            <circle cx="0" cy="10" r="40" fill="#FFFFFF"/>
            <rect x="-92" y="10" width="184" height="24" rx="12" fill="#FFFFFF"/>
          </g>
          <g transform="translate(455 120) scale(0.55)">
            <ellipse cx="4" cy="30" rx="92" ry="14" fill="#CFE6F7" opacity="0.8"/>
            <circle cx="-60" cy="6" r="34" fill="#FFFFFF"/>
            <circle cx="-22" cy="-14" r="42" fill="#FFFFFF"/>
            <circle cx="24" cy="-8" r="38" fill="#FFFFFF"/>
            <circle cx="62" cy="8" r="28" fill="#FFFFFF"/>
            <circle cx="0" cy="10" r="40" fill="#FFFFFF"/>
            <rect x="-92" y="10" width="184" height="24" rx="12" fill="#FFFFFF"/>
          </g>
          <g transform="translate(330 405) scale(0.75)">
            <ellipse cx="4" cy="30" rx="92" ry="14" fill="#CFE6F7" opacity="0.8"/>
            <circle cx="-60" cy="6" r="34" fill="#FFFFFF"/>
            <circle cx="-22" cy="-14" r="42" fill="#FFFFFF"/>
            <circle cx="24" cy="-8" r="38" fill="#FFFFFF"/>
            <circle cx="62" cy="8" r="28" fill="#FFFFFF"/>
            <circle cx="0" cy="10" r="40" fill="#FFFFFF"/>
            <rect x="-92" y="10" width="184" height="24" rx="12" fill="#FFFFFF"/>
          </g>
          <g transform="translate(585 470) scale(0.45)">
            <ellipse cx="4" cy="30" rx="92" ry="14" fill="#CFE6F7" opacity="0.8"/>
            <circle cx="-60" cy="6" r="34" fill="#FFFFFF"/>
            <circle cx="-22" cy="-14" r="42" fill="#FFFFFF"/>
            <circle cx="24" cy="-8" r="38" fill="#FFFFFF"/>
            <circle cx="62" cy="8" r="28" fill="#FFFFFF"/>
            <circle cx="0" cy="10" r="40" fill="#FFFFFF"/>
            <rect x="-92" y="10" width="184" height="24" rx="12" fill="#FFFFFF"/>
          </g>
          <g transform="translate(70 455) scale(0.5)">
            <ellipse cx="4" cy="30" rx="92" ry="14" fill="#CFE6F7" opacity="0.8"/>
            <circle cx="-60" cy="6" r="34" fill="#FFFFFF"/>
            <circle cx="-22" cy="-14" r="42" fill="#FFFFFF"/>
            <circle cx="24" cy="-8" r="38" fill="#FFFFFF"/>
            <circle cx="62" cy="8" r="28" fill="#FFFFFF"/>
            <circle cx="0" cy="10" r="40" fill="#FFFFFF"/>
            <rect x="-92" y="10" width="184" height="24" rx="12" fill="#FFFFFF"/>
          </g>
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
          <polygon points="215,622 186,692 215,692" fill="#2E7A45"/>
          <polygon points="215,622 244,692 215,692" fill="#215F36"/>
          <polygon points="215,609 194,663 215,663" fill="#37884F"/>
          <polygon points="215,609 236,663 215,663" fill="#276C3E"/>
          <rect x="212" y="692" width="6" height="10" fill="#6B4326"/>
          <polygon points="262,600 223,692 262,692" fill="#2E7A45"/>
          <polygon points="262,600 301,692 262,692" fill="#215F36"/>
          <polygon points="262,583 235,653 262,653" fill="#37884F"/>
          <polygon points="262,583 289,653 262,653" fill="#276C3E"/>
          <rect x="259" y="692" width="6" height="10" fill="#6B4326"/>
          <polygon points="300,628 273,692 300,692" fill="#2E7A45"/>
          <polygon points="300,628 327,692 300,692" fill="#215F36"/>
          <polygon points="300,616 281,665 300,665" fill="#37884F"/>
          <polygon points="300,616 319,665 300,665" fill="#276C3E"/>
          <rect x="297" y="692" width="6" height="10" fill="#6B4326"/>
          <polygon points="345,608 310,692 345,692" fill="#2E7A45"/>
          <polygon points="345,608 380,692 345,692" fill="#215F36"/>
          <polygon points="345,593 320,657 345,657" fill="#37884F"/>
          <polygon points="345,593 370,657 345,657" fill="#276C3E"/>
          <rect x="342" y="692" width="6" height="10" fill="#6B4326"/>
          <polygon points="390,620 360,692 390,692" fill="#2E7A45"/>
          <polygon points="390,620 420,692 390,692" fill="#215F36"/>
          <polygon points="390,607 369,662 390,662" fill="#37884F"/>
          <polygon points="390,607 411,662 390,662" fill="#276C3E"/>
          <rect x="387" y="692" width="6" height="10" fill="#6B4326"/>
          <polygon points="430,632 405,692 430,692" fill="#2E7A45"/>
          <polygon points="430,632 455,692 430,692" fill="#215F36"/>
          <polygon points="430,621 412,667 430,667" fill="#37884F"/>
          <polygon points="430,621 448,667 430,667" fill="#276C3E"/>
          <rect x="427" y="692" width="6" height="10" fill="#6B4326"/>
          <polygon points="120,634 96,692 120,692" fill="#2E7A45"/>
          <polygon points="120,634 144,692 120,692" fill="#215F36"/>
          <polygon points="120,624 103,668 120,668" fill="#37884F"/>
          <polygon points="120,624 137,668 120,668" fill="#276C3E"/>
          <rect x="117" y="692" width="6" height="10" fill="#6B4326"/>
          <polygon points="470,612 436,692 470,692" fill="#2E7A45"/>
          <polygon points="470,612 504,692 470,692" fill="#215F36"/>
          <polygon points="470,598 446,658 470,658" fill="#37884F"/>
          <polygon points="470,598 494,658 470,658" fill="#276C3E"/>
          <rect x="467" y="692" width="6" height="10" fill="#6B4326"/>
          <polygon points="515,626 487,692 515,692" fill="#2E7A45"/>
          <polygon points="515,626 543,692 515,692" fill="#215F36"/>
          <polygon points="515,614 496,664 515,664" fill="#37884F"/>
          <polygon points="515,614 534,664 515,664" fill="#276C3E"/>
          <rect x="512" y="692" width="6" height="10" fill="#6B4326"/>
          <rect x="50" y="640" width="10" height="56" fill="#7A4A2A"/>
          <polygon points="50,652 37,634 52,643" fill="#7A4A2A"/>
          <polygon points="49,606 106,631 78,664" fill="#F9C4D8"/>
          <polygon points="49,606 78,664 28,657" fill="#F3A7C4"/>
          <polygon points="49,606 28,657 -6,626" fill="#EC8DB3"/>
          <polygon points="49,606 -6,626 16,588" fill="#E27AA5"/>
          <polygon points="49,606 16,588 60,569" fill="#F0A0BF"/>
          <polygon points="49,606 60,569 99,593" fill="#F8BCD2"/>
          <polygon points="49,606 99,593 106,631" fill="#FCD6E3"/>
          <polygon points="27,603 52,581 64,609" fill="#FFE3EC" opacity="0.7"/>
          <rect x="160" y="668" width="10" height="40" fill="#7A4A2A"/>
          <polygon points="160,677 147,664 162,670" fill="#7A4A2A"/>
          <polygon points="161,644 201,662 181,685" fill="#F9C4D8"/>
          <polygon points="161,644 181,685 146,680" fill="#F3A7C4"/>
          <polygon points="161,644 146,680 121,658" fill="#EC8DB3"/>
          <polygon points="161,644 121,658 137,631" fill="#E27AA5"/>
          <polygon points="161,644 137,631 168,618" fill="#F0A0BF"/>
          <polygon points="161,644 168,618 196,635" fill="#F8BCD2"/>
          <polygon points="161,644 196,635 201,662" fill="#FCD6E3"/>
          <polygon points="145,642 163,626 172,646" fill="#FFE3EC" opacity="0.7"/>
          <rect x="580" y="632" width="10" height="59" fill="#7A4A2A"/>
          <polygon points="580,645 567,625 582,635" fill="#7A4A2A"/>
          <polygon points="578,596 639,623 609,658" fill="#F9C4D8"/>
          <polygon points="578,596 609,658 557,650" fill="#F3A7C4"/>
          <polygon points="578,596 557,650 520,617" fill="#EC8DB3"/>
          <polygon points="578,596 520,617 543,577" fill="#E27AA5"/>
          <polygon points="578,596 543,577 590,556" fill="#F0A0BF"/>
          <polygon points="578,596 590,556 632,582" fill="#F8BCD2"/>
          <polygon points="578,596 632,582 639,623" fill="#FCD6E3"/>
          <polygon points="555,592 582,569 595,599" fill="#FFE3EC" opacity="0.7"/>
          <rect x="475" y="676" width="10" height="32" fill="#7A4A2A"/>
          <polygon points="475,683 462,672 477,678" fill="#7A4A2A"/>
          <polygon points="476,656 510,671 493,690" fill="#F9C4D8"/>
          <polygon points="476,656 493,690 464,686" fill="#F3A7C4"/>
          <polygon points="476,656 464,686 444,668" fill="#EC8DB3"/>
          <polygon points="476,656 444,668 457,646" fill="#E27AA5"/>
          <polygon points="476,656 457,646 483,635" fill="#F0A0BF"/>
          <polygon points="476,656 483,635 506,649" fill="#F8BCD2"/>
          <polygon points="476,656 506,649 510,671" fill="#FCD6E3"/>
          <polygon points="464,654 478,642 485,658" fill="#FFE3EC" opacity="0.7"/>
          <rect x="635" y="664" width="10" height="40" fill="#7A4A2A"/>
          <polygon points="635,673 622,660 637,666" fill="#7A4A2A"/>
          <polygon points="636,640 676,658 656,681" fill="#F9C4D8"/>
          <polygon points="636,640 656,681 621,676" fill="#F3A7C4"/>
          <polygon points="636,640 621,676 596,654" fill="#EC8DB3"/>
          <polygon points="636,640 596,654 612,627" fill="#E27AA5"/>
          <polygon points="636,640 612,627 643,614" fill="#F0A0BF"/>
          <polygon points="636,640 643,614 671,631" fill="#F8BCD2"/>
          <polygon points="636,640 671,631 676,658" fill="#FCD6E3"/>
          <polygon points="620,638 638,622 647,642" fill="#FFE3EC" opacity="0.7"/>
          <rect x="14" y="520" width="6" height="200" fill="#F2F2F2"/><rect x="620" y="506" width="6" height="214" fill="#F2F2F2"/>
          <polyline points="20,524 55,536 91,547 126,556 162,563 197,569 233,573 268,575 304,576 339,575 375,573 410,569 446,564 481,557 517,548 552,537 588,526 623,512" fill="none" stroke="#5B4636" stroke-width="2"/>
          <polygon points="22,525 53,537 38,554" fill="#E8412E"/>
          <polygon points="57,537 89,548 73,565" fill="#FFC93C"/>
          <polygon points="93,548 124,557 109,575" fill="#2E8CE8"/>
          <polygon points="128,557 160,564 144,583" fill="#4DBA4A"/>
          <polygon points="164,564 195,570 180,590" fill="#F28BB3"/>
          <polygon points="199,570 231,574 215,595" fill="#E8412E"/>
          <polygon points="235,574 266,576 251,598" fill="#FFC93C"/>
          <polygon points="270,576 302,577 286,600" fill="#2E8CE8"/>
          <polygon points="306,577 337,576 322,600" fill="#4DBA4A"/>
          <polygon points="341,576 373,574 357,598" fill="#F28BB3"/>
          <polygon points="377,574 408,570 392,595" fill="#E8412E"/>
          <polygon points="412,570 444,565 428,590" fill="#FFC93C"/>
          <polygon points="448,565 479,558 463,584" fill="#2E8CE8"/>
          <polygon points="483,558 515,549 499,576" fill="#4DBA4A"/>
          <polygon points="519,549 550,538 534,567" fill="#F28BB3"/>
          <polygon points="554,538 586,527 570,556" fill="#E8412E"/>
          <polygon points="590,527 621,513 605,543" fill="#FFC93C"/>
          <rect y="694" width="640" height="7" fill="#FFFFFF"/><rect y="701" width="640" height="2" fill="#C9D3DE"/>
          <rect y="710" width="640" height="7" fill="#FFFFFF"/><rect y="717" width="640" height="2" fill="#C9D3DE"/>
          <path d="M8 726 V686 L12 680 L16 686 V726 Z" fill="#FFFFFF"/><rect x="14" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M50 726 V686 L54 680 L58 686 V726 Z" fill="#FFFFFF"/><rect x="56" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M92 726 V686 L96 680 L100 686 V726 Z" fill="#FFFFFF"/><rect x="98" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M134 726 V686 L138 680 L142 686 V726 Z" fill="#FFFFFF"/><rect x="140" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M176 726 V686 L180 680 L184 686 V726 Z" fill="#FFFFFF"/><rect x="182" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M218 726 V686 L222 680 L226 686 V726 Z" fill="#FFFFFF"/><rect x="224" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M260 726 V686 L264 680 L268 686 V726 Z" fill="#FFFFFF"/><rect x="266" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M302 726 V686 L306 680 L310 686 V726 Z" fill="#FFFFFF"/><rect x="308" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M344 726 V686 L348 680 L352 686 V726 Z" fill="#FFFFFF"/><rect x="350" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M386 726 V686 L390 680 L394 686 V726 Z" fill="#FFFFFF"/><rect x="392" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M428 726 V686 L432 680 L436 686 V726 Z" fill="#FFFFFF"/><rect x="434" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M470 726 V686 L474 680 L478 686 V726 Z" fill="#FFFFFF"/><rect x="476" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M512 726 V686 L516 680 L520 686 V726 Z" fill="#FFFFFF"/><rect x="518" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M554 726 V686 L558 680 L562 686 V726 Z" fill="#FFFFFF"/><rect x="560" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M596 726 V686 L600 680 L604 686 V726 Z" fill="#FFFFFF"/><rect x="602" y="686" width="2" height="40" fill="#D3DBE5"/>
          <path d="M638 726 V686 L642 680 L646 686 V726 Z" fill="#FFFFFF"/><rect x="644" y="686" width="2" height="40" fill="#D3DBE5"/>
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
          <ellipse cx="170" cy="795" rx="39" ry="8" fill="url(#shade)"/>
          <path d="M150 798 L163 736 M190 798 L177 736" stroke="#8A5A2B" stroke-width="6" stroke-linecap="round"/>
          <rect x="141" y="764" width="59" height="5" fill="#A06A36"/>
          <circle cx="170" cy="742" r="28.0" fill="#E9D9A6"/>
          <circle cx="170" cy="742" r="24.6" fill="#FFFFFF"/>
          <circle cx="170" cy="742" r="19.6" fill="#222A38"/>
          <circle cx="170" cy="742" r="14.6" fill="#2E8CE8"/>
          <circle cx="170" cy="742" r="9.5" fill="#E8412E"/>
          <circle cx="170" cy="742" r="4.8" fill="#FFD23F"/>
          <ellipse cx="462" cy="786" rx="28" ry="6" fill="url(#shade)"/>
          <path d="M448 788 L457 744 M476 788 L467 744" stroke="#8A5A2B" stroke-width="4" stroke-linecap="round"/>
          <rect x="441" y="764" width="42" height="4" fill="#A06A36"/>
          <circle cx="462" cy="748" r="20.0" fill="#E9D9A6"/>
          <circle cx="462" cy="748" r="17.6" fill="#FFFFFF"/>
          <circle cx="462" cy="748" r="14.0" fill="#222A38"/>
          <circle cx="462" cy="748" r="10.4" fill="#2E8CE8"/>
          <circle cx="462" cy="748" r="6.8" fill="#E8412E"/>
          <circle cx="462" cy="748" r="3.4" fill="#FFD23F"/>
          <path d="M202 831 L205 819 L207 831 L210 815 L213 831 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M412 804 L414 794 L417 804 L419 791 L422 804 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M337 903 L340 888 L343 903 L346 884 L350 903 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M30 950 L33 933 L37 950 L41 929 L46 950 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M17 926 L21 910 L24 926 L27 905 L32 926 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M40 810 L42 800 L45 810 L47 796 L50 810 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M262 1058 L267 1036 L272 1058 L276 1030 L283 1058 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M74 855 L76 842 L79 855 L82 838 L86 855 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M391 1098 L397 1075 L402 1098 L407 1068 L413 1098 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M363 913 L366 898 L369 913 L373 893 L377 913 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M620 796 L623 785 L625 796 L627 782 L630 796 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M543 877 L546 863 L549 877 L552 859 L556 877 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M87 820 L90 808 L92 820 L95 805 L98 820 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M188 1054 L193 1033 L197 1054 L202 1026 L208 1054 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M108 975 L112 957 L116 975 L120 952 L125 975 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M402 905 L406 890 L409 905 L412 886 L416 905 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M346 801 L348 791 L351 801 L353 788 L356 801 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M33 849 L35 837 L38 849 L41 833 L44 849 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M429 924 L432 908 L435 924 L439 903 L443 924 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M193 977 L197 959 L201 977 L205 953 L210 977 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M284 881 L287 867 L290 881 L293 863 L297 881 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M500 1015 L504 995 L508 1015 L513 989 L518 1015 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M148 973 L152 955 L156 973 L160 950 L165 973 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M326 1074 L331 1052 L336 1074 L341 1045 L347 1074 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M461 877 L464 863 L467 877 L470 859 L474 877 Z" fill="#3F9B34" opacity="0.8"/>
          <path d="M622 820 L625 808 L627 820 L630 805 L633 820 Z" fill="#3F9B34" opacity="0.8"/>
          <circle cx="268" cy="1035" r="4.7" fill="#FFFFFF"/><circle cx="268" cy="1035" r="1.8" fill="#F5A623"/>
          <circle cx="97" cy="934" r="3.7" fill="#FFE066"/><circle cx="97" cy="934" r="1.4" fill="#F5A623"/>
          <circle cx="25" cy="1001" r="4.4" fill="#FFB3CF"/><circle cx="25" cy="1001" r="1.7" fill="#F5A623"/>
          <circle cx="489" cy="965" r="4.0" fill="#FFFFFF"/><circle cx="489" cy="965" r="1.5" fill="#F5A623"/>
          <circle cx="560" cy="868" r="3.0" fill="#FFE066"/><circle cx="560" cy="868" r="1.2" fill="#F5A623"/>
          <circle cx="445" cy="973" r="4.1" fill="#FFB3CF"/><circle cx="445" cy="973" r="1.6" fill="#F5A623"/>
          <circle cx="371" cy="922" r="3.6" fill="#FFFFFF"/><circle cx="371" cy="922" r="1.4" fill="#F5A623"/>
          <circle cx="538" cy="1105" r="5.4" fill="#FFE066"/><circle cx="538" cy="1105" r="2.1" fill="#F5A623"/>
          <circle cx="303" cy="1000" r="4.4" fill="#FFB3CF"/><circle cx="303" cy="1000" r="1.7" fill="#F5A623"/>
          <circle cx="39" cy="1014" r="4.5" fill="#FFFFFF"/><circle cx="39" cy="1014" r="1.7" fill="#F5A623"/>
          <circle cx="414" cy="1123" r="5.6" fill="#FFE066"/><circle cx="414" cy="1123" r="2.2" fill="#F5A623"/>
          <circle cx="526" cy="857" r="2.9" fill="#FFB3CF"/><circle cx="526" cy="857" r="1.1" fill="#F5A623"/>
          <circle cx="247" cy="1001" r="4.4" fill="#FFFFFF"/><circle cx="247" cy="1001" r="1.7" fill="#F5A623"/>
          <circle cx="14" cy="924" r="3.6" fill="#FFE066"/><circle cx="14" cy="924" r="1.4" fill="#F5A623"/>
          <circle cx="108" cy="794" r="2.3" fill="#FFB3CF"/><circle cx="108" cy="794" r="0.9" fill="#F5A623"/>
          <circle cx="38" cy="1039" r="4.7" fill="#FFFFFF"/><circle cx="38" cy="1039" r="1.8" fill="#F5A623"/>
          <circle cx="83" cy="843" r="2.8" fill="#FFE066"/><circle cx="83" cy="843" r="1.1" fill="#F5A623"/>
          <circle cx="250" cy="1078" r="5.1" fill="#FFB3CF"/><circle cx="250" cy="1078" r="2.0" fill="#F5A623"/>
          <circle cx="52" cy="919" r="3.5" fill="#FFFFFF"/><circle cx="52" cy="919" r="1.4" fill="#F5A623"/>
          <circle cx="352" cy="1082" r="5.2" fill="#FFE066"/><circle cx="352" cy="1082" r="2.0" fill="#F5A623"/>
          <circle cx="524" cy="1075" r="5.1" fill="#FFB3CF"/><circle cx="524" cy="1075" r="2.0" fill="#F5A623"/>
          <circle cx="178" cy="906" r="3.4" fill="#FFFFFF"/><circle cx="178" cy="906" r="1.3" fill="#F5A623"/>
          <circle cx="230" cy="1082" r="5.2" fill="#FFE066"/><circle cx="230" cy="1082" r="2.0" fill="#F5A623"/>
          <circle cx="613" cy="807" r="2.4" fill="#FFB3CF"/><circle cx="613" cy="807" r="0.9" fill="#F5A623"/>
          <circle cx="113" cy="837" r="2.7" fill="#FFFFFF"/><circle cx="113" cy="837" r="1.1" fill="#F5A623"/>
          <circle cx="149" cy="932" r="3.7" fill="#FFE066"/><circle cx="149" cy="932" r="1.4" fill="#F5A623"/>
          <circle cx="377" cy="849" r="2.8" fill="#FFB3CF"/><circle cx="377" cy="849" r="1.1" fill="#F5A623"/>
          <circle cx="3" cy="908" r="3.4" fill="#FFFFFF"/><circle cx="3" cy="908" r="1.3" fill="#F5A623"/>
          <circle cx="236" cy="963" r="4.0" fill="#FFE066"/><circle cx="236" cy="963" r="1.5" fill="#F5A623"/>
          <circle cx="610" cy="1010" r="4.5" fill="#FFB3CF"/><circle cx="610" cy="1010" r="1.7" fill="#F5A623"/>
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
