using System.Globalization;

namespace Tavrin.Testing;

/// <summary>One run of the application on a windowless host, with statics of its own, a stepped clock and a data folder.</summary>
/// <remarks>
/// The test's body runs in another load context. What it captures is copied there, except for objects of the class library,
/// which are shared: a captured <c>List&lt;string&gt;</c> carries results out, and assigning to a captured variable does not.
/// </remarks>
public sealed partial class Launch
{
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(20);

    private Launch(LaunchSetup setup)
    {
        Time = new SteppedTime(setup.Now ?? DateTimeOffset.UtcNow);
        Host = new WindowlessHost(Time);
    }

    public SteppedTime Time { get; }

    public WindowlessHost Host { get; }

    public static Task Run(Action<Launch> body) => Run(new LaunchSetup(), body);

    /// <summary>Runs the body on a folder that outlives it. A second launch on the same folder is a restart.</summary>
    public static Task Run(TempFolder dataFolder, Action<Launch> body) => Run(new LaunchSetup { DataFolder = dataFolder.Path }, body);

    /// <summary>Starts the engine, runs the body, and quits. Fails if an exception was logged that the body did not expect.</summary>
    public static async Task Run(LaunchSetup setup, Action<Launch> body)
    {
        using var ownFolder = setup.DataFolder is null ? new TempFolder() : null;
        var complete = setup with { DataFolder = setup.DataFolder ?? ownFolder!.Path };
        var context = new LaunchContext();
        try
        {
            var run = (Action)context.Import((object)new Action(() => RunHere(complete, body)))!;
            await Task.Factory.StartNew(run, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default).WaitAsync(LongestRun);
        }
        finally
        {
            context.Unload();
        }
    }

    private static void RunHere(LaunchSetup setup, Action<Launch> body)
    {
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(setup.Culture);
        var launch = new Launch(setup);
        EngineConsole.Written += launch.Record;
        GameLoop.Start(launch.Host, new AppInfo
        {
            ProductName = "Quorbel",
            Identifier = "com.tavrin.quorbel",
            Version = setup.Version,
            DataFolder = setup.DataFolder!,
            StreamingAssetsFolder = setup.StreamingAssetsFolder!,
            Platform = setup.Platform,
            IsDevelopment = setup.IsDevelopment,
            IsBatchMode = setup.IsBatchMode,
            Seed = setup.Seed,
            Language = setup.Language,
        });
        try
        {
            if (setup.LoadsScene)
                Scene.Load(() => { });
            body(launch);
        }
        catch (Exception failure) when (launch.UnexpectedExceptions is [var first, ..])
        {
            throw new AggregateException("The test failed after an exception was logged.", first.Exception!, failure);
        }
        finally
        {
            GameLoop.Shutdown();
            launch.renderer?.Dispose();
        }
        if (launch.UnexpectedExceptions is [_, ..] unexpected)
            throw new AggregateException("An exception was logged that the test did not expect.", unexpected.Select(line => line.Exception!));
    }
}
