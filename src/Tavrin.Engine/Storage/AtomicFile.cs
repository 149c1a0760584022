using System.Text;

namespace Tavrin.Engine;

/// <summary>Replaces a file so that, whenever the write is cut off, it holds either all the old content or all the new.</summary>
public static class AtomicFile
{
    // Windows renames an open file only if it is shared for deletion; elsewhere, only an unshared file is locked.
    private static readonly FileShare Exclusive = OperatingSystem.IsWindows() ? FileShare.Delete : FileShare.None;

    /// <summary>Writes the text as UTF-8 without a byte-order mark. The folder must exist.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>The folder must exist. A failure is thrown, and leaves the file as it was.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var draftPath = path + ".tmp";

        // The draft stays locked until it has its final name, so that another process cannot write into it.
        using var draft = new FileStream(draftPath, FileMode.Create, FileAccess.Write, Exclusive, bufferSize: 0);
        try
        {
            draft.Write(content);
            draft.Flush(flushToDisk: true);
            File.Move(draftPath, path, overwrite: true);
        }
        catch
        {
            Discard(draftPath);
            throw;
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
            // The write's own failure is the one to report, and the next write reuses the draft.
        }
    }
}
