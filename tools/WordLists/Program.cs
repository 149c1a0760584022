/*
 * Builds the English word list, then the French, from the dictionaries in a share folder, and
 * exits with 0, with 1 on a file failure or with 2 on wrong arguments.
 */
using Tavrin.Tools.WordLists;

if (args is not [var shareFolder, var outputFolder])
{
    Console.Error.WriteLine("Usage: WordLists SHARE-FOLDER OUTPUT-FOLDER");
    Console.Error.WriteLine("SHARE-FOLDER holds dict/scowl and hunspell/fr.dic, as /usr/share does.");
    return 2;
}

try
{
    Save("twl06_english_US.txt", WordList.Build(EnglishWords.Read(Path.Combine(shareFolder, "dict", "scowl")), "en"));
    // If this fails, the English list is already written and stays.
    Save("ODS8_french.txt", WordList.Build(FrenchWords.Read(Path.Combine(shareFolder, "hunspell")), "fr"));
    return 0;
}
catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"WordLists: {failure.Message}");
    return 1;
}

void Save(string name, List<string> words)
{
    Directory.CreateDirectory(outputFolder);
    File.WriteAllText(Path.Combine(outputFolder, name), string.Join('\n', words) + '\n');
    Console.WriteLine($"{name}: {words.Count} words");
}
