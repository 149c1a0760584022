using System.Globalization;

namespace Quorbel.Benchmarks;

/// <summary>The figures of several runs of one measure, each read as the median of the runs that gave it.</summary>
internal sealed class Runs
{
    private readonly List<Dictionary<string, string>> results;

    private Runs(List<Dictionary<string, string>> results) => this.results = results;

    public IEnumerable<string> Failures => results.Select(result => result.GetValueOrDefault("failure")).OfType<string>();

    /// <summary>"median (lowest to highest)", or the one value when all runs agree or only one gave it.</summary>
    public string this[string name]
    {
        get
        {
            var values = results.Select(result => result.GetValueOrDefault(name)).OfType<string>()
                .Select(value => double.Parse(value, CultureInfo.InvariantCulture)).Order().ToList();
            if (values is [])
                return "not measured";
            var decimals = results.Select(result => result.GetValueOrDefault(name)).OfType<string>()
                .Max(value => value.Contains('.') ? value.Length - value.IndexOf('.') - 1 : 0);
            var format = decimals == 0 ? "0" : "0." + new string('0', decimals);
            var median = values[(values.Count - 1) / 2];
            return values[0] == values[^1]
                ? median.ToString(format, CultureInfo.InvariantCulture)
                : $"{median.ToString(format, CultureInfo.InvariantCulture)} ({values[0].ToString(format, CultureInfo.InvariantCulture)}" +
                  $"–{values[^1].ToString(format, CultureInfo.InvariantCulture)})";
        }
    }

    public static Runs Take(int count, Func<Dictionary<string, string>> run) =>
        new([.. Enumerable.Range(0, count).Select(_ => run())]);

    /// <summary>Runs that each give two sets of figures, such as two launches one after the other.</summary>
    public static (Runs First, Runs Second) TakePairs(int count, Func<(Dictionary<string, string>, Dictionary<string, string>)> run)
    {
        var pairs = Enumerable.Range(0, count).Select(_ => run()).ToList();
        return (new([.. pairs.Select(pair => pair.Item1)]), new([.. pairs.Select(pair => pair.Item2)]));
    }

    /// <summary>A figure that does not vary from run to run, such as the window's size.</summary>
    public string Text(string name) => results.Select(result => result.GetValueOrDefault(name)).OfType<string>().FirstOrDefault() ?? "unknown";
}
