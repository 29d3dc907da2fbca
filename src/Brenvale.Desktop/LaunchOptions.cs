/*
 * Turns the command line into one immutable options record and hands it to the caller's start-up
 * function. Parse declares the options, attaches validators to those whose text or number needs
 * more than a type conversion, and gathers them under a root command whose action builds the
 * record. Validators run while the arguments are parsed, so the action sees only values that
 * passed them. ParseSize serves both the size validator and the action, which keeps the accepted
 * sizes and the resulting sizes in agreement.
 */
using System.CommandLine;
using System.Globalization;

namespace Brenvale.Desktop;

/// <summary>How the player started the game: the save folder, content, server and the developer's choices.</summary>
sealed record LaunchOptions
{
    public string? DataFolder { get; init; }
    public string? ContentFolder { get; init; }
    public string? ServerUrl { get; init; }
    public bool NoServer { get; init; }
    public string? Scene { get; init; }
    public bool Debug { get; init; }
    /// <summary>
    /// Null means the option was not given, which a reader can tell apart from an explicit false.
    /// </summary>
    public bool? IsOnline { get; init; }
    /// <summary>
    /// Kept as a plain number, null when not given; through Parse, a number gets here only if
    /// Game.PlatformType defines it.
    /// </summary>
    public int? PlatformType { get; init; }
    public (int W, int H)? Size { get; init; }

    /// <summary>Another player's room server (host:port) for online duels; without it this game hosts its own.</summary>
    public string? Rooms { get; init; }

    /// <summary>Lets players on other machines reach the room server this game hosts.</summary>
    public bool RoomsOpen { get; init; }

    /// <summary>Reads the command line and runs <paramref name="run"/> with the options; help and errors exit without it.</summary>
    public static int Parse(string[] args, Func<LaunchOptions, int> run)
    {
        var data = new Option<string?>("--data")
        {
            Description = "Save folder (default: the system's per-user data folder)",
            HelpName = "DIR",
        };
        var content = new Option<string?>("--content")
        {
            Description = "Content folder holding Resources/",
            HelpName = "DIR",
        };
        var server = new Option<string?>("--server")
        {
            Description = "Account server address",
            HelpName = "URL",
        };
        var noServer = new Option<bool>("--no-server") { Description = "Play without any server" };
        var scene = new Option<string?>("--scene")
        {
            Description = "Open this scene first",
            HelpName = "NAME",
        };
        var debug = new Option<bool>("--debug")
        {
            Description =
                "Log start-up and input to the console, and show the debug panel on the main menu",
        };
        var online = new Option<bool?>("--online")
        {
            Description = "Online play on or off (isOnline)",
            HelpName = "true|false",
        };
        var platform = new Option<int?>("--platform")
        {
            Description = "Platform type number (platformType)",
            HelpName = "N",
        };
        var size = new Option<string?>("--size")
        {
            Description = "Window size in points",
            HelpName = "WxH",
        };
        var rooms = new Option<string?>("--rooms")
        {
            Description = "Another player's room server for online duels",
            HelpName = "HOST:PORT",
        };
        var roomsOpen = new Option<bool>("--rooms-open")
        {
            Description = "Let players on other machines reach this game's room server",
        };
        // An error added by a validator makes Invoke report it and return a non-zero code without
        // calling run. An option that was not given reads as null and skips its check, here and in
        // the validators below.
        rooms.Validators.Add(r =>
        {
            if (r.GetValue(rooms) is { } s && !Server.Rooms.RoomHosting.IsHostAndPort(s))
                r.AddError($"--rooms wants HOST:PORT, not '{s}'");
        });
        size.Validators.Add(r =>
        {
            if (r.GetValue(size) is { } s && ParseSize(s) == null)
                r.AddError($"--size wants WIDTHxHEIGHT, such as 450x800, not '{s}'");
        });
        // A cast from int to an enum accepts any number, so IsDefined does the real check. The
        // message lists the enum's own values, so it follows along when a member is added.
        platform.Validators.Add(r =>
        {
            if (r.GetValue(platform) is { } n && !Enum.IsDefined((Game.PlatformType)n))
                r.AddError(
                    $"--platform wants one of {string.Join(", ", Enum.GetValues<Game.PlatformType>().Select(p => $"{(int)p} ({p})"))}"
                );
        });
        // Only the form of the address is tested, with no connection made: relative text such as
        // play/server is refused.
        server.Validators.Add(r =>
        {
            if (r.GetValue(server) is { } s && !Uri.TryCreate(s, UriKind.Absolute, out _))
                r.AddError($"--server wants an absolute URL, not '{s}'");
        });
        // A new option must be added to this list as well as declared above and read in the action
        // below; left out, it would be refused as an unrecognised argument.
        var root = new RootCommand("Brenvale: an archery game")
        {
            data,
            content,
            server,
            noServer,
            scene,
            debug,
            online,
            platform,
            size,
            rooms,
            roomsOpen,
        };
        // The result of run becomes the result of Invoke, and so of Parse. Size is parsed a second
        // time here because the validator only reports errors; as bad text was already refused,
        // null now means that no size was given.
        root.SetAction(parsed =>
            run(
                new LaunchOptions
                {
                    DataFolder = parsed.GetValue(data),
                    ContentFolder = parsed.GetValue(content),
                    ServerUrl = parsed.GetValue(server),
                    NoServer = parsed.GetValue(noServer),
                    Scene = parsed.GetValue(scene),
                    Debug = parsed.GetValue(debug),
                    IsOnline = parsed.GetValue(online),
                    PlatformType = parsed.GetValue(platform),
                    Size = parsed.GetValue(size) is { } s ? ParseSize(s) : null,
                    Rooms = parsed.GetValue(rooms),
                    RoomsOpen = parsed.GetValue(roomsOpen),
                }
            )
        );
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Gives width and height, or null for text that is not two whole numbers from 64 to 16384
    /// inclusive. For example 450x800 gives (450, 800), while 63x800 and 450x800x2 give null.
    /// </summary>
    internal static (int, int)? ParseSize(string text)
    {
        // Lowering the case first lets 450X800 split like 450x800.
        var parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None admits digits alone, so signs, spaces and separators fail, and a
        // number too large for int makes TryParse return false rather than throw.
        if (
            parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 64 and <= 16384
            && h is >= 64 and <= 16384
        )
            return (w, h);
        return null;
    }
}
