/*
 * Checks how the language is chosen, how tables are imported and how terms turn into text. Tests
 * load CSV through Import, which registers a TermSource with the static Localization, and then ask
 * Translate or look at a label. Languages are switched through Localization.Language, and labels
 * are read after a few steps of the launch.
 */
namespace Tavrin.Engine.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// Covers the awkward cases of the format: a comment, a blank line, a quoted comma, quotes
    /// inside an unquoted field, a written-out \n and an empty French cell.
    /// </summary>
    private const string Table = """
        Term,English,French
        # A comment, with a comma.
        Hello,"Hello, {WHO}",Salut {WHO}

        Friend,friend,l'ami
        Sized,<size="110%">{0}</size>\n{unknown},
        """;

    [Theory]
    [InlineData(null, null, "de-DE", "English")]
    [InlineData(null, null, "fr-CA", "French")]
    [InlineData(null, "English", "fr-FR", "English")]
    [InlineData("fr", "English", "en-US", "French")]
    [InlineData("Klingon", "French", "en-US", "French")]
    public async Task The_option_comes_before_the_last_choice_and_that_before_the_system(
        string? option, string? choice, string culture, string expected)
    {
        using var folder = new TempFolder();
        if (choice is not null)
            await Launch.Run(folder, _ => Localization.Language = choice);

        var setup = new LaunchSetup { DataFolder = folder.Path, Language = option, Culture = culture };
        await Launch.Run(setup, _ => Assert.Equal(expected, Localization.Language));
    }

    [Fact]
    public Task A_change_is_announced_once_and_an_import_only_refreshes_labels() => Launch.Run(launch =>
    {
        var changes = 0;
        Localization.LanguageChanged += () => changes++;
        var node = new SceneNode("Label");
        var label = node.Add(new PlainText { Text = "fallback" });
        node.Add(new LocalizedLabel { Term = "Friend" });
        Assert.Equal("fallback", label.Text);

        // The second import replaces the source's terms, so Hello is gone afterwards, and no
        // language change is announced.
        Import(Table).ImportCsv("Term,English,French\nFriend,pal,pote");
        Assert.Equal(("pal", 0), (label.Text, changes));
        Assert.Null(Localization.Translate("Hello"));

        Localization.Language = "French";
        // A forced refresh on top of the change must not raise the event a second time.
        Localization.Relocalize(force: true);
        launch.Step(2);
        Assert.Equal(("pote", 1), (label.Text, changes));

        Localization.Language = "English";
        launch.Step(2);
        Assert.Equal(("pal", 2), (label.Text, changes));
    });

    [Fact]
    public Task Parameters_come_from_the_root_then_from_the_global_providers() => Launch.Run(_ =>
    {
        Import(Table);
        // The written-out \n becomes a line break, while placeholders without a value stay as they
        // are.
        Assert.Equal("<size=\"110%\">{0}</size>\n{unknown}", Localization.Translate("Sized"));

        var global = new TermParameters();
        global.Set("WHO", "Friend");
        Localization.ParameterProviders.Add(global);
        var root = new SceneNode("Root");
        root.Add<TermParameters>().Set("WHO", "Friend");
        Localization.Language = "French";

        // A global value that is itself a term gets translated, whereas the root's value, which
        // takes precedence, goes in as written.
        Assert.Equal("Salut l'ami", Localization.Translate("Hello"));
        Assert.Equal("Salut Friend", Localization.Translate("Hello", root));
        Assert.Equal("Salut {WHO}", Localization.Translate("Hello", applyParameters: false));
        // An empty cell counts as missing and does not fall back to English.
        Assert.Null(Localization.Translate("Sized"));
    });

    /// <summary>
    /// The cases are no text at all, a web page in place of a table, and a row with three fields
    /// under two headings.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found, sorry</html>")]
    [InlineData("Term,English\nHello,Hi, you")]
    public Task A_refused_table_leaves_the_old_terms(string csv) => Launch.Run(_ =>
    {
        var source = Import(Table);
        Assert.Throws<FormatException>(() => source.ImportCsv(csv));
        Assert.Equal("friend", Localization.Translate("Friend"));
    });

    private static TermSource Import(string csv)
    {
        var source = new TermSource();
        source.ImportCsv(csv);
        Localization.AddSource(source);
        return source;
    }
}
