/*
 * Checks the sound mixing by reading frames from a SoundStream and measuring them, with no audio
 * device. Tone and Samples make sine clips, Source plays one on a new node, and Record pulls the
 * next stretch of the mix. Fit then measures how loud given tones are, and LargestStep finds jumps
 * that would be heard as clicks. Tests take a step after changing sources or levels and before
 * recording, except around a pause.
 */
namespace Tavrin.Engine.Tests;

public sealed class MixTests
{
    private const int Rate = SoundStream.SampleRate;

    [Fact]
    public Task A_recorded_mix_has_each_sources_gain_pitch_and_pan() => Launch.Run(launch =>
    {
        var stream = launch.Host.SoundStream = new SoundStream();
        var mixer = new SoundMixer();
        var effects = mixer.AddBus("Effects", mixer.AddBus("Master"));
        // The level is in decibels: -20·log10(2) is about -6.02, a gain of one half. A name that
        // no bus has gives false.
        Assert.True(mixer.TrySetLevel("Effects", -20f * MathF.Log10(2f)));
        Assert.False(mixer.TrySetLevel("Voices", 0f));

        // A quiet low tone in the middle and a louder one an octave up, to the right.
        Source(Tone(240f, 1f), 0.4f, 1f, 0f, null);
        Source(Tone(240f, 1f), 0.8f, 2f, 0.5f, effects);
        launch.Step();
        // The first twentieth of a second is cut off to leave out the glide at the start. The 0.2
        // s left holds 48 whole cycles of 240 Hz and 96 of 480 Hz, so the two tones can be
        // measured apart.
        var mix = Record(stream, 0.25f)[(Rate / 20)..];

        // Left: 0.4 of the low tone and 0.8 × 0.5 × (1 - 0.5) of the high one; right: 0.4 and 0.8 × 0.5.
        var (low, high) = (Tone(240f, 1f), Tone(480f, 1f));
        var (left, right) = (Fit(mix, frame => frame.X, low, high), Fit(mix, frame => frame.Y, low, high));
        Near.Equal(new Vector2(0.4f, 0.2f), left, 0.01f);
        Near.Equal(new Vector2(0.4f, 0.4f), right, 0.01f);

        // A silent master silences the bus under it.
        mixer.TrySetLevel("Master", SoundBus.SilentLevel);
        launch.Step();
        Near.Equal(new Vector2(0.4f, 0f), Fit(Record(stream, 0.1f)[(Rate / 20)..], frame => frame.Y, low, high), 0.01f);
    });

    [Fact]
    public Task Sounds_start_and_stop_without_a_click_and_never_clip_together() => Launch.Run(launch =>
    {
        var stream = launch.Host.SoundStream = new SoundStream();
        // A phase of π/2 starts each sine at its peak. Four at full volume would add up to 4 at
        // the first frame, far beyond the range of 1.
        var chord = new[] { 300f, 400f, 500f, 600f }
            .Select(pitch => Source(Tone(pitch, 1f, phase: MathF.PI / 2f), 1f, 1f, 0f, null))
            .ToList();
        launch.Step();
        var start = Record(stream, 0.5f);
        chord.ForEach(source => source.Stop());
        launch.Step();
        var stop = Record(stream, 0.05f);

        // Each tone starts at its peak, so only a glide keeps the first frames from a jump.
        Assert.InRange(MathF.Abs(start[0].X), 0f, 0.05f);
        Assert.All((Vector2[])[.. start, .. stop], frame => Assert.InRange(MathF.Abs(frame.X), 0f, 1f));
        // The loudest frame must also come close to 1, so holding the chord in range may not make
        // it needlessly quiet.
        Assert.InRange(start.Max(frame => frame.X), 0.9f, 1f);
        // The last frame before the stop is joined on, so that a jump between the two recordings
        // is counted too.
        Assert.InRange(LargestStep([start[^1], .. stop]), 0f, 0.1f);
        Assert.InRange(MathF.Abs(stop[^1].X), 0f, 1e-5f);
    });

    [Fact]
    public Task A_source_plays_to_its_clips_end_without_a_device_and_a_pause_silences_the_mix() => Launch.Run(launch =>
    {
        // At pitch 2 the half-second clip lasts 0.25 s, so it still plays at 0.2 s and is over at
        // 0.3 s. No stream is attached yet, so the source keeps time by itself.
        var clip = new SoundClip("tone", () => Samples(440f, 0.5f)) { LoadsInBackground = true };
        var source = Source(clip, 1f, 2f, 0f, null);
        Assert.True(source.IsPlaying);
        launch.Advance(0.2);
        Assert.Equal((true, ClipLoadState.Loaded), (source.IsPlaying, clip.LoadState));
        launch.Advance(0.1);
        Assert.False(source.IsPlaying);

        var stream = launch.Host.SoundStream = new SoundStream();
        source.Play();
        launch.Step();
        Assert.NotEqual(0f, Record(stream, 0.05f).Max(frame => frame.X));
        GameLoop.SetPaused(true);
        // No step is taken after the pause: the fade to silence has to happen while the stream is
        // being read.
        var fading = Record(stream, 0.05f);
        Assert.Equal((true, 0f), (stream.IsAtRest, fading[^1].X));
        // The tone sounds at 880 Hz and moves by up to 2π·880/Rate from one frame to the next, so
        // the limit must leave room for that.
        Assert.InRange(LargestStep(fading), 0f, 0.13f);
        GameLoop.SetPaused(false);
        Assert.NotEqual(0f, Record(stream, 0.05f).Max(frame => frame.X));
    });

