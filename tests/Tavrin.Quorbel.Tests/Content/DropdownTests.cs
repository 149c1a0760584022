/*
 * Drives a Dropdown with real clicks on a stage built by KitStage. Show places one with three
 * options, a click unfolds the list under "Open List", and a click on a row, found by its option's
 * text, chooses it and folds the list.
 */
namespace Tavrin.Quorbel.Tests;

public sealed class DropdownTests
{
    [Theory]
    [InlineData(900f)]
    [InlineData(20f)]
    public Task A_click_on_an_option_chooses_it_wherever_the_list_has_room(float bottom) => Launch.Run(launch =>
    {
        var dropdown = Show(launch, bottom);
        List<int> heard = [];
        dropdown.ValueChanged += heard.Add;
        // Index 1 is "Two", so choosing "Two" first changes nothing and raises no event. "Three"
        // and "One" then give the heard values 2 and 0.
        dropdown.SetSilently(1);

        foreach (var option in new[] { "Two", "Three", "One" })
        {
            launch.Click(dropdown);
            var row = dropdown.Node.FindChild($"Open List/List/Content/{option}")!;
            Assert.InRange(Launch.PointOf(row).Y, 0f, Display.Height);
            launch.Click(row);
            Assert.Equal((option, false), (dropdown.Caption.Text, dropdown.IsOpen));
        }
        Assert.Equal([2, 0], heard);
    });

    [Fact]
    public Task A_click_beside_the_list_folds_it_and_reaches_nothing_else() => Launch.Run(launch =>
    {
        var dropdown = Show(launch, bottom: 900f);
        var button = dropdown.Node.Parent!.AddButton("Button", Place.Row(0f, Theme.ButtonHeight), "Common/OK");
        var clicks = 0;
        button.Clicked += () => clicks++;

        launch.Click(dropdown);
        // This click only folds the list; the same click counts once the list is closed.
        launch.Click(button);
        Assert.Equal((false, 0), (dropdown.IsOpen, clicks));

        launch.Click(button);
        Assert.Equal(1, clicks);
    });

    [Fact]
    public Task A_long_list_unfolds_with_the_chosen_option_in_view() => Launch.Run(launch =>
    {
        var dropdown = Show(launch, bottom: 900f);
        dropdown.Options = [.. Enumerable.Range(0, 20).Select(number => $"{number}")];
        dropdown.Value = 17;
        launch.Click(dropdown);

        // Row 18 lies next to the chosen 17, so the click reaches it only if the list has opened
        // scrolled to that place.
        launch.Click(dropdown.Node.FindChild("Open List/List/Content/18")!);
        Assert.Equal(18, dropdown.Value);
    });

    private static Dropdown Show(Launch launch, float bottom) => KitStage.Show(launch, root =>
        root.AddDropdown("Dropdown", Place.Bottom(bottom, 400f, Theme.FieldHeight), "One", "Two", "Three"));
}
