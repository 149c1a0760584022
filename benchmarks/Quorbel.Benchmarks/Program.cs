/*
 * Serves as both the parent that reports and the child that measures, and the arguments decide
 * which. Without a measure's switch, Main calls Report, which gathers every set of runs one after
 * another and only then writes a Markdown table to standard output. Figures travel as text under
 * names that the measures print and Report looks up, so a name must be changed on both sides
 * together.
 */
using System.Globalization;

namespace Quorbel.Benchmarks;

/// <summary>Measures the game against its speed budget. Each measure runs in a process of its own, so that none
/// inherits another's warm caches or heap; this process only starts them and prints the table.</summary>
internal static class Program
{
    private const int DefaultRuns = 3;

    // About what a bare scene of 25 lit tiles and four text panels took on the machine that docs/performance.md describes:
    // the whole game, idle, should cost no more.
    private const string IdleProcessBudget = "whole process 85 ms";

    private static int Main(string[] arguments)
    {
        // Children print their figures with this culture and Runs parses them with the invariant
        // one. Under a culture with a decimal comma, 0.85 would be written as 0,85 and misread.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Each pattern fixes the number of arguments as well as the switch, so one too many falls
        // through to the usage text.
        switch (arguments)
        {
            case ["--window", var language, var dataFolder]:
                WindowRun.Measure(language, dataFolder, minimises: false);
                return 0;
            case ["--minimised", var dataFolder]:
                WindowRun.Measure("English", dataFolder, minimises: true);
                return 0;
            case ["--windowless"]:
                WindowlessRun.Measure(probeFails: false);
                return 0;
            case ["--windowless", "--failing-probe"]:
                WindowlessRun.Measure(probeFails: true);
                return 0;
            case []:
                return Report(DefaultRuns);
            // A count of zero, a negative one or text that is no number fails the condition and
            // ends in the usage text with exit code 2.
            case ["--runs", var text] when int.TryParse(text, out var runs) && runs > 0:
                return Report(runs);
            default:
                Console.Error.WriteLine("Usage: Quorbel.Benchmarks [--runs N]");
                return 2;
        }
    }

