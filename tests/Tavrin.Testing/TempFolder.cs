namespace Tavrin.Testing;

/// <summary>An empty folder that is removed on disposal. Two launches on the same one are a restart.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tavrin-").FullName;

    public string File(string relativePath) => System.IO.Path.Combine(Path, relativePath);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
            // A worker that outlived its launch may still be writing here; that is no reason to fail the test.
        }
    }
}