    [Fact]
    public Task Past_the_most_voices_the_least_important_sound_goes_unheard() => Launch.Run(launch =>
    {
        var stream = launch.Host.SoundStream = new SoundStream();
        var silence = new SoundClip("silence", () => new Waveform(new float[Rate], Rate));
        // Silent sources take up all the voices, so anything heard in the recording can come only
        // from the tone.
        for (var i = 0; i < SoundStream.MostVoices; i++)
            Source(silence, 1f, 1f, 0f, null).Priority = 100;
        var tone = new SoundSource { Clip = Tone(440f, 1f), Priority = 101 };
        new SceneNode("tone").Add(tone).Play();
        launch.Step();
        Assert.Equal(0f, Record(stream, 0.05f).Max(frame => frame.X));

        // A lower number is more important: at 101 the tone lost to the sources at 100, and at 99
        // it takes a voice from one of them.
        tone.Priority = 99;
        tone.Play();
        launch.Step();
        Assert.InRange(Record(stream, 0.05f).Max(frame => frame.X), 0.9f, 1f);
    });

    [Fact]
    public Task A_clip_that_cannot_be_read_fails_and_its_source_stops() => Launch.Run(launch =>
    {
        // Making a clip from a missing file does not throw. The failure shows in its load state
        // and in the log, and the source stops by itself.
        var clip = new SoundClip(Path.Combine(App.Info.DataFolder, "absent.wav"));
        var source = Source(clip, 1f, 1f, 0f, null);
        launch.Step();

        Assert.Equal((ClipLoadState.Failed, false), (clip.LoadState, source.IsPlaying));
        launch.AssertLogged(ConsoleLevel.Error, "\"absent\" cannot be loaded");
    });

    /// <summary>
    /// The name is the frequency itself, which Fit parses back, so it must remain a plain number.
    /// </summary>
    private static SoundClip Tone(float frequency, float seconds, float phase = 0f) =>
        new($"{frequency}", () => Samples(frequency, seconds, phase));

    private static Waveform Samples(float frequency, float seconds, float phase = 0f) => new(
        [.. Enumerable.Range(0, (int)(seconds * Rate)).Select(i => MathF.Sin(phase + MathF.Tau * frequency * i / Rate))], Rate);

    /// <summary>
    /// Starts the sound at once on a node of its own. With a null bus it goes through no bus, so
    /// mixer levels leave it alone.
    /// </summary>
    private static SoundSource Source(SoundClip clip, float volume, float pitch, float pan, SoundBus? bus)
    {
        var source = new SoundSource { Clip = clip, Volume = volume, Pitch = pitch, Pan = pan, Bus = bus };
        new SceneNode(clip.Name!).Add(source).Play();
        return source;
    }

    /// <summary>
    /// Reading moves the stream on, so successive recordings follow each other without a gap.
    /// </summary>
    private static Vector2[] Record(SoundStream stream, float seconds)
    {
        var frames = new Vector2[(int)(seconds * Rate)];
        stream.Read(frames);
        return frames;
    }

    /// <summary>How much of each of two tones one channel holds, by correlation with both phases of each.</summary>
    private static Vector2 Fit(Vector2[] mix, Func<Vector2, float> channel, SoundClip first, SoundClip second)
    {
        float Amplitude(SoundClip tone)
        {
            var frequency = float.Parse(tone.Name!, System.Globalization.CultureInfo.InvariantCulture);
            var (sine, cosine) = (0d, 0d);
            for (var i = 0; i < mix.Length; i++)
            {
                var angle = 2d * Math.PI * frequency * i / Rate;
                (sine, cosine) = (sine + channel(mix[i]) * Math.Sin(angle), cosine + channel(mix[i]) * Math.Cos(angle));
            }
            // Over whole cycles a tone of amplitude A sums to A·N/2 against a matching sine, so
            // 2/N gives A back. Taking the root of both squares makes the tone's phase irrelevant.
            return (float)(2d * Math.Sqrt(sine * sine + cosine * cosine) / mix.Length);
        }
        return new Vector2(Amplitude(first), Amplitude(second));
    }

    /// <summary>
    /// Looks at the left channel only, which is enough for the centred sources it is used on. At
    /// least two frames are needed, as Max throws on an empty sequence.
    /// </summary>
    private static float LargestStep(Vector2[] frames) =>
        frames.Zip(frames.Skip(1)).Max(pair => MathF.Abs(pair.Second.X - pair.First.X));
}
