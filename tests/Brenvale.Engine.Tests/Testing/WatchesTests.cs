/*
 * Registers a scripted watch under one name and checks that the host throws its finds prefixed
 * with that name, and that a factory returning null for a place starts nothing there.
 */
using Brenvale.Engine.Testing;

namespace Brenvale.Engine.Tests.Testing;

/// <summary>The game's watches start with the test host and fail it with their finds, named by rule.</summary>
[Collection("Unseen watch")]
public class WatchesTests
{
    sealed class Planted(int atFrame) : IWatch
    {
        int frames;
        bool said;

        public List<string> TakeNew()
        {
            // Counts calls: with atFrame 3 the first two return nothing, the third the find, and
            // later ones nothing.
            if (++frames < atFrame || said)
                return [];
            said = true;
            return ["a planted fault at cvsMenu/btnPlay"];
        }

        public List<string> Finish() => said ? [] : ["left at the end"];
    }

    [Fact]
    public void A_watch_fails_the_host_at_its_find_or_at_the_end_and_a_declined_place_starts_nothing()
    {
        Watches.Add("planted", _ => new Planted(atFrame: 3));
        try
        {
            var e = Assert.Throws<WatchException>(() =>
            {
                using var host = new HeadlessHost(watchUnseen: true);
                host.Frames(10);
            });
            Assert.Equal(["planted: a planted fault at cvsMenu/btnPlay"], e.Found);

            var end = Assert.Throws<WatchException>(() =>
            {
                using var host = new HeadlessHost(watchUnseen: true);
                host.Frames(1);
            });
            Assert.Equal(["planted: left at the end"], end.Found);

            // The same name replaces the earlier factory, or the Monkey start below would still
            // report an end find.
            Watches.Add("planted", place => place == WatchPlace.Gallery ? new Planted(1) : null);
            using (var host = new HeadlessHost(watchUnseen: true))
                host.Frames(10);
            Assert.Empty(Watches.Start(WatchPlace.Monkey).Finish());
            // TakeNew never ran here, so Finish gives its one find.
            Assert.Single(Watches.Start(WatchPlace.Gallery).Finish());
        }
        finally
        {
            // Registrations outlive the hosts, so a null factory keeps this watch out of later
            // tests.
            Watches.Add("planted", _ => null);
        }
    }
}
