/*
 * Turns the command line of the server program into an immutable set of options. Parse starts from
 * the property defaults and applies the arguments from left to right, using Amount for the rates
 * and bursts. Program.cs calls it before anything is started, prints the usage for Help, and
 * otherwise passes the values on, with Limits() turning the four address numbers into rate limits.
 * Bad input surfaces as an ArgumentException, which Program.cs prints above the usage text before
 * it exits with 2.
 */
using System.Globalization;
using Tovrin.Services.Server;

namespace Tovrin.Server;

/// <summary>The command line of ./serve.</summary>
sealed record ServeOptions
{
    /// <summary>
    /// Built anew on each read, so the folder and command shown fit the current environment. The
    /// limits come from the AddressLimits constants, rounded to whole numbers by ":0", but 8443 is
    /// typed here and must change together with the default of Port.
    /// </summary>
    public static string Usage => $"""
        usage: {Command} [--data DIR] [--port N] [--db CONNECTION] [--host NAME] [--packages DIR] [--quiet]
               [--address-rate N] [--address-burst N] [--new-accounts N] [--new-accounts-burst N]
          --data DIR       the server's folder ({DefaultData()} unless given): its SQLite store, its
                           certificate (server-cert.pfx, owner-only) and the certificate's public part
                           (server-cert.pem), which clients trust through their GameServerCertificate setting
          --port N         the HTTPS port (8443)
          --db CONNECTION  a PostgreSQL connection string ("Host=...;Database=...") or postgres:// address;
                           without it the store is SQLite in the folder
          --host NAME      the name clients reach it by: it then listens on every address, not on loopback alone,
                           and its certificate carries the name
          --packages DIR   the published packages the patch download serves (packages/ beside the program, else
                           the source tree's out/packages)
          --quiet          no line for each request
          --address-rate N        requests a second each client address may send to the sign-in routes, the
                                  login and the package records ({AddressLimits.DefaultPerSecond:0}; 0 sets no limit)
          --address-burst N       how many of those it may send at once ({AddressLimits.DefaultBurst:0})
          --new-accounts N        accounts a minute each address may make ({AddressLimits.DefaultNewAccountsPerMinute:0}; 0 sets no limit)
          --new-accounts-burst N  how many it may make at once ({AddressLimits.DefaultNewAccountsBurst:0})
        """;

    // ./serve runs the program through dotnet; the published server is started by its own name, in its folder.
    static string Command => Environment.ProcessPath is not { } program || Path.GetFileNameWithoutExtension(program) == "dotnet" ? "./serve"
        : OperatingSystem.IsWindows() ? Path.GetFileName(program) : "./" + Path.GetFileName(program);

    public string Data { get; init; } = DefaultData();
    public int Port { get; init; } = 8443;
    public string? Database { get; init; }
    public string? Host { get; init; }
    /// <summary>
    /// Null makes Program.cs fall back to LocalServices.DefaultPackagesPath().
    /// </summary>
    public string? Packages { get; init; }
    public bool Quiet { get; init; }
    public bool Help { get; init; }
    /// <summary>
    /// Requests a second. At 0, Limits() makes both rate and burst infinite, so AddressBurst then
    /// has no effect.
    /// </summary>
    public double AddressRate { get; init; } = AddressLimits.DefaultPerSecond;
    public double AddressBurst { get; init; } = AddressLimits.DefaultBurst;
    /// <summary>
    /// Counted per minute, while Limits() divides by 60 for a rate per second: 30 becomes 0.5.
    /// </summary>
    public double NewAccounts { get; init; } = AddressLimits.DefaultNewAccountsPerMinute;
    public double NewAccountsBurst { get; init; } = AddressLimits.DefaultNewAccountsBurst;

    /// <summary>The limits by address the options set; null when both are off.</summary>
    public AddressLimits? Limits() => AddressRate == 0 && NewAccounts == 0 ? null : new(
        new RateLimit(AddressRate == 0 ? double.PositiveInfinity : AddressRate, AddressRate == 0 ? double.PositiveInfinity : AddressBurst),
        new RateLimit(NewAccounts == 0 ? double.PositiveInfinity : NewAccounts / 60, NewAccounts == 0 ? double.PositiveInfinity : NewAccountsBurst));

    /// <summary>
    /// A repeated option keeps its last value. Help does not end the loop, so a bad argument after
    /// --help still throws.
    /// </summary>
    public static ServeOptions Parse(string[] args)
    {
        var o = new ServeOptions();
        for (int i = 0; i < args.Length; i++)
        {
            // Advances the loop's own i, so the value is not read again as an option. It takes
            // whatever comes next: "--data --quiet" sets Data to "--quiet". When nothing follows,
            // i stays put and the message names the option.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            // In the Amount calls args[i] is evaluated before Value() moves i, so errors name the
            // option and not its value; swapping the two would break that. A burst of 0 is raised
            // to 1.
            o = args[i] switch
            {
                "--data" => o with { Data = Value() },
                "--port" => o with { Port = int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int p) && p is > 0 and < 65536 ? p : throw new ArgumentException("--port takes 1 to 65535") },
                "--db" => o with { Database = Value() },
                "--host" => o with { Host = Value() },
                "--packages" => o with { Packages = Value() },
                "--quiet" => o with { Quiet = true },
                "--address-rate" => o with { AddressRate = Amount(args[i], Value()) },
                "--address-burst" => o with { AddressBurst = Math.Max(1, Amount(args[i], Value())) },
                "--new-accounts" => o with { NewAccounts = Amount(args[i], Value()) },
                "--new-accounts-burst" => o with { NewAccountsBurst = Math.Max(1, Amount(args[i], Value())) },
                "--help" or "-h" => o with { Help = true },
                _ => throw new ArgumentException($"unknown argument {args[i]}"),
            };
        }
        return o;
    }

    /// <summary>
    /// The style admits digits and a decimal point only, so "-1" and "1e3" fail, and "0.5" parses
    /// the same in every culture. IsFinite turns away NaN, infinity and numbers too large for a
    /// double.
    /// </summary>
    static double Amount(string name, string text) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double v) && double.IsFinite(v) ? v : throw new ArgumentException($"{name} takes a number of 0 or more");

    static string DefaultData()
    {
        // An empty variable counts as unset. DoNotVerify returns the path even when the folder
        // does not exist yet.
        string root = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } x
            ? x : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        return Path.Combine(root, "tovrin-server");
    }
}
