namespace Brenvale.Game;

/// <summary>One picture of the gallery: a screen, pop-up, venue, target layout or item built with believable state.</summary>
/// <param name="Name">File name of the picture, such as "popup/stage-12"; slashes make folders.</param>
/// <param name="Build">Builds the scene for one language on a fresh engine; the gallery then runs <see cref="Seconds"/> of frames and draws it.</param>
/// <param name="Languages">The languages to draw it in; none for a picture without text.</param>
public sealed record GalleryEntry(
    string Name,
    Action<string> Build,
    IReadOnlyList<string>? Languages = null
)
{
    /// <summary>How long the scene runs before it is drawn: a second, or more for a screen that opens in steps.</summary>
    public float Seconds { get; init; } = 1;

    /// <summary>A page showing controls for their look alone (the kit's page): they are wired to nothing, so their buttons are not reported as doing nothing.</summary>
    public bool Sample { get; init; }

    /// <summary>A sheet of items shown together for their look (every flag, every head, the kit's controls), which no
    /// screen of the game shows as such: the bench does not count its opening as a screen's.</summary>
    public bool Sheet { get; init; }

    /// <summary>A picture caught in the middle of an effect, before the counters it pays into have caught up (a
    /// purchase's currency rain): the watch over counters does not judge it.</summary>
    public bool MidFlight { get; init; }

    /// <summary>The game's three languages, for entries with text.</summary>
    public static readonly IReadOnlyList<string> AllLanguages =
    [
        "English",
        "ChineseSimplified",
        "ChineseTraditional",
    ];
}
