using System.Globalization;

namespace Quorbel.Tests;

public sealed class KillDuringSaveTests
{
    private const int Kills = 200;

    /// <summary>
    /// A program saves a counter and a payload made from it, over and over, printing each number once its save has
    /// returned; it is killed outright at random moments and started again on the same folder. The save of K+1 begins
    /// only after "saved K" is out, and its file may be complete before "saved K+1" is, so a restart must load exactly
    /// the last number printed or the one after it, with its own payload: anything older is a lost save.
    /// </summary>
    [Fact]
    public void A_kill_at_any_moment_of_saving_leaves_the_last_record_or_the_one_being_written()
    {
        using var folder = new TempFolder();
        var random = new Random(11);
        var saved = 0;
        var (draftsLeft, loadedLast, loadedNext) = (0, 0, 0);
        for (var kill = 0; kill <= Kills; kill++)
        {
            using var run = new ChildProcess(ChildProcess.Built("Tavrin.Saves.Sample"), [folder.Path]);
            Eventually.True(() => run.Output is [_, ..] || run.HasExited, run);
            var loaded = run.Output[0];
            Assert.True(
                loaded == $"loaded {saved} intact" || loaded == $"loaded {saved + 1} intact",
                $"After the save of {saved} returned, the restart printed \"{loaded}\".\n{run}");
            if (loaded.StartsWith($"loaded {saved} ", StringComparison.Ordinal))
                loadedLast++;
            else
                loadedNext++;
            if (kill == Kills)
                break;

            // Mostly early, where starts and writes crowd together, now and then a few hundred milliseconds in.
            Thread.Sleep(2 + (int)(300 * Math.Pow(random.NextDouble(), 3)));
            run.Signal("KILL");
            run.WaitForExit();
            Assert.Empty(run.Errors);
            // A draft left behind shows a kill inside a write; removed, so that the next kill is judged alone.
            var drafts = Directory.GetFiles(folder.Path, "*.tmp", SearchOption.AllDirectories);
            if (drafts.Length > 0)
                draftsLeft++;
            foreach (var draft in drafts)
                File.Delete(draft);
            saved = run.Output[^1] is var last && last.StartsWith("saved ", StringComparison.Ordinal)
                ? int.Parse(last["saved ".Length..], CultureInfo.InvariantCulture)
                : int.Parse(loaded.Split(' ')[1], CultureInfo.InvariantCulture);
        }

        // Many kills must cut a write short, or the test proves little.
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{Kills} kills, {draftsLeft} inside a write; restarts loaded the last record {loadedLast} times "
            + $"and the one being written {loadedNext} times; the counter reached {saved}.");
        Assert.True(draftsLeft > Kills / 4, $"Only {draftsLeft} of {Kills} kills landed inside a write.");
    }
}
