using System.Runtime;

namespace Tavrin.Engine.Desktop;

/// <summary>
/// Has the runtime note, in a file of the data folder, which methods a launch compiles as it runs, and compile those on a
/// spare core early in the next launch, before they are first called. The window comes sooner, and the first word of a
/// launch is scored without frames spent compiling the code that scores it. The runtime writes the file as the program
/// ends. A launch without one compiles the program's own code ahead instead (<see cref="AheadCompiler"/>), all but its
/// generic code; a damaged one costs a launch that compiles as it goes and writes it anew.
/// </summary>
public static class CodeProfile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "compiled-code.profile";

    internal static void Start(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            if (!CanUse(path))
                return;
            var recorded = File.Exists(path);
            ProfileOptimization.SetProfileRoot(dataFolder);
            ProfileOptimization.StartProfile(FileName);
            if (recorded)
                return;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"This launch compiles its code as it goes, without \"{path}\": {failure.Message}");
            return;
        }

        // With no record, this launch writes the first, and once it has started it compiles the rest of its own code ahead.
        AheadCompiler.Arm();
    }

    // The runtime opens the file itself, and a pipe would hold the start until something wrote to it.
    private static bool CanUse(string path)
    {
        switch (FileKind.IsRegular(path))
        {
            case true when new FileInfo(path).Length > RegularFile.MaxDataBytes:
                // No launch writes that much, so it is not the runtime's record: it would only be read to be refused.
                EngineConsole.Warning($"\"{path}\" is larger than any record of compiled code, so it is deleted and written anew.");
                File.Delete(path);
                return true;
            case true:
                return true;
            case null when !Path.Exists(path):
                return true;
            default:
                EngineConsole.Warning($"\"{path}\" is not a regular file, so it is left as it is and this launch compiles its code as it goes.");
                return false;
        }
    }
}
