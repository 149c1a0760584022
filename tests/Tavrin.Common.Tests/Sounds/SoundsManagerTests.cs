/*
 * Runs a real SoundsManager inside a launch and checks its start-up, volumes, play ids, fades, and
 * the choice between engine sources and low-latency channels. Tests about registered sounds await
 * Initialize first; the others play settings straight on the manager that SoundStage.Start
 * returns. Time moves only through the launch, so a fade can be read half-way. Engine playback is
 * observed through AudioSourceProxy, low-latency playback through the channels of
 * ScriptedLowLatencyAudio.
 */
namespace Tavrin.Common.Tests;

public sealed class SoundsManagerTests
{
    [Fact]
    public Task Start_up_restores_the_volumes_and_starts_the_music() => Launch.Run(launch =>
    {
        // Saved before the manager exists, so that start-up finds it. The other two outputs have
        // no saved value and come up at 0.
        SaveManager.SetFloat("Music/Volume", -80f);
        var services = RecordingServices.Bind();
        var manager = SoundStage.Start(
            ("Theme", SoundStage.Music(SoundStage.Clip("Theme", 30f))),
            ("Click", SoundStage.Effect(SoundStage.Clip("Click"))));
        launch.Await(manager.Initialize());

        Assert.Equal(InitializationState.Initialized, manager.InitializationState);
        Assert.Equal([0f, -80f, 0f], Enum.GetValues<SoundOutput>().Select(manager.GetVolume));
        // Restoring a silent music volume reports "off"; the outputs at 0 add no property of their
        // own.
        Assert.Equal(new() { ["music"] = "off" }, services.UserProperties);
        Assert.True(manager.IsPlaying(AssetLibrary.Load<Sound>("Sounds/Theme")!.Settings.clip));

        // A second call completes and leaves only a warning.
        launch.Await(manager.Initialize());
        launch.AssertLogged(ConsoleLevel.Warning, "Double initialization detected for SoundsManager.");
    });

    /// <summary>
    /// Silence begins at -80. Going from 0 to -80 reaches it and from -80 to -40 leaves it, so both
    /// are reported. From 0 to -90 reports nothing although it ends below -80, and -20 to -40 stays
    /// audible throughout. The new volume is saved in each case.
    /// </summary>
    [Theory]
    [InlineData(0f, -80f, "off")]
    [InlineData(-80f, -40f, "on")]
    [InlineData(0f, -90f, null)]
    [InlineData(-20f, -40f, null)]
    public Task Only_a_volume_that_reaches_or_leaves_silence_is_reported(float from, float to, string? reported) =>
        Launch.Run(_ =>
        {
            var manager = SoundStage.Start();
            manager.SetVolume(SoundOutput.Music, from);
            // Bound after the first SetVolume, so that only the second change can appear in the
            // recorded properties.
            var services = RecordingServices.Bind();
            manager.SetVolume(SoundOutput.Music, to);
            Assert.Equal(reported, services.UserProperties.GetValueOrDefault("music"));
            Assert.Equal(to, SaveManager.GetFloat("Music/Volume"));
        });

    [Fact]
    public Task Ratios_map_silence_and_the_normal_volume_and_a_missing_level_is_named() => Launch.Run(_ =>
    {
        var manager = SoundStage.Start();
        // The ratio runs evenly from -80 at 0 to 0 at 1, so 0.5 gives -80 + 0.5 * 80 = -40. A
        // ratio of 2 is held at 1 and gives 0. Reading is held too: a volume of 10 lies above the
        // normal one and still reads as 1.
        manager.SetRatioVolume(SoundOutput.SFX, 0.5f);
        Assert.Equal(-40f, manager.GetVolume(SoundOutput.SFX));
        manager.SetRatioVolume(SoundOutput.SFX, 2f);
        Assert.Equal(0f, manager.GetVolume(SoundOutput.SFX));
        manager.SetVolume(SoundOutput.SFX, 10f);
        Assert.Equal(1f, manager.GetRatioVolume(SoundOutput.SFX));

        // A mixer without buses has no "SFX/Volume" level, and the error must name the missing
        // key.
        manager.audioMixer = new SoundMixer();
        Assert.StartsWith(
            "key \"SFX/Volume\" not found on audioMixer.",
            Assert.Throws<InvalidOperationException>(() => manager.SetVolume(SoundOutput.SFX, 0f)).Message);
    });

