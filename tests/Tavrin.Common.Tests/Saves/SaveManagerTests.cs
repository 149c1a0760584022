namespace Tavrin.Common.Tests;

public class SaveManagerTests
{
    [Fact]
    public async Task Writes_and_removals_reach_the_next_launch_and_each_type_has_its_own_keys()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ =>
        {
            SaveManager.SetInt("a", 1);
            SaveManager.SetString("a", null);
            SaveManager.SetArray("list", [new Vector2(1f, 2.5f)]);
            SaveManager.SetInt("gone", 1);
        });
        await Launch.Run(folder, _ => Assert.True(SaveManager.RemoveInt("gone")));
        await Launch.Run(folder, _ =>
        {
            Assert.Equal("", SaveManager.GetString("a", "default"));
            Assert.Equal(new() { ["a"] = 1, ["list"] = "[[1.0,2.5]]" }, SaveManager.Dump());
        });
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public Task A_pause_saves_what_has_changed_even_after_a_scene_load(bool savesOnPause, int expectedSaves) => Launch.Run(_ =>
    {
        var saves = 0;
        SaveManager.saveOnApplicationPauseOrQuit = savesOnPause;
        SaveManager.OnAfterSave += () => saves++;
        SaveManager.SetInt("a", 1);
        Scene.Load(() => { });

        GameLoop.SetPaused(true);
        GameLoop.SetPaused(false);
        Assert.False(SaveManager.RemoveInt("absent"));
        GameLoop.SetPaused(true);
        Assert.Equal(expectedSaves, saves);
    });

    [Fact]
    public Task Failing_handlers_stop_nothing_and_no_handlers_write_is_lost() => Launch.Run(_ =>
    {
        Action failing = () => throw new TimeoutException();
        SaveManager.OnBeforeSave += failing;
        SaveManager.OnBeforeSave += () => SaveManager.SetInt("before", 1);
        SaveManager.OnAfterSave += failing;
        SaveManager.OnAfterSave += () => SaveManager.SetInt("after", 1);
        SaveManager.SetInt("a", 1);

        Assert.Equal(2, Assert.Throws<AggregateException>(SaveManager.Save).InnerExceptions.Count);
        Assert.Equal(["a", "before"], StoredKeys());

        SaveManager.OnBeforeSave -= failing;
        SaveManager.OnAfterSave -= failing;
        SaveManager.Save();
        Assert.Equal(["a", "before", "after"], StoredKeys());
    });

    [Fact]
    public async Task The_reset_button_erases_everything_even_as_the_first_call_and_quits()
    {
        using var folder = new TempFolder();
        await Launch.Run(folder, _ =>
        {
            SaveManager.SetInt("a", 1);
            Keystash.SetInt("preference", 1);
        });
        await Launch.Run(folder, launch =>
        {
            var resets = 0;
            SaveManager.OnReset += () => resets++;
            var node = new SceneNode("Reset");
            var button = node.Add<Button>();
            node.Add<ResetSaveButton>();
            launch.Step();

            button.OnClick(default);
            Assert.Equal((1, true), (resets, App.IsQuitRequested));
        });
        await Launch.Run(folder, _ => Assert.Equal((0, 0), (SaveManager.GetInt("a"), Keystash.GetInt("preference"))));
    }

    [Fact]
    public Task Restoring_replaces_and_writes_the_content_before_it_announces_the_reset() => Launch.Run(_ =>
    {
        List<string>? keysAtReset = null;
        SaveManager.SetInt("old", 1);
        SaveManager.OnReset += () => keysAtReset = StoredKeys();

        SaveManager.Restore(new() { ["i"] = 1, ["s"] = "x", ["f"] = 1f, ["b"] = true, ["double"] = 1.0, ["none"] = null });
        Assert.Equal(["i"], keysAtReset);
        Assert.Equal(["s", "i", "f", "b"], SaveManager.Dump().Keys);
    });

    [Fact]
    public Task An_object_that_cannot_be_written_or_read_is_logged_and_not_thrown() => Launch.Run(launch =>
    {
        SaveManager.SetString("empty", "");
        Assert.False(SaveManager.TryGetObject("empty", out Vector2 _));
        SaveManager.SetObject<int[]?>("null", null);
        Assert.True(SaveManager.TryGetArray("null", out int[]? none) && none is null);
        Assert.Empty(launch.Logged(ConsoleLevel.Exception));

        List<object> loop = [];
        loop.Add(loop);
        SaveManager.SetString("key", "oops");
        SaveManager.SetObject("key", loop);
        Assert.False(SaveManager.TryGetObject("key", out Vector2 _));
        launch.AssertLogged(ConsoleLevel.Exception, "Self referencing loop");
        launch.AssertLogged(ConsoleLevel.Exception, "Fail to deserialize json \"oops\" to an instance of Vector2");
    });

    [Fact]
    public Task The_memory_back_end_has_one_key_space_and_restores_its_own_dump() => Launch.Run(_ =>
    {
        SaveManager.SaveSystem = new InMemorySaveSystem();
        SaveManager.SetInt("a", 1);
        SaveManager.SetString("a", "text");
        SaveManager.Restore(SaveManager.Dump());

        Assert.Equal("text", SaveManager.GetString("a"));
        Assert.Throws<InvalidCastException>(() => SaveManager.GetInt("a"));
        Assert.True(SaveManager.RemoveBool("a"));
        Assert.False(Directory.Exists(Path.Combine(App.Info.DataFolder, "SaveData")));
    });

    [Fact]
    public Task The_preference_back_end_keeps_bools_as_integers_and_restores_over_what_it_holds() => Launch.Run(launch =>
    {
        SaveManager.SaveSystem = new KeystashSaveSystem();
        launch.AssertLogged(ConsoleLevel.Warning, "[KeystashSaveSystem] Not implemented for KeystashSaveSystem");
        SaveManager.SetInt("negative", -1);
        SaveManager.Restore(new() { ["flag"] = true });

        Assert.Equal(1, SaveManager.GetInt("flag"));
        Assert.True(SaveManager.TryGetBool("negative", out var flag) && !flag);
        Assert.True(!SaveManager.TryGetString("absent", out var text) && text == "");
        Assert.True(SaveManager.RemoveInt("absent"));
        Assert.Throws<NotImplementedException>(SaveManager.Dump);
    });

    private static List<string> StoredKeys() => BackupManager.GetLastSave<SaveData>().Ints.ConvertAll(entry => entry.Key);
}
