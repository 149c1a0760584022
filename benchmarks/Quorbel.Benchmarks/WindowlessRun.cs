using Stopwatch = System.Diagnostics.Stopwatch;
using Tavrin.Common;
using Tavrin.Quorbel;
using Tavrin.Services;

namespace Quorbel.Benchmarks;

/// <summary>Runs the idle board's frames without drawing, to time and weigh what the game's own code does each frame.</summary>
/// <remarks>With a failing probe, the host reports a network, and the connectivity check's probe reaches a local port that
/// closes each connection unanswered, as where an interface is up but nothing answers.</remarks>
internal static class WindowlessRun
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 1200;
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    public static void Measure(bool probeFails)
    {
        var dataFolder = Directory.CreateTempSubdirectory("quorbel-benchmark-").FullName;
        var info = new AppInfo { ProductName = "Quorbel", Identifier = "com.tavrin.quorbel", Version = "1.0.0", DataFolder = dataFolder };
        using var silentPort = probeFails ? new SilentPort() : null;
        GameLoop.Start(new HeadlessHost { IsInternetReachable = probeFails }, info);
        try
        {
            OutsideServices.Start(DeploymentSettings.Load(AppInfo.ShippedAssetsFolder));
            if (silentPort is not null)
                NetworkChecker.Url = silentPort.Url;
            GameScene.Load();
            RunUntilPressable();
            // The warm-up spans a whole cycle of the connectivity check, whose first resumption is the runtime's first run of it.
            var warmUpFrames = Math.Max(WarmUpFrames, (int)((NetworkChecker.CheckFrequency + 1) / FrameTime.TotalSeconds));
            for (var i = 0; i < warmUpFrames; i++)
                Frame();
            _ = ProcessorClock.Thread;
            var probesBefore = silentPort?.Probes ?? 0;

            var (total, totalProcessor) = (TimeSpan.Zero, TimeSpan.Zero);
            var (mostAllocated, framesAllocating) = (0L, 0);
            for (var i = 0; i < MeasuredFrames; i++)
            {
                var (start, processor) = (Stopwatch.GetTimestamp(), ProcessorClock.Thread);
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                GameLoop.RunFrame();
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
                total += Stopwatch.GetElapsedTime(start);
                totalProcessor += ProcessorClock.Thread - processor;
                mostAllocated = Math.Max(mostAllocated, allocated);
                framesAllocating += allocated > 0 ? 1 : 0;
                Thread.Sleep(FrameTime);
            }
            Console.WriteLine($"updateMean={total.TotalMilliseconds / MeasuredFrames:0.000}");
            Console.WriteLine($"updateMainThread={totalProcessor.TotalMilliseconds / MeasuredFrames:0.000}");
            Console.WriteLine($"allocatedPerFrame={mostAllocated}");
            Console.WriteLine($"framesAllocating={framesAllocating}");
            Console.WriteLine($"framesMeasured={MeasuredFrames}");
            Console.WriteLine($"failedProbes={(silentPort?.Probes ?? 0) - probesBefore}");
            Console.WriteLine($"frenchList={TimeFrenchList():0}");
            Console.WriteLine($"boardWithoutAWord={TimeBoardWithoutAWord():0.00}");
        }
        finally
        {
            GameLoop.Shutdown();
            Directory.Delete(dataFolder, recursive: true);
        }
    }

    private static void RunUntilPressable()
    {
        var deadline = Stopwatch.StartNew();
        while (Scene.Find<GameScreen>() is not { GameRule: not null, LetterTilesRaycastDisabled: false, CurrentState: UIState.Opened })
        {
            if (deadline.Elapsed > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The board never became pressable.");
            Frame();
        }
    }

    private static void Frame()
    {
        GameLoop.RunFrame();
        Thread.Sleep(FrameTime);
    }

    // Switching to French loads its list as a player's switch does, off the main thread, while frames go on.
    private static double TimeFrenchList()
    {
        var start = Stopwatch.GetTimestamp();
        Localization.Language = Localization.French;
        while (!ValidWordsListLoader.Instance.IsValidWord("bonjour"))
        {
            if (Stopwatch.GetElapsedTime(start) > TimeSpan.FromSeconds(30))
                throw new TimeoutException("The French list never arrived.");
            GameLoop.RunFrame();
            Thread.Sleep(TimeSpan.FromMilliseconds(1));
        }
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // The slowest board to judge is one on which no word can be spelled, since every word of the list must be looked at.
    private static double TimeBoardWithoutAWord()
    {
        var board = new string('q', 25);
        var times = new List<double>();
        for (var i = 0; i < 101; i++)
        {
            var start = Stopwatch.GetTimestamp();
            if (ValidWordsListLoader.Instance.CanSpellAWord(board))
                throw new InvalidOperationException("A word was found on a board of Q alone.");
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        times.Sort();
        return times[times.Count / 2];
    }
}