    [Fact]
    public Task Plays_have_their_own_ids_and_an_id_dies_with_its_play() => Launch.Run(launch =>
    {
        var manager = SoundStage.Start();
        var settings = SoundStage.Effect(SoundStage.Clip("Click", 0.5f));
        var (first, second) = (manager.Play(settings), manager.Play(settings));
        Assert.Matches("^[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}$", first);
        Assert.NotEqual(first, second);

        // Both plays share one clip, so the clip still playing after this shows that Stop ended
        // one play and not the clip as a whole.
        Assert.True(manager.Stop(first));
        launch.Step();
        Assert.True(manager.IsPlaying(settings.clip));
        // Outlasts the 0.5 s clip, so the second play ends by itself before the third begins.
        launch.Advance(1);
        var third = manager.Play(settings);
        // The id of a finished play must not reach a later sound, even one that may have taken
        // over its source.
        Assert.False(manager.Stop(first));
        Assert.True(manager.Stop(third));
        Assert.False(manager.Stop(""));

        Assert.Equal("", manager.Play(default));
        launch.AssertLogged(ConsoleLevel.Exception, "Cannot play soundSettings without a clip.");
    });

    [Fact]
    public Task An_old_fade_does_not_turn_down_the_next_sound_on_its_source() => Launch.Run(launch =>
    {
        var manager = SoundStage.Start();
        var id = manager.Play(SoundStage.Effect(SoundStage.Clip("Blip", 0.5f)));
        // The fade is four times as long as the clip. The clip ends after 0.5 s, and the source is
        // free again while 1 s of the fade is still to run.
        manager.Stop(id, 2f);
        launch.Advance(1);

        var loop = manager.Play(SoundStage.Effect(SoundStage.Clip("Hum", 1f)) with { loop = true });
        var source = SoundStage.SourceOf(loop);
        // Goes past the moment at which the old fade would have ended. Had it kept hold of the
        // source, the loop would now be stopped or below full volume.
        launch.Advance(2);
        Assert.Equal((true, 1f), (source.IsPlaying, source.Volume));
    });

    [Fact]
    public Task A_new_main_music_cross_fades_with_the_old_one() => Launch.Run(launch =>
    {
        var manager = SoundStage.Start();
        manager.SetMainMusic(SoundStage.Music(SoundStage.Clip("First", 30f)));
        launch.Step();
        // Taken while there is a single proxy; once the second music starts, the two are told
        // apart by not being this source.
        var first = Scene.FindAll<AudioSourceProxy>().Single().AudioSource;
        Assert.Equal(1f, first.Volume);

        manager.SetMainMusic(SoundStage.Music(SoundStage.Clip("Second", 30f)));
        var second = Scene.FindAll<AudioSourceProxy>().Single(proxy => proxy.AudioSource != first).AudioSource;
        // Half of a fade of about one second, so both volumes are near 0.5. Another 0.6 s takes it
        // past the end, where the old source must have stopped and not just be silent.
        launch.Advance(0.5);
        Assert.InRange(first.Volume, 0.45f, 0.55f);
        Assert.InRange(second.Volume, 0.45f, 0.55f);
        launch.Advance(0.6);
        Assert.Equal((false, 1f), (first.IsPlaying, second.Volume));
    });

    [Fact]
    public Task Sounds_without_a_clip_are_refused_with_a_log_and_start_up_goes_on() => Launch.Run(launch =>
    {
        var manager = SoundStage.Start(("Broken", SoundSettings.Default() with { output = SoundOutput.Music }));
        launch.Await(manager.Initialize());
        manager.SetMainMusic((Sound?)null);
        manager.SetMainMusic(Sound.CreateInstance(SoundSettings.Default()));

        Assert.Equal(InitializationState.Initialized, manager.InitializationState);
        launch.AssertLogged(ConsoleLevel.Warning, "Implicit conversion of null sound");
        launch.AssertLogged(ConsoleLevel.Exception, "without a clip");
        // One from the registered "Broken" sound during start-up, one from the null sound, which
        // is converted with a warning first, and one from the sound made without a clip.
        Assert.Equal(3, launch.Logged(ConsoleLevel.Exception).Count(line => line.Contains("without a clip")));
    });

