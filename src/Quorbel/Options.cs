/*
 * Turns the command line into a record that cannot change afterwards. Parse takes the arguments
 * from a queue, left to right, and each option swaps the record for an altered copy, so the last
 * of a repeated option wins. ValueOf draws an option's value from the same queue, and the language
 * and the seed are then checked further. Whatever cannot be used ends the parse with a
 * UsageException.
 */
using System.Globalization;

namespace Quorbel;

/// <summary>What the command line asks for.</summary>
internal sealed record Options
{
    public const string Help = """
        Usage: Quorbel [options]

          --data-dir DIR             keep saves and preferences in DIR
          --language English|French  start in that language
          --settings FILE            lay a JSON file over the shipped settings
          --seed N                   deal the same letters at every launch
          --dev                      run as a development build, with the tester's tools and a data folder of its own
          --help                     show this text
          --version                  show the version
        """;

    private static readonly string[] Languages = ["English", "French"];

    /// <summary>The folder that was asked for, or else the user's standard one.</summary>
    public string DataFolder
    {
        // Worked out on reading rather than stored, so --dev counts wherever it stands among the
        // arguments. A folder given with --data-dir wins over it.
        get => field ?? Path.GetFullPath(Path.Combine(UserDataFolder, IsDevelopment ? "Quorbel-dev" : "Quorbel"));
        private init;
    }

    public string? Language { get; private init; }

    public string? SettingsFile { get; private init; }

    public int? Seed { get; private init; }

    public bool IsDevelopment { get; private init; }

    public bool ShowsHelp { get; private init; }

    public bool ShowsVersion { get; private init; }

    /// <summary>
    /// DoNotVerify yields the path even where the folder does not exist yet; the default option
    /// would yield none, and the data folder would then fall under the current directory.
    /// </summary>
    private static string UserDataFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <exception cref="UsageException">An option is unknown, or its value is missing or unusable.</exception>
    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // --help and --version do not end the loop, so a bad option after them still throws.
            options = option switch
            {
                "--data-dir" => options with { DataFolder = Path.GetFullPath(ValueOf(option, rest)) },
                "--language" => options with { Language = ParseLanguage(ValueOf(option, rest)) },
                "--settings" => options with { SettingsFile = ValueOf(option, rest) },
                "--seed" => options with { Seed = ParseSeed(ValueOf(option, rest)) },
                "--dev" => options with { IsDevelopment = true },
                "--help" => options with { ShowsHelp = true },
                "--version" => options with { ShowsVersion = true },
                _ => throw new UsageException($"Unknown option \"{option}\"."),
            };
        }
        return options;
    }

    /// <summary>
    /// A value that begins with two dashes is refused, so "--data-dir --dev" fails instead of using
    /// "--dev" as the folder. One dash passes, which lets "--seed -5" through.
    /// </summary>
    private static string ValueOf(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value) && !string.IsNullOrWhiteSpace(value) && value is not ['-', '-', ..]
            ? value
            : throw new UsageException($"{option} needs a value.");

    /// <summary>
    /// Case is ignored, but the result has the spelling of the list: "french" gives "French".
    /// </summary>
    private static string ParseLanguage(string name) =>
        Array.Find(Languages, language => language.Equals(name, StringComparison.OrdinalIgnoreCase))
        ?? throw new UsageException($"--language takes {string.Join(" or ", Languages)}, not \"{name}\".");

    /// <summary>
    /// The invariant culture reads a seed alike on every machine. A sign is accepted; a fraction, a
    /// thousands separator or a number beyond the range of int is not.
    /// </summary>
    private static int ParseSeed(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var seed)
        ? seed
        : throw new UsageException($"--seed takes a whole number, not \"{text}\".");
}
