using System.Diagnostics;

namespace Tavrin.Testing;

// Opening a named pipe waits for its other end, deaf to every signal but KILL. The product must never open one in place of
// a data file; a test that puts one there must still end if it does.
public sealed partial class Launch
{
    private static readonly TimeSpan PipePatience = TimeSpan.FromSeconds(30);

    /// <summary>Makes a named pipe at the path. Not on Windows, which has none in its folders.</summary>
    public static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        if (mkfifo.ExitCode != 0)
            throw new IOException($"mkfifo could not make \"{path}\".");
    }

    /// <summary>Awaits the launch, and fails if it is still running after 30 s, having opened the pipe and waited there.</summary>
    /// <remarks>The wait is then ended from this side, which opens the pipe both ways and so never waits itself.</remarks>
    public static async Task AwaitBeside(string pipe, Task run)
    {
        if (await Task.WhenAny(run, Task.Delay(PipePatience)) != run)
        {
            new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite).Dispose();
            throw new TimeoutException($"The launch was still waiting on the pipe \"{pipe}\" after {PipePatience.TotalSeconds} s.");
        }
        await run;
    }
}