    private static int Report(int runs)
    {
        var loadBefore = Measures.LoadAverage();
        // Must come before the first child, which inherits DISPLAY from this process. The result
        // is null where a display is already set, and using accepts that. Otherwise the display
        // stays up until Report returns.
        using var display = VirtualDisplay.StartIfNeeded();
        // Each pair gives a first launch and the one that follows it, kept apart as two sets. For
        // French only the second set is kept.
        var (englishFirst, english) = Runs.TakePairs(runs, () => WindowRun.MeasureTwice("English"));
        var (_, french) = Runs.TakePairs(runs, () => WindowRun.MeasureTwice("French"));
        var windowless = Runs.Take(runs, () => Child.Run("--windowless"));
        var failingProbe = Runs.Take(runs, () => Child.Run("--windowless", "--failing-probe"));
        // Taken once whatever the number of runs, so this is a plain dictionary that holds either
        // "cpu" or "failure".
        var minimised = Child.RunMinimised();
        var loadAfter = Measures.LoadAverage();

        Console.WriteLine($"Quorbel {typeof(Program).Assembly.GetName().Version}, {Environment.ProcessorCount} cores, " +
            $"{System.Runtime.InteropServices.RuntimeInformation.OSDescription}, window {english.Text("window")}");
        Console.WriteLine($"Load average (1 minute) {loadBefore} before, {loadAfter} after; each figure is the median of " +
            $"{runs} runs, with the lowest and highest in brackets. The window's figures are those of a launch that follows " +
            "an earlier one, but for the rows that say \"first launch\".");
        Console.WriteLine();
        Console.WriteLine("| measure | budget | measured |");
        Console.WriteLine("|---|---|---|");
        // The indexer returns finished text, not a number: runs of 0.80, 0.90 and 1.10 read "0.90
        // (0.80–1.10)", and a name that no run printed reads "not measured". A failed run
        // therefore leaves the table whole.
        Row("start to first frame", "0.9 s", $"{english["firstFrame"]} s");
        Row("start to a pressable board", "2.0 s", $"{english["pressable"]} s");
        Row("the same two, on a first launch", "0.9 s; 2.0 s", $"{englishFirst["firstFrame"]} s; {englishFirst["pressable"]} s");
        Frames("frame, idle board", english, "idle", IdleProcessBudget);
        Frames("frame, during a validation", english, "validation", "");
        // The ratio is worked out inside each run and the median taken afterwards, so it need not
        // equal the ratio of the two medians in the rows above.
        Row("frame, during a validation: its 99th percentile against the idle board's", "1.5×", $"{english["validationP99Ratio"]}×");
        Row("frame, during a validation, on a first launch: 99th percentile (the main thread's); against the idle board's",
            "16.7 ms; 1.5×", $"{englishFirst["validationP99"]} ms ({englishFirst["validationMainThreadP99"]} ms); {englishFirst["validationP99Ratio"]}×");
        Row("word to a pressable board: two letters; the longest with a combo", "1.2 s; 1.8 s",
            $"{english["shortWord"]} s; {english["comboWord"]} s ({english["comboWordLetters"]} letters)");
        Row("main-thread update of an idle board, without drawing", "0.2 ms, 0 bytes",
            $"{windowless["updateMean"]} ms ({windowless["updateMainThread"]} ms of processor time), " +
            $"at most {windowless["allocatedPerFrame"]} bytes in a frame, and any at all in {windowless["framesAllocating"]} " +
            $"of {windowless["framesMeasured"]} frames");
        Row("the same, where a network is up but the connectivity probe fails", "0.2 ms, 0 bytes",
            $"{failingProbe["updateMean"]} ms ({failingProbe["updateMainThread"]} ms of processor time), " +
            $"at most {failingProbe["allocatedPerFrame"]} bytes in a frame, and any at all in {failingProbe["framesAllocating"]} " +
            $"of {failingProbe["framesMeasured"]} frames, with {failingProbe["failedProbes"]} failed probes among them");
        Row("loading the French list", "150 ms", $"{windowless["frenchList"]} ms");
        Row("judging a board without a word, on the French list", "8 ms", $"{windowless["boardWithoutAWord"]} ms");
        Row("peak memory, English; French", "250 MB; 300 MB", $"{english["peakMemory"]} MB; {french["peakMemory"]} MB");
        // A failure's text takes the place of the figure, and "cpu" is looked up only when there
        // is none.
        Row("CPU while minimised", "1% of a core", minimised.TryGetValue("failure", out var failure)
            ? failure : $"{minimised["cpu"]}% of a core");
        // Figures that a run printed before it failed still count in the medians above, so these
        // lines tell the reader which sets have runs that were cut short.
        foreach (var (name, runSet) in new[] { ("English", english), ("first English", englishFirst), ("French", french), ("windowless", windowless), ("failing probe", failingProbe) })
        {
            foreach (var problem in runSet.Failures)
                Console.WriteLine($"A {name} run failed: {problem}");
        }
        // Budgets are only printed beside the figures and never compared with them, so a missed
        // budget doesn't change the exit code.
        return 0;
    }

    /// <summary>
    /// Writes two rows for one phase. The phase is the prefix that FrameSeries puts before its
    /// names, so "idle" looks up "idleMean", "idleP99" and so on. An empty processBudget leaves
    /// that cell blank.
    /// </summary>
    private static void Frames(string measure, Runs english, string phase, string processBudget)
    {
        Row($"{measure}: mean; 99th percentile", "12 ms; 16.7 ms", $"{english[phase + "Mean"]} ms; {english[phase + "P99"]} ms");
        Row($"{measure}, in processor time: main thread (its 99th percentile); whole process", processBudget,
            $"{english[phase + "MainThread"]} ms ({english[phase + "MainThreadP99"]} ms); {english[phase + "Process"]} ms");
    }

    /// <summary>
    /// The cells go out as they are, so a "|" inside one would split it into two columns.
    /// </summary>
    private static void Row(string measure, string budget, string measured) =>
        Console.WriteLine($"| {measure} | {budget} | {measured} |");
}
