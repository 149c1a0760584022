/*
 * Checks how a time span becomes text and how an updater keeps that text current.
 * NiceTimeSpanFormat is tried alone, then through a TimeSpanView that writes to a text view on its
 * node, and last through a TimeSpanViewUpdater that asks a function or an ITimeSpanProvider for
 * the value at intervals. Stage starts the UI and adds a node called "Clock", a name that returns
 * in an expected warning.
 */
using Tavrin.Common.Glyphic;

namespace Tavrin.Common.Tests;

public sealed class TimeSpanViewTests
{
    /// <summary>
    /// Hours are shown beside a single day but dropped from several: 1 day 5 hours gives "1d 05h",
    /// 3 days 5 hours just "3 days". A negative span shows as "0s". A null translation means that
    /// the table has no term for that form and the plain text is kept.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, 0, "3 days", "3 jours")]
    [InlineData(1, 0, 0, 0, "1 day", "1 jour")]
    [InlineData(1, 5, 0, 0, "1d 05h", "1 j 05 h")]
    [InlineData(0, 2, 3, 4, "2:03:04", null)]
    [InlineData(0, 0, 3, 4, "3:04", null)]
    [InlineData(0, 0, 0, 42, "42s", null)]
    [InlineData(0, 0, 0, -1, "0s", null)]
    public Task The_readable_form_keeps_the_largest_units_and_reads_terms_where_the_language_has_them(
        int days, int hours, int minutes, int seconds, string plain, string? translated) => Launch.Run(_ =>
    {
        var span = new TimeSpan(days, hours, minutes, seconds);
        Assert.Equal(plain, TimeSpanView.NiceTimeSpanFormat(span));

        var table = new TermSource();
        // The French words stand in the English column on purpose, so that text read from a term
        // differs from the built-in form.
        table.ImportCsv("Term,English\nN_Days,{N_DAY} jours\nN_Day,1 jour\nN_Days_H,{N_DAY} j {N_HOUR} h");
        Localization.AddSource(table);
        var holder = new SceneNode("Holder").Add<TermParameters>();
        Assert.Equal(translated ?? plain, TimeSpanView.NiceTimeSpanFormat(span, holder));
        Assert.Equal(translated ?? plain, TimeSpanView.NiceTimeSpanFormat(span));
    });

    [Fact]
    public Task A_view_shows_its_format_until_told_to_read_nicely_and_back() => Launch.Run(launch =>
    {
        var text = Stage().Add<GlyphicText>();
        var view = text.Node.Add<TimeSpanView>();
        // Added after the TimeSpanView, which still finds it on the same node when there is a
        // value to show.
        text.Node.Add<GlyphicTextView>();
        view.TimeSpan = new TimeSpan(1, 2, 3, 4);
        Assert.Equal("01D 02:03:04", text.Text);

        view.UseNiceFormat = true;
        Assert.Equal("1d 02h", text.Text);
        view.TimeSpanFormat = @"{0:hh\:mm}";
        // The first assignment switched the nice format off with a warning. This one finds it off
        // already, so just one warning is logged.
        view.TimeSpanFormat = @"{0:mm\:ss}";
        Assert.Equal(("03:04", false), (text.Text, view.UseNiceFormat));
        Assert.Single(launch.Logged(ConsoleLevel.Warning), line => line.Contains("UseNiceFormat was enabled"));

        // A formatter replaces the format string. The span is 26.05 hours in total, which rounds
        // to 26.
        view.TimeSpanFormatter = span => $"{span.TotalHours:0} h";
        Assert.Equal("26 h", text.Text);
    });

    [Fact]
    public Task Missing_parts_are_named() => Launch.Run(_ =>
    {
        var view = Stage().Add<TimeSpanView>();
        Assert.Equal(
            "TextView not set and not found as component on same sceneNode",
            Assert.Throws<NullReferenceException>(() => view.TimeSpan = TimeSpan.Zero).Message);
        Assert.Equal("TextView", Assert.Throws<ArgumentNullException>(() => view.TextView = null!).ParamName);
        Assert.Equal("TimeSpanFormatter", Assert.Throws<ArgumentNullException>(() => view.TimeSpanFormatter = null!).ParamName);
        // The cast picks the overload that takes a function, as a bare null has no type to choose
        // by.
        Assert.Equal(
            "timeSpanGetterFunc",
            Assert.Throws<ArgumentNullException>(() => TimeSpanViewUpdater.AddInstanceTo(view, (Func<TimeSpan>)null!)).ParamName);

        var updater = view.Node.Add<TimeSpanViewUpdater>();
        Assert.Equal("TimeSpanProvider", Assert.Throws<ArgumentNullException>(() => updater.TimeSpanProvider = null).ParamName);
    });

    [Fact]
    public Task An_updater_refreshes_once_per_interval_of_real_time_even_when_paused() => Launch.Run(launch =>
    {
        var text = Stage().Add<PlainText>();
        text.Node.Add<TextView>();
        var left = TimeSpan.FromSeconds(90);
        var updater = TimeSpanViewUpdater.SetupWithNiceFormat(text.Node.Get<TextView>(), () => left);
        launch.Step();
        Assert.Equal("1:30", text.Text);

        // This stops scaled time. The text must still change, which shows that the updater counts
        // real time.
        FrameTime.Scale = 0f;
        left = TimeSpan.FromSeconds(75);
        launch.Advance(0.5);
        Assert.Equal("1:30", text.Text);
        // At 0.5 seconds the old text was still there; 1.1 seconds are past the interval, so the
        // new value of 75 seconds is read.
        launch.Advance(0.6);
        Assert.Equal("1:15", text.Text);
        Assert.Same(updater, text.Node.Get<TimeSpanViewUpdater>());
    });

    [Fact]
    public Task An_updater_without_a_provider_warns_once_per_interval() => Launch.Run(launch =>
    {
        var node = Stage();
        node.Add<PlainText>();
        node.Add<TextView>();
        node.Add<TimeSpanView>();
        // The value is the number of seconds between updates, despite its name. Three seconds
        // therefore hold two warnings, one at the start and one after 2 seconds.
        node.Add(new TimeSpanViewUpdater { updateFrequency = 2f });
        launch.Advance(3);
        Assert.Equal(2, launch.Logged(ConsoleLevel.Warning).Count(line =>
            line.Contains("TimeSpanProvider has not been defined at UIManager/Clock. TimeSpanView cannot be updated.")));
    });

    [Fact]
    public Task Views_and_providers_set_on_the_node_are_bound_at_creation() => Launch.Run(launch =>
    {
        var node = Stage();
        // The node stays inactive until the text view and the provider are in their fields, so
        // both are in place when the components come to life.
        node.IsActive = false;
        var text = node.Add<PlainText>();
        var view = node.Add(new TimeSpanView { textViewObj = node.Add<TextView>() });
        node.Add(new TimeSpanViewUpdater { timeSpanProviderObj = node.Add<Countdown>() });
        node.IsActive = true;
        launch.Step();
        Assert.Equal("00D 00:00:09", text.Text);

        view.TestWith13D4H32M17S215MSNow();
        Assert.Equal("13D 04:32:04", text.Text);
    });

    private static SceneNode Stage() => UIStage.Start().AddChild("Clock");

    private sealed class Countdown : Component, ITimeSpanProvider
    {
        public TimeSpan TimeSpan => TimeSpan.FromSeconds(9);
    }
}
