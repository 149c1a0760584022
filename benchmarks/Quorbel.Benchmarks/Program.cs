using System.Diagnostics;
using System.Globalization;

namespace Quorbel.Benchmarks;

/// <summary>Measures the game against its speed budget. Each measure runs in a process of its own, so that none
/// inherits another's warm caches or heap; this process only starts them and prints the table.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        switch (arguments)
        {
            case ["--window", var language]:
                WindowRun.Measure(language, minimises: false);
                return 0;
            case ["--minimised"]:
                WindowRun.Measure("English", minimises: true);
                return 0;
            case ["--windowless"]:
                WindowlessRun.Measure();
                return 0;
            case []:
                return Report();
            default:
                Console.Error.WriteLine("Usage: Quorbel.Benchmarks (with no arguments)");
                return 2;
        }
    }

    private static int Report()
    {
        using var display = VirtualDisplay.StartIfNeeded();
        var english = Child.Run("--window", "English");
        var french = Child.Run("--window", "French");
        var windowless = Child.Run("--windowless");
        var minimised = Child.RunMinimised();

        Console.WriteLine($"Quorbel {typeof(Program).Assembly.GetName().Version}, {Environment.ProcessorCount} cores, " +
            $"{System.Runtime.InteropServices.RuntimeInformation.OSDescription}, window {english["window"]}");
        Console.WriteLine();
        Console.WriteLine("| measure | budget | measured |");
        Console.WriteLine("|---|---|---|");
        Row("start to first frame", "0.9 s", $"{english["firstFrame"]} s");
        Row("start to a pressable board", "2.0 s", $"{english["pressable"]} s");
        Row("frame, idle board: mean; 99th percentile", "12 ms; 16.7 ms", $"{english["idleMean"]} ms; {english["idleP99"]} ms");
        Row("frame, during a validation: mean; 99th percentile", "12 ms; 16.7 ms",
            $"{english["validationMean"]} ms; {english["validationP99"]} ms");
        Row("main-thread update of an idle board, without drawing", "0.2 ms, 0 bytes",
            $"{windowless["updateMean"]} ms, {windowless["allocatedPerFrame"]} bytes");
        Row("loading the French list", "150 ms", $"{windowless["frenchList"]} ms");
        Row("peak memory, English; French", "250 MB; 300 MB", $"{english["peakMemory"]} MB; {french["peakMemory"]} MB");
        Row("CPU while minimised", "1% of a core", $"{minimised["cpu"]}% of a core");
        return 0;
    }

    private static void Row(string measure, string budget, string measured) =>
        Console.WriteLine($"| {measure} | {budget} | {measured} |");
}
