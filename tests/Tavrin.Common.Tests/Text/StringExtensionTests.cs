/*
 * Pins the exact results of the string helpers: cutting at a separator, grouping digits, removing
 * diacritics and filling templates. The first test runs under a Thai culture, so a helper that
 * followed the culture could give other text.
 */
namespace Tavrin.Common.Tests;

public sealed class StringExtensionTests
{
    [Fact]
    public Task Cuts_and_digit_groups_do_not_follow_the_culture() => Launch.Run(new LaunchSetup { Culture = "th-TH" }, _ =>
    {
        static string[] Cuts(string text) =>
            [text.StringBeforeFirst("/"), text.StringBeforeLast("/"), text.StringAfterFirst("/"), text.StringAfterLast("/")];

        Assert.Equal(["a", "a/b", "b/c", "c"], Cuts("a/b/c"));
        // Without the separator, all four cuts give the whole text back.
        Assert.Equal(["abc", "abc", "abc", "abc"], Cuts("abc"));
        Assert.Equal(
            ["-1 234 567", "0", "999"],
            [(-1234567).WithSpaceSeparator(), 0.WithSpaceSeparator(), "999".WithSpaceSeparator()]);
        Assert.Equal("Eleve a Noel", "Élève à Noël".RemoveDiacritics());
    });

    /// <summary>
    /// In the last case the first two braces become one, {count} becomes 10, and the closing pair
    /// becomes one brace. The null value adds nothing.
    /// </summary>
    [Theory]
    [InlineData("game_{count}_of_{count}", "game_10_of_10")]
    [InlineData("{{unknown}}", "{unknown}")]
    [InlineData("{{{count}}}{nothing}", "{10}")]
    public void A_template_fills_odd_braces_and_halves_doubled_ones(string text, string expected) =>
        Assert.Equal(expected, text.FormatWithTemplate(new { count = 10, nothing = (object?)null }));

    [Fact]
    public void A_template_refuses_unbalanced_braces_and_unknown_names()
    {
        Assert.Throws<InvalidOperationException>(() => "{{{count}}".FormatWithTemplate(new { count = 1 }));
        // Names are matched by case, so Count does not find count.
        Assert.Throws<ArgumentException>("pattern", () => "{Count}".FormatWithTemplate(new { count = 1 }));
    }
}
