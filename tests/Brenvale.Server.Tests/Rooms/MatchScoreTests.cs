/*
 * Plays scripted matches through MatchScore and checks who wins and after how many sets. Play
 * makes the calls in order: Record and NextTurn for the arrows, FinishSet, a look at Winner, then
 * NextSet. It stops at the first set that yields a winner, so the count it returns is also the set
 * that decided the match.
 */
using Brenvale.Server.Rooms;

namespace Brenvale.Server.Tests.Rooms;

public class MatchScoreTests
{
    /// <summary>Plays sets from a script: each set is player 1's and player 2's arrows (score, offset).</summary>
    static (MatchScore Score, int Sets) Play(params (int S, float O)[][] sets)
    {
        var m = new MatchScore();
        var played = 0;
        foreach (var set in sets)
        {
            for (var i = 0; i < set.Length; i++)
            {
                m.Record(i % 2 + 1, set[i].S, set[i].O);
                // NextTurn is skipped after a set's last arrow, because FinishSet closes the set
                // instead.
                if (!m.IsLastTurnOfSet)
                    m.NextTurn();
            }
            m.FinishSet();
            played++;
            if (m.Winner != 0)
                break;
            m.NextSet();
        }
        return (m, played);
    }

    static (int, float)[] Regular(int a, int b) => [(a, 1), (b, 1), (a, 1), (b, 1)];

    [Fact]
    public void Sets_end_the_match_on_a_lead_of_two_after_the_second_or_any_lead_after_the_third()
    {
        Assert.Equal(
            (1, 2),
            Play(Regular(10, 9), Regular(10, 9)) is var (m1, n1) ? (m1.Winner, n1) : default
        );
        // Win, draw: 2 cups to 1 after two sets, so a third is needed; a loss there leaves 2 to 2 for a shoot-off.
        Assert.Equal(
            (0, 3),
            Play(Regular(10, 9), Regular(8, 8), Regular(7, 9)) is var (m2, n2)
                ? (m2.Winner, n2)
                : default
        );
        // One win each leaves 1 to 1 after two sets, so the third decides with a lead of one.
        Assert.Equal(
            (1, 3),
            Play(Regular(10, 9), Regular(7, 9), Regular(10, 9)) is var (m3, n3)
                ? (m3.Winner, n3)
                : default
        );
    }

    [Fact]
    public void A_shoot_off_goes_to_the_nearer_arrow_a_hit_beats_a_miss_and_ties_repeat()
    {
        // Win, loss and draw leave 2 cups each, so the sets added after these are shoot-offs: two
        // ties, then offset 2.5 beats a negative offset in the sixth set.
        var tied = new[] { Regular(10, 9), Regular(7, 9), Regular(8, 8) };
        var (m, n) = Play(
            [.. tied, [(10, 0.3f), (10, 0.3f)], [(9, -1f), (9, -1f)], [(0, -1f), (1, 2.5f)]]
        );
        Assert.Equal((2, 6), (m.Winner, n));
        var (near, _) = Play([.. tied, [(10, 0.2f), (10, 0.4f)]]);
        Assert.Equal(1, near.Winner);
    }
}
