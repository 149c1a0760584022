/*
 * Builds a small UI whose button, toggles and slider carry sound components, then clicks and moves
 * them and reads the outcome from the manager that SoundStage starts. The whole test runs in one
 * launch, so each block builds on what the one before it left playing or switched.
 */
namespace Tavrin.Common.Tests;

public sealed class SoundControlTests
{
    [Fact]
    public Task Controls_play_their_sounds_and_drive_the_outputs() => Launch.Run(launch =>
    {
        var (click, tick, chime) = (SoundStage.Clip("Click"), SoundStage.Clip("Tick"), SoundStage.Clip("Chime"));
        var manager = SoundStage.Start(("ButtonClick", SoundStage.Effect(click)), ("ToggleSwitch", SoundStage.Effect(tick)));
        var root = UIStage.Start();
        var button = root.AddButton(0f, 300f);
        button.Node.Add<ButtonSoundPlayer>();
        var toggle = root.AddGraphic<Image>().Node.Add<Toggle>();
        toggle.Node.Add<ToggleSoundPlayer>().playSoundWhenToggleOff = false;
        var mute = root.AddGraphic<Image>(0f, -300f).Node.Add<Toggle>();
        mute.Node.Add(new SoundOutputToggle
        {
            SoundOutput = SoundOutput.Music,
            soundToPlayOnActivate = Sound.CreateInstance(SoundStage.Effect(chime)),
        });
        var slider = root.AddGraphic<Image>(0f, -450f).Node.Add<Slider>();
        slider.Node.Add(new SoundOutputSlider { SoundOutput = SoundOutput.SFX });
        launch.Step();
        Assert.True(mute.IsOn);

        launch.Click(button);
        launch.Click(toggle);
        Assert.True(manager.IsPlaying(click) && manager.IsPlaying(tick));
        // Clears the tick of the first click. The second click turns the toggle off, so a tick
        // heard after it would mean that playSoundWhenToggleOff was ignored.
        manager.StopAll(tick);
        launch.Step();
        launch.Click(toggle);
        Assert.False(manager.IsPlaying(tick));

        launch.Click(mute);
        Assert.Equal(-80f, manager.GetVolume(SoundOutput.Music));
        launch.Click(mute);
        Assert.Equal(0f, manager.GetVolume(SoundOutput.Music));
        // The chime is checked after the click that brings the output back from -80 to 0.
        Assert.True(manager.IsPlaying(chime));

        slider.Value = -20f;
        Assert.Equal(-20f, manager.GetVolume(SoundOutput.SFX));
    });
}
