namespace Brenvale.Game;

/// <summary>One of the game's seven background loops, described as key, tempo, chords, a melodic motif and the band that plays it.</summary>
public sealed record MusicTrack(
    string Name,
    int Tonic,
    bool Minor,
    double Bpm,
    int[] ChordDegrees,
    double[] Rhythm,
    int[] Contour,
    string Melody,
    string Chords,
    int Drums
);
