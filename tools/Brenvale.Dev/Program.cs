/*
 * Builds the developer command line with System.CommandLine and runs the one command that the
 * arguments name. Each block declares argument and option objects, lists them in a command and
 * gives it an action. The action reads its values back through those same objects and, except for
 * the sheet, passes them to a command class. Declaring runs nothing: the work starts at the parse
 * and invoke that end the method, so a command must be complete and listed in the root by then.
 */
using System.CommandLine;

namespace Brenvale.Dev;

/// <summary>Developer commands: gallery, bench, monkey, explore, fired and abuse. Never shipped.</summary>
public static class Program
{
    /// <summary>
    /// The process exit code is what the invocation returns: an action's own int, or non-zero when
    /// the arguments do not parse, in which case no action runs.
    /// </summary>
    public static int Main(string[] args)
    {
        var folder = new Argument<string>("DIR") { Description = "Folder for the pictures" };
        // May be left out, and the action then gets null. Several names need quotes in a shell, as
        // in "shop|menu", or the shell takes the bar as a pipe.
        var filter = new Argument<string?>("FILTER")
        {
            Description = "Only entries whose name contains this, or one of several split by '|'",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var fixedOption = new Option<bool>("--fixed")
        {
            Description =
                "The same random numbers and a still wall clock for every picture, so two builds' pictures compare",
        };
        var gallery = new Command(
            "gallery",
            "Draws every screen, pop-up, venue and item to PNG files with contact sheets"
        )
        {
            folder,
            filter,
            fixedOption,
        };
        // The null-forgiving mark on DIR holds because an argument of this type must be given by
        // default: without it parsing fails before the action.
        gallery.SetAction(r =>
            GalleryCommand.Run(r.GetValue(folder)!, r.GetValue(filter), r.GetValue(fixedOption))
        );

        var checkOption = new Option<bool>("--check")
        {
            Description = "Exit non-zero when a figure misses its budget",
        };
        var openingsOption = new Option<bool>("--openings")
        {
            Description =
                "Also list every screen's first opening, slowest first, on standard error",
        };
        // The bench runs its play session in a process of its own, by this option.
        var matchesOption = new Option<bool>("--matches") { Hidden = true };
        // The servers' figures alone (500 accounts saving, 200 rooms relaying), for pairing two builds' runs.
        var serversOption = new Option<bool>("--servers") { Hidden = true };
        var onlyOption = new Option<string?>("--only")
        {
            Description =
                "Only the gallery's screens whose name contains this, after the game's start: their openings and frames",
        };
        // An option is recognised only once its command holds it. Hidden ones parse like the
        // others and are just left out of the help.
        var bench = new Command("bench", "Prints one 'name value unit budget' line per figure")
        {
            checkOption,
            openingsOption,
            matchesOption,
            onlyOption,
            serversOption,
        };
        // The values go by position and four of them are bools, so the compiler would not notice
        // two of those swapped. An absent flag reads as false, an absent --only as null.
        bench.SetAction(r =>
            BenchCommand.Run(
                r.GetValue(checkOption),
                r.GetValue(openingsOption),
                r.GetValue(matchesOption),
                r.GetValue(onlyOption),
                r.GetValue(serversOption)
            )
        );

        var seed = new Option<int>("--seed")
        {
            Description = "Seed of the random taps",
            DefaultValueFactory = _ => 1,
        };
        // A minute is 3600 frames, so 0.5 plays 1800. The check for a way back to the main menu
        // needs more than 36000 frames away from it, so the default run is too short to trip it.
        var minutes = new Option<double>("--minutes")
        {
            Description = "Game minutes to play",
            DefaultValueFactory = _ => 1,
        };
        var monkey = new Command(
            "monkey",
            "Random taps, drags, back keys, clock jumps, restarts and server stops; fails on a fault"
        )
        {
            seed,
            minutes,
        };
        monkey.SetAction(r => MonkeyCommand.Run(r.GetValue(seed), r.GetValue(minutes)));

        // Shares its name with the monkey's option without a clash, since each belongs to its own
        // command. The action must read this object, not the other, to get the value given here.
        var exploreMinutes = new Option<double>("--minutes")
        {
            Description = "Minutes of real time the walk may take, shared among its saves",
            DefaultValueFactory = _ => 10,
        };
        var explore = new Command(
            "explore",
            "Walks every screen and pop-up from a set of saves, tapping every control with every watch on; fails on a find"
        )
        {
            exploreMinutes,
        };
        // For working on one save: only the saves whose name contains this.
        var exploreOnly = new Option<string?>("--only") { Hidden = true };
        explore.Options.Add(exploreOnly);
        // The walk of one save, in the process that the whole walk starts for it.
        var exploreSave = new Option<string?>("--save") { Hidden = true };
        explore.Options.Add(exploreSave);
        // A given --save wins: that one save is walked in this process and --only is not read.
        explore.SetAction(r =>
            r.GetValue(exploreSave) is { } one
                ? Explore.ExploreCommand.WalkHere(one, r.GetValue(exploreMinutes))
                : Explore.ExploreCommand.Run(r.GetValue(exploreMinutes), r.GetValue(exploreOnly))
        );

        var firedFolder = new Argument<string>("DIR")
        {
            Description = "Folder the test processes wrote what they fired to",
        };
        var fired = new Command(
            "fired",
            "After the whole test suite: the handlers a player can reach that no test fires through real input and the list does not give, and the list's stale lines"
        )
        {
            firedFolder,
        };
        fired.SetAction(r => Explore.FiredCensus.Run(r.GetValue(firedFolder)!));

        var seconds = new Option<int>("--seconds")
        {
            Description =
                "Seconds the timed floods share, per server; waits on the servers' own time-outs come on top",
            DefaultValueFactory = _ => 60,
        };
        var idle = new Option<int>("--idle")
        {
            Description = "Idle connections to open, within the descriptor limit",
            DefaultValueFactory = _ => 20000,
        };
        // For working on one attack: only the steps whose name contains this.
        var abuseOnly = new Option<string?>("--only") { Hidden = true };
        var abuse = new Command(
            "abuse",
            "A hostile peer against the hosted and the standalone servers; fails on any account or seat reached, crash, room left behind, memory kept or slow player"
        )
        {
            seconds,
            idle,
            abuseOnly,
        };
        // Seconds and idle are both ints passed by position, so keep their order in step with the
        // method called.
        abuse.SetAction(r =>
            Abuse.AbuseCommand.Run(r.GetValue(seconds), r.GetValue(idle), r.GetValue(abuseOnly))
        );

        var sheetFile = new Argument<string>("FILE") { Description = "The sheet's PNG file" };
        var sheetColumns = new Argument<int>("COLUMNS") { Description = "Pictures to a row" };
        var sheetPictures = new Argument<string[]>("PICTURES")
        {
            Description = "Each picture as LABEL=FILE, in reading order",
            Arity = ArgumentArity.OneOrMore,
        };
        var sheetCell = new Option<int>("--cell")
        {
            Description = "Width of a picture's cell in pixels; the height is 568 / 320 of it",
            DefaultValueFactory = _ => 320,
        };
        // Arguments fill in the order listed here, and PICTURES takes as many as follow, so it
        // stays last: "sheet out.png 2 before=a.png after=b.png" makes one row of two.
        var sheet = new Command(
            "sheet",
            "Puts pictures side by side on one labelled sheet, such as a screen before and after a change"
        )
        {
            sheetFile,
            sheetColumns,
            sheetPictures,
            sheetCell,
        };
        sheet.SetAction(r =>
        {
            // Splits at the first '=' only: "old=a=b.png" is labelled "old" and read from
            // "a=b.png". Without one, "shots/menu.png" is labelled "menu.png". A bare path that
            // contains '=' therefore needs a label in front.
            var pictures = r.GetValue(sheetPictures)!
                .Select(p => p.Split('=', 2))
                .Select(p => p.Length == 2 ? (p[0], p[1]) : (Path.GetFileName(p[0]), p[0]))
                .ToList();
            var cell = r.GetValue(sheetCell);
            // The height multiplies before it divides, because 568 / 320 alone would be 1 in whole
            // numbers. A cell of 320 is 568 high, and one of 100 is 177, rounded down.
            ContactSheet.WriteOne(
                r.GetValue(sheetFile)!,
                pictures,
                r.GetValue(sheetColumns),
                (cell, cell * 568 / 320)
            );
            return 0;
        });

        var root = new RootCommand("Brenvale developer commands")
        {
            gallery,
            bench,
            monkey,
            explore,
            fired,
            abuse,
            sheet,
        };
        return root.Parse(args).Invoke();
    }
}
