using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Tavrin.Services;

/// <summary>
/// A file of JSON lines in the data folder, appended to from any thread and written by a worker. It never throws.
/// </summary>
/// <remarks>
/// A full file takes the place of the one before it, named with ".old", so the two never hold much over twice the limit.
/// </remarks>
public sealed class EventFile
{
    public const int MaxBytes = 512 * 1024;

    private const int MaxTextLength = 16 * 1024;

    private readonly string fileName;
    private readonly ConcurrentQueue<string> pending = new();
    private readonly Lock writing = new();
    private int isFlushQueued;
    private bool hasWarned;

    public EventFile(string fileName)
    {
        this.fileName = fileName;
        App.Exiting += Flush;
    }

    /// <summary>
    /// Adds one object: the time, the kind of entry, and the members. A sequence of named values nests as an object.
    /// </summary>
    public void Append(string kind, params ReadOnlySpan<(string Name, object? Value)> members)
    {
        pending.Enqueue(ToLine(kind, members));
        if (Interlocked.Exchange(ref isFlushQueued, 1) == 0)
            Worker.Run(Flush).Forget();
    }

    private static string ToLine(string kind, ReadOnlySpan<(string Name, object? Value)> members)
    {
        using var line = new StringWriter(CultureInfo.InvariantCulture);
        using var json = new JsonTextWriter(line);
        json.WriteStartObject();
        Write(json, "time", Clock.UtcNow.UtcDateTime);
        Write(json, "kind", kind);
        foreach (var (name, value) in members)
            Write(json, name, value);
        json.WriteEndObject();
        return line + "\n";
    }

    private static void Write(JsonWriter json, string name, object? value)
    {
        json.WritePropertyName(name);
        switch (value)
        {
            case null or bool or int or long or float or double or DateTime:
                json.WriteValue(value);
                break;
            case IEnumerable<(string, object?)> members:
                json.WriteStartObject();
                foreach (var (memberName, memberValue) in members)
                    Write(json, memberName, memberValue);
                json.WriteEndObject();
                break;
            default:
                var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
                json.WriteValue(text.Length > MaxTextLength ? text[..MaxTextLength] : text);
                break;
        }
    }

    private void Flush()
    {
        lock (writing)
        {
            Volatile.Write(ref isFlushQueued, 0);
            try
            {
                while (!pending.IsEmpty)
                    WriteUntilFull(Path.Combine(App.Info.DataFolder, fileName));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                pending.Clear();
                if (!hasWarned)
                    EngineConsole.Warning($"Entries of {fileName} are being dropped: {failure.Message}");
                hasWarned = true;
            }
        }
    }

    private void WriteUntilFull(string path)
    {
        // Opening a pipe to write waits for a reader, and the quit would wait with it.
        if (FileKind.IsRegular(path) == false)
            throw new IOException($"\"{path}\" is not a regular file, so it is left as it is.");
        if (new FileInfo(path) is { Exists: true, Length: >= MaxBytes })
            File.Move(path, path + ".old", overwrite: true);

        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        while (file.Position < MaxBytes && pending.TryDequeue(out var line))
            file.Write(Encoding.UTF8.GetBytes(line));
    }
}
