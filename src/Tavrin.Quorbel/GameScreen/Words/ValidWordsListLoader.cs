using System.Text;

namespace Tavrin.Quorbel;

/// <summary>
/// Knows the valid words of the current language. After a change, the old list answers whether a word is valid until the new
/// is in, but it does not judge what can be spelled.
/// </summary>
public sealed class ValidWordsListLoader : SceneScript
{
    private static ValidWordsListLoader? _instance;

    /// <summary>What the word finder searches. The game itself never fills it.</summary>
    public Trie? trie;

    private WordSet allValidWords = new([]);

    // The file that the words in force were read from, which tells whose language they are.
    private string wordsFileName = "";
    private int newestLoad;

    public static ValidWordsListLoader Instance =>
        _instance.IsAlive ? _instance : _instance = ResourcesTools.CreateInstanceFromBlueprintOrThrow<ValidWordsListLoader>();

    /// <summary>Raised on the main thread when a newly read list has taken the place of the one in force.</summary>
    public event Action? WordListLoaded;

    public InitializationState InitializationState { get; private set; }

    public static string GetWordListFileName() =>
        Localization.Language == Localization.French ? "ODS8_french.txt" : "twl06_english_US.txt";

    /// <summary>Loads the list, and from then on follows the language. Fails when the file cannot be read.</summary>
    public async Task Initialize()
    {
        Log.Info($"Initializing {nameof(ValidWordsListLoader)}...");
        if (InitializationState != InitializationState.None)
        {
            Log.Info($"Initializing {nameof(ValidWordsListLoader)} already in progress... (state: {InitializationState})");
            return;
        }

        InitializationState = InitializationState.IsInitializing;
        await LoadWordList();
        if (this.IsAlive)
            Localization.LanguageChanged += StartLoadingWordList;
        InitializationState = InitializationState.Initialized;
    }

    /// <summary>Whether the word, in any case, is in the list.</summary>
    public bool IsValidWord(string word) => InitializationState != InitializationState.None && allValidWords.Contains(word);

    /// <summary>
    /// Whether some word of the list can be laid with these letters in any order, each used no more often than it comes, or
    /// with <paramref name="eachAsOftenAsNeeded"/> as often as a word needs. True while the current language's list is not
    /// in, which leaves nothing to judge by: another language's words say nothing of this one's letters.
    /// </summary>
    public bool CanSpellAWord(IEnumerable<char> letters, bool eachAsOftenAsNeeded = false) =>
        allValidWords.IsEmpty || wordsFileName != GetWordListFileName()
        || allValidWords.CanSpellAny(new LetterHeap(letters, eachAsOftenAsNeeded));

    /// <inheritdoc cref="WordFinderWithTrie.FindWords"/>
    public List<string> FindWords(IEnumerable<char> letters) => WordFinderWithTrie.FindWords(
        trie ?? throw new InvalidOperationException("There is no trie to search. Action: assign a filled one."), letters);

    /// <summary>As <see cref="FindWords"/>, and logs each word.</summary>
    public List<string> GetRemainingWords(IEnumerable<char> lettersOnGrid)
    {
        var words = FindWords(lettersOnGrid);
        foreach (var word in words)
            Log.Info("Word:" + word);
        return words;
    }

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy() => Localization.LanguageChanged -= StartLoadingWordList;

    private static async Task<byte[]?> LoadFileContents(string path)
    {
        if (App.Info.Platform != Platform.Android)
            return await Worker.Run(() => File.ReadAllBytes(path));

        // There the streaming assets lie inside the application's package, which only a request can reach.
        Request.AddFileProtocol(ref path);
        using var request = new WebRequest("GET", path);
        await request.Send();
        if (request.Outcome is not (WebOutcome.ConnectionError or WebOutcome.ProtocolError))
            return request.Body?.Bytes;
        EngineConsole.Error("Error while accessing file: " + request.ErrorText);
        return null;
    }

    private void StartLoadingWordList() => LoadWordList().Forget();

    private async Task LoadWordList()
    {
        var thisLoad = ++newestLoad;
        Log.Info($"Loading {Localization.Language} word list...");
        var fileName = GetWordListFileName();
        // The list stays in the bytes that were read, which take half the memory of its text.
        var list = await LoadFileContents(Path.Combine(App.Info.StreamingAssetsFolder, fileName));
        if (list is null || list.Length == 0 || list.AsSpan().SequenceEqual(Encoding.UTF8.Preamble))
        {
            Log.Error("Failed to load file content or file is empty.");
            return;
        }

        Log.Info("File content loaded successfully.");
        var words = await Worker.Run(() => new WordSet(list));

        // A long list that was asked for first can be ready last.
        if (thisLoad != newestLoad)
            return;
        (allValidWords, wordsFileName) = (words, fileName);
        WordListLoaded?.Invoke();
    }
}
