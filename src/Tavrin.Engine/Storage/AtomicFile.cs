using System.Text;

namespace Tavrin.Engine;

/// <summary>Replaces a file so that, whenever the write is cut off, it holds either all the old content or all the new.</summary>
public static class AtomicFile
{
    private const string DraftEnd = ".tmp";

    // A draft is created before it is locked, so only its age tells a fresh one from an abandoned one. Writes take milliseconds.
    private static readonly TimeSpan DraftLifetime = TimeSpan.FromMinutes(1);

    // Windows renames an open file only if it is shared for deletion; elsewhere, only an unshared file is locked.
    private static readonly FileShare Exclusive = OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None;

    /// <summary>Runs before each step of a write with the step's name and the draft's path; a failure it throws is that step's.</summary>
    internal static Action<string, string>? BeforeStep;

    /// <summary>Writes the text as UTF-8 without a byte-order mark. The folder must exist.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The folder must exist. A failure is thrown, and leaves the file as it was.</summary>
    /// <param name="redate">
    /// Given the write time of the new content, the write time that the file is to have. It is set before the file takes its
    /// name, so that no reader ever sees the new content with another date.
    /// </param>
    public static void Write(string path, ReadOnlySpan<byte> content, Func<DateTime, DateTime>? redate = null)
    {
        // Whatever else holds the name (a pipe, a device, a folder) is not ours to replace.
        if (FileKind.IsRegular(path) == false)
            throw new IOException($"\"{path}\" is not a regular file, so it is not written over.");

        // A name of its own: whatever an earlier write left behind, even one that cannot be removed, is never in the way.
        var draftPath = $"{path}.{Guid.NewGuid():N}{DraftEnd}";

        // The draft stays locked until it has its final name, so that another process cannot write into it.
        BeforeStep?.Invoke("create", draftPath);
        using (var draft = new FileStream(draftPath, FileMode.CreateNew, FileAccess.Write, Exclusive, bufferSize: 0))
        {
            try
            {
                BeforeStep?.Invoke("write", draftPath);
                draft.Write(content);
                if (redate is not null)
                    Redate(draft, draftPath, path, redate);
                draft.Flush(flushToDisk: true);
                BeforeStep?.Invoke("rename", draftPath);
                File.Move(draftPath, path, overwrite: true);
            }
            catch
            {
                Discard(draftPath);
                throw;
            }
        }
        RemoveAbandonedDrafts(path);
    }

    /// <summary>Gives the draft the date that redate asks for, if it differs; a file system that refuses keeps its own.</summary>
    private static void Redate(FileStream draft, string draftPath, string path, Func<DateTime, DateTime> redate)
    {
        var written = File.GetLastWriteTimeUtc(draft.SafeFileHandle);
        var wanted = redate(written);
        if (wanted == written)
            return;
        try
        {
            BeforeStep?.Invoke("date", draftPath);
            File.SetLastWriteTimeUtc(draft.SafeFileHandle, wanted);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // Some network and user-space file systems take no explicit dates. The date only orders files; the content counts.
            EngineConsole.Warning($"The new content of \"{path}\" keeps the date its file system gave: {failure.Message}");
        }
    }

    /// <summary>Removes the drafts of this file that killed writes left, but none that a live write still holds.</summary>
    private static void RemoveAbandonedDrafts(string path)
    {
        var name = Path.GetFileName(path);
        try
        {
            foreach (var candidate in Directory.EnumerateFiles(Path.GetDirectoryName(Path.GetFullPath(path))!))
            {
                if (IsDraftOf(Path.GetFileName(candidate), name, out var isOwnName)
                    && (!isOwnName || Clock.UtcNow.UtcDateTime - File.GetLastWriteTimeUtc(candidate) > DraftLifetime))
                {
                    DiscardIfAbandoned(candidate);
                }
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The write itself has succeeded; a leftover only takes room.
        }
    }

    /// <summary>Whether the candidate bears the name that earlier builds gave every draft, or one that Write gives.</summary>
    private static bool IsDraftOf(string candidate, string name, out bool isOwnName)
    {
        isOwnName = candidate.Length == name.Length + 1 + 32 + DraftEnd.Length
            && candidate.StartsWith(name + ".", StringComparison.Ordinal)
            && candidate.EndsWith(DraftEnd, StringComparison.Ordinal)
            && Guid.TryParseExact(candidate.AsSpan(name.Length + 1, 32), "N", out _);
        return isOwnName || candidate == name + DraftEnd;
    }

    private static void DiscardIfAbandoned(string draftPath)
    {
        try
        {
            // A draft being written is open without sharing, so this fails for it.
            using var _ = new FileStream(draftPath, FileMode.Open, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // In use, or not ours to remove.
        }
    }

    private static void Discard(string draftPath)
    {
        try
        {
            File.Delete(draftPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The write's own failure is the one to report, and the name is never used again.
        }
    }
}
