/*
 * Tests the word list loader from file to answer: parsing, reloading on a change of language,
 * failed loads, and which words a set of letters can spell. Most tests hand Run a few small files,
 * which it writes to a temporary folder before launching with that folder as the streaming assets.
 * The body then calls Initialize itself, so it can also look at the loader before any list is in.
 * Tests of the shipped lists launch without Run and read the real files.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class WordListTests : IDisposable
{
    private const string English = "twl06_english_US.txt";
    private const string French = "ODS8_french.txt";

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees another's files;
    /// Dispose runs once the test's task has ended.
    /// </summary>
    private readonly TempFolder lists = new();

    private static ValidWordsListLoader Loader => ValidWordsListLoader.Instance;

    public void Dispose() => lists.Dispose();

    /// <summary>
    /// The text mixes a byte order mark, both line ends, blank lines, outer spaces and tabs, a
    /// duplicate and a last line with no end. Lines are trimmed but queries are not, so "cat\t"
    /// fails, while the space inside "ice cream" belongs to the word.
    /// </summary>
    [Theory]
    [InlineData(Platform.Linux)]
    [InlineData(Platform.Android)]
    public Task Words_match_whole_in_any_case_and_culture_whatever_the_line_ends(Platform platform) =>
        Run(platform, [(English, "\ufeffPIG\r\n\r\n  cat\t\rice cream\npig\n \ndog")], launch =>
        {
            // Before the first load no word is valid, even one that the file holds.
            Assert.False(Loader.IsValidWord("pig"));
            launch.Await(Loader.Initialize());

            Assert.All(["PIG", "pig", "Cat", "ice cream", "dog"], word => Assert.True(Loader.IsValidWord(word), word));
            Assert.All(["", "pi", "pigs", "cream", "cat\t", "pig\r"], word => Assert.False(Loader.IsValidWord(word), word));
        });

    /// <summary>
    /// The no-break space and the em space are trimmed like plain ones, and capitals such as É and
    /// Œ match their small forms. Accents are not folded: "ete" does not match "été".
    /// </summary>
    [Fact]
    public Task A_list_beyond_ascii_is_lowered_and_trimmed_letter_by_letter() =>
        Run(Platform.Linux, [(English, "\ufeffÉTÉ\u00a0\r\n\u2003Œuf\nnaïve")], launch =>
        {
            launch.Await(Loader.Initialize());

            Assert.All(["été", "ÉTÉ", "œuf", "NAÏVE"], word => Assert.True(Loader.IsValidWord(word), word));
            Assert.All(["ét", "ete", "été\u00a0", "naive"], word => Assert.False(Loader.IsValidWord(word), word));
        });

    [Theory]
    [InlineData(English, "en")]
    [InlineData(French, "fr")]
    public Task Every_word_of_a_shipped_list_is_valid_and_can_be_spelled_with_tiles(string file, string language) =>
        Launch.Run(new LaunchSetup { Language = language }, launch =>
        {
            GameContent.Register();
            launch.Await(Loader.Initialize());
            var words = File.ReadAllLines(Path.Combine(App.Info.StreamingAssetsFolder, file));

            // Without this, a truncated or empty file would pass the two checks below with nothing
            // to examine.
            Assert.True(words.Length > 100_000);
            Assert.DoesNotContain(words, word => !Loader.IsValidWord(word) || word.ContainsAnyExceptInRange('a', 'z'));
            // A loader that accepted everything, or that matched only the start of a word, would
            // pass the line above but fail here.
            Assert.DoesNotContain(words, word => Loader.IsValidWord(word + "qq"));
        });

    // Which words are valid, the old list answers; what the new language's letters can spell, it cannot tell.
    [Fact]
    public Task The_old_list_answers_during_a_reload() => Run(Platform.Linux, [(English, "cat"), (French, "chat")], launch =>
    {
        launch.Await(Loader.Initialize());
        var loaded = 0;
        // Subscribed after the first load, so the count of 1 below belongs to the reload alone.
        Loader.WordListLoaded += () => loaded++;

        SwitchTo(Localization.French);
        // No frame has run since the switch, so the French list cannot be in yet.
        Assert.Equal((true, false), (Loader.IsValidWord("cat"), Loader.IsValidWord("chat")));
        // "cat" cannot be made from two Qs; the answer is true because spelling is not judged
        // while a reload is under way.
        Assert.True(Loader.CanSpellAWord("QQ"), "The English list judged French letters.");
        launch.Until(() => Loader.IsValidWord("chat"));
        Assert.False(Loader.IsValidWord("cat"));
        Assert.Equal((false, true, 1), (Loader.CanSpellAWord("TAC"), Loader.CanSpellAWord("TACH"), loaded));
    });

    [Fact]
    public Task A_slow_load_that_was_overtaken_is_discarded() =>
        Run(Platform.Linux, [(English, "cat"), (French, string.Join('\n', Enumerable.Range(0, 300_000)))], launch =>
        {
            launch.Await(Loader.Initialize());

            // Both switches come before any frame runs, so the long French load is still pending
            // when English is asked for again. Its lines are the numbers 0 to 299999, so "1" would
            // be valid only if that list had taken over.
            SwitchTo(Localization.French);
            SwitchTo(Localization.English);
            launch.Advance(1);

            Assert.Equal((true, false), (Loader.IsValidWord("cat"), Loader.IsValidWord("1")));
        });

    /// <summary>
    /// The failed reload is only logged; the English words stay valid although the language is now
    /// French.
    /// </summary>
    [Fact]
    public Task An_empty_list_leaves_the_last_one_in_force() => Run(Platform.Linux, [(English, "cat"), (French, "")], launch =>
    {
        launch.Await(Loader.Initialize());
        SwitchTo(Localization.French);
        launch.Advance(1);

        launch.AssertLogged(ConsoleLevel.Error, "Failed to load file content or file is empty.");
        Assert.True(Loader.IsValidWord("cat"));
    });

    [Fact]
    public Task A_missing_list_fails_the_load() => Run(Platform.Linux, [], launch =>
    {
        Assert.Throws<FileNotFoundException>(() => launch.Await(Loader.Initialize()));
        // After the failure the state is still IsInitializing, so a second call reads nothing: it
        // logs that and returns a completed task.
        Assert.True(Loader.Initialize().IsCompletedSuccessfully);
        launch.AssertLogged(ConsoleLevel.Info, "already in progress... (state: IsInitializing)");
    });

    /// <summary>
    /// Unlike on Linux, the missing file does not throw here: Initialize completes, logs two errors
    /// and reaches Initialized.
    /// </summary>
    [Fact]
    public Task A_list_missing_from_the_android_package_is_only_reported() => Run(Platform.Android, [], launch =>
    {
        launch.Await(Loader.Initialize());

        launch.AssertLogged(ConsoleLevel.Error, "Error while accessing file: ");
        launch.AssertLogged(ConsoleLevel.Error, "Failed to load file content or file is empty.");
        Assert.Equal(InitializationState.Initialized, Loader.InitializationState);
    });

    // An accented letter is a letter of its own, and each letter counts as often as it comes.
    [Fact]
    public Task A_word_can_be_spelled_from_letters_that_hold_each_of_its_own_as_often_as_it_does() =>
        Run(Platform.Linux, [(English, "aa\nTIE\ncafé\nzzz\n")], launch =>
        {
            Assert.True(Loader.CanSpellAWord("Q"), "With no list in, nothing can be judged.");
            launch.Await(Loader.Initialize());

            // Order, case and spare letters do not matter: "qtxIe" holds t, i and e for TIE. "ZZ"
            // fails below because "zzz" needs three.
            Assert.All(["AA", "EIT", "qtxIe", "ÉFAC", "ZZZZ"], letters => Assert.True(Loader.CanSpellAWord(letters), letters));
            Assert.All(["A", "TE", "IÉT", "CAFE", "CAFI", "ZZ", ""], letters => Assert.False(Loader.CanSpellAWord(letters), letters));
            Assert.True(Loader.CanSpellAWord("Z", eachAsOftenAsNeeded: true));
            Assert.False(Loader.CanSpellAWord("QTI", eachAsOftenAsNeeded: true));
        });

    /// <summary>
    /// "tact" is missing from the first result because TAC has one T; TACTI has two, which also
    /// allows "attic". Words of equal length come in alphabetical order, not file order: "act"
    /// precedes "cat".
    /// </summary>
    [Fact]
    public Task The_finder_uses_each_letter_once_and_lists_short_words_first() =>
        Run(Platform.Linux, [("few.txt", "CAT\n tact \nact\nat\nattic\nit\ncoat\n")], launch =>
        {
            Loader.trie = new Trie();
            WordFinderWithTrie.LoadTrieFromFile(Loader.trie, Path.Combine(App.Info.StreamingAssetsFolder, "few.txt"));
            // The missing file is logged and leaves the words already in the trie untouched.
            WordFinderWithTrie.LoadTrieFromFile(Loader.trie, Path.Combine(App.Info.StreamingAssetsFolder, "none.txt"));

            launch.AssertLogged(ConsoleLevel.Error, "The file could not be read: ");
            Assert.Equal(["at", "act", "cat"], Loader.FindWords("TAC"));
            Assert.Equal(["at", "it", "act", "cat", "tact", "attic"], Loader.GetRemainingWords("TACTI"));
        });

    /// <summary>
    /// The tests only change the language; the loader reacts by loading that language's list
    /// without another Initialize.
    /// </summary>
    private static void SwitchTo(string language)
    {
        Localization.Language = language;
        Localization.Relocalize();
    }

    // Turkish, where the lower case of "I" is not "i".
    private Task Run(Platform platform, (string Name, string Text)[] files, Action<Launch> body)
    {
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(lists.Path, name), text);
        var setup = new LaunchSetup { Platform = platform, Culture = "tr-TR", StreamingAssetsFolder = lists.Path };
        return Launch.Run(setup, launch =>
        {
            GameContent.Register();
            body(launch);
        });
    }
}