    [Fact]
    public Task Low_latency_sounds_that_share_a_clip_load_it_once_and_play_on_its_channels() => Launch.Run(launch =>
    {
        var facility = new ScriptedLowLatencyAudio();
        launch.Host.LowLatencyAudio = facility;
        var clip = SoundStage.Clip("Tap", 0.5f);
        var native = SoundStage.Effect(clip) with { lowLatencyWithNativeAudio = true, requiredBeforeGameStart = true };
        // Two sounds that differ in volume but hold the same clip object, so loading per sound
        // would list "Tap" twice.
        var manager = SoundStage.Start(("Tap", native), ("TapSoft", native with { volumeRange = new Range(0.5f, 0.5f) }));
        launch.Await(manager.Initialize(), seconds: 5);

        Assert.Equal(["Tap"], facility.Loaded);
        // Once the facility has its own sample, the clip's data is let go. That must not count as
        // a failed load, hence the check for the missing warning.
        Assert.Equal(ClipLoadState.Unloaded, clip.LoadState);
        Assert.DoesNotContain(launch.Logged(ConsoleLevel.Warning), line => line.Contains("Failed to load audioclip"));
        // Halves the output: -40 is a ratio of 0.5, and this is the volume that the channel must
        // be given, as the mixer does not act on it.
        manager.SetVolume(SoundOutput.SFX, -40f);
        var id = manager.Play(native);
        var channel = facility.All.Single(channel => channel.Playing is not null);
        Assert.Equal(("Tap", 0.5f), (channel.Playing!.Name, channel.Volume));
        Assert.True(manager.IsPlaying(clip));

        manager.Stop(id, 0.5f);
        // Half of the 0.5 s fade, so the channel has gone from 0.5 to about 0.25. The next advance
        // passes the end, where the channel must be stopped.
        launch.Advance(0.25);
        Assert.InRange(channel.Volume, 0.2f, 0.3f);
        launch.Advance(0.3);
        Assert.Null(channel.Playing);
    });

    [Fact]
    public Task A_silent_output_starts_no_low_latency_sound_and_keeps_its_channel_first_in_line() => Launch.Run(launch =>
    {
        var facility = new ScriptedLowLatencyAudio();
        launch.Host.LowLatencyAudio = facility;
        var tap = SoundStage.Effect(SoundStage.Clip("Tap")) with
        {
            lowLatencyWithNativeAudio = true,
            requiredBeforeGameStart = true,
        };
        var knock = tap with { clip = SoundStage.Clip("Knock") };
        var manager = SoundStage.Start(("Tap", tap), ("Knock", knock));
        launch.Await(manager.Initialize(), seconds: 5);

        manager.SetVolume(SoundOutput.SFX, -80f);
        // The play still yields an id, so a caller can't tell from it that no channel was started.
        Assert.NotEqual("", manager.Play(tap));
        Assert.All(facility.All, channel => Assert.Null(channel.Playing));

        // Had the silent play counted as a start, the next two plays would take the channels the other way round.
        manager.SetVolume(SoundOutput.SFX, 0f);
        manager.Play(tap);
        manager.Play(knock);
        Assert.Equal(["Tap", "Knock"], facility.All.Select(channel => channel.Playing?.Name));
    });

    [Fact]
    public Task A_low_latency_sound_waits_for_its_clip_and_plays_on_an_engine_source_without_a_facility() => Launch.Run(launch =>
    {
        var facility = new ScriptedLowLatencyAudio();
        launch.Host.LowLatencyAudio = facility;
        var settings = SoundStage.Effect(SoundStage.Clip("Late", 0.5f)) with { lowLatencyWithNativeAudio = true };
        var manager = SoundStage.Start(("Late", settings));
        // Keeps the clip in its loading state, which is where Play answers with an empty id and a
        // warning. Start-up can finish only once workers are waited for again.
        launch.WaitsForWorkers = false;
        var start = manager.Initialize();
        Assert.Equal("", manager.Play(settings));
        launch.AssertLogged(ConsoleLevel.Warning, "The clip is in a loading state, cannot be play for the moment");
        launch.WaitsForWorkers = true;
        launch.Await(start);
        launch.Advance(1);
        Assert.NotEqual("", manager.Play(settings));
        Assert.Contains(facility.All, channel => channel.Playing is not null);

        // Without a facility the same kind of settings must fall back to an engine source, which
        // SourceOf finds by the play's id.
        launch.Host.LowLatencyAudio = null;
        var other = SoundStage.Effect(SoundStage.Clip("Elsewhere")) with { lowLatencyWithNativeAudio = true };
        Assert.True(SoundStage.SourceOf(manager.Play(other)).IsPlaying);
    });
}
