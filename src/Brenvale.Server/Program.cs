/*
 * Turns the command line into a running account server, with a room server beside it where
 * RoomHosting starts one. Main checks the options, starts the rooms, builds the server options and
 * hands both to Run, which blocks until a stop signal and then shuts the servers down. The exit
 * code is 2 for a bad address or room option, 1 when the account server fails to start and 0 after
 * a requested stop.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using System.Security.Cryptography.X509Certificates;
using Brenvale.Server.Account;
using Brenvale.Server.Rooms;

namespace Brenvale.Server;

/// <summary>Runs the account server on its own, outside the game.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var address = new Option<string>("--address")
        {
            Description = "Address to listen on; other than loopback needs --cert",
            DefaultValueFactory = _ => "127.0.0.1",
        };
        var port = new Option<int>("--port")
        {
            Description = "Account server port",
            DefaultValueFactory = _ => AccountServerOptions.DefaultPort,
        };
        var cert = new Option<string?>("--cert")
        {
            Description = "PKCS#12 certificate file for wss",
        };
        var certPassword = new Option<string?>("--cert-password-env")
        {
            Description = "Name of the environment variable that holds the certificate's password",
        };
        var data = new Option<string>("--data")
        {
            Description = "Folder of the account database",
            DefaultValueFactory = _ => AccountServerOptions.DefaultDataFolder,
        };
        var rooms = new Option<string?>("--rooms")
        {
            Description =
                "Another player's room server as host:port; without it this server runs its own",
        };
        var roomsOpen = new Option<bool>("--rooms-open")
        {
            Description =
                "Let players on other machines reach this room server (it listens on loopback otherwise)",
        };
        var roomsPort = new Option<int>("--rooms-port")
        {
            Description = "Room server port",
            DefaultValueFactory = _ => Brenvale.Protocol.HeadParam.DefaultRoomPort,
        };
        var root = new RootCommand("Brenvale account server")
        {
            address,
            port,
            cert,
            certPassword,
            data,
            rooms,
            roomsOpen,
            roomsPort,
        };
        root.SetAction(parse =>
        {
            // Both checks come before anything is started, so returning 2 here leaves nothing to
            // shut down.
            if (!IPAddress.TryParse(parse.GetValue(address), out var ip))
            {
                Console.Error.WriteLine("--address: not an IP address");
                return 2;
            }
            if (parse.GetValue(rooms) is { } named && !RoomHosting.IsHostAndPort(named))
            {
                Console.Error.WriteLine("--rooms wants HOST:PORT");
                return 2;
            }
            // The rooms start first because the address returned here goes into the account
            // server's options below.
            var (roomServer, roomAddress) = RoomHosting.Start(
                parse.GetValue(rooms),
                parse.GetValue(roomsOpen),
                parse.GetValue(roomsPort)
            );
            if (roomServer != null)
                Console.WriteLine($"room server on port {roomServer.Port}");
            var options = new AccountServerOptions
            {
                Address = ip,
                Port = parse.GetValue(port),
                DataFolder = parse.GetValue(data)!,
                MatchServerAddress = roomAddress,
            };
            if (parse.GetValue(cert) is { } certFile)
            {
                // The option carries a variable's name, so the password itself stays off the
                // command line. With no name given, or the variable not set, the certificate is
                // loaded with a null password.
                var passwordVar = parse.GetValue(certPassword);
                var password =
                    passwordVar != null ? Environment.GetEnvironmentVariable(passwordVar) : null;
                options.Certificate = X509CertificateLoader.LoadPkcs12FromFile(certFile, password);
            }
            return Run(options, roomServer);
        });
        // The number returned by the action above becomes the exit code of the process.
        return root.Parse(args).Invoke();
    }

    /// <summary>
    /// Takes over the room server, which may be null, and disposes of it on both ways out. The
    /// waits are blocking because the whole path from Main is synchronous.
    /// </summary>
    static int Run(AccountServerOptions options, RoomServer? rooms)
    {
        var done = new ManualResetEventSlim();
        // Ctrl-C and a service manager's stop (SIGTERM) end it alike: the signal is taken here, the servers stop below.
        void Stop(PosixSignalContext signal)
        {
            // Cancels the signal's default action, which would end the process before the servers
            // below are stopped.
            signal.Cancel = true;
            done.Set();
        }
        // Registered before the server starts, so a signal that arrives during start-up is kept:
        // the event is already set and the wait below returns at once. Both registrations last
        // until Run returns, so a second Ctrl-C while stopping does not cut the shutdown short.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        var server = new AccountServer(options);
        try
        {
            server.Start();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"account server: {e.Message}");
            // The rooms are already running when the account server fails to start, so they are
            // shut down here before returning.
            rooms?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return 1;
        }
        Console.WriteLine($"account server on {server.Url}, data in {options.DataFolder}");
        done.Wait();
        Console.WriteLine("stopping");
        // Stops in the reverse of the starting order: the account server, which was given the
        // rooms' address, goes before the rooms do.
        server.Stop();
        rooms?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Console.WriteLine("stopped");
        return 0;
    }
}
