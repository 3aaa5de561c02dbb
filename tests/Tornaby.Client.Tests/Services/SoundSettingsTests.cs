/*
 * Takes the music, effects and voice switches from stored integers to what the main mixer holds
 * and what is heard. The tests write preferences, press a switch or call the manager, step frames
 * and read back group volumes, listener state or playing soundtracks. Preferences and the mixer
 * are reached through shared instances, so an AudioScope is made with each test object and
 * disposed after it. The timed tests count frames at 60 to the second instead of waiting.
 */
using Tornaby.Client.Core.Audio;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tests.Services;

public sealed class SoundSettingsTests : IDisposable
{
    private readonly AudioScope scope = new();

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// In these rows 1 alone means on: -1, 0 and 2 put a group at -80 dB. Row four has two groups
    /// down and voice still on, so the listener stays at full volume; it takes all three off to
    /// pause it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0f, 0f, 0f, false)]
    [InlineData(-1, 1, 1, -80f, 0f, 0f, false)]
    [InlineData(1, 1, -1, 0f, 0f, -80f, false)]
    [InlineData(0, 2, 1, -80f, -80f, 0f, false)]
    [InlineData(-1, -1, -1, -80f, -80f, -80f, true)]
    public void Switches_set_the_groups_and_all_off_silences_the_listener(
        int music, int sfx, int voice, float musicDb, float sfxDb, float voiceDb, bool silent)
    {
        Preferences.Default.SetInt("music", music);
        Preferences.Default.SetInt("SFX", sfx);
        Preferences.Default.SetInt("voice", voice);

        MusicAndSFXManager.ApplySoundSetting();

        var mixer = AudioMixer.Main;
        Assert.Equal(musicDb, mixer.Soundtracks.VolumeDb);
        Assert.Equal(sfxDb, mixer.Sfx.VolumeDb);
        Assert.Equal(voiceDb, mixer.Voice.VolumeDb);
        Assert.Equal(silent ? 0f : 1f, mixer.ListenerVolume);
        Assert.Equal(silent, mixer.ListenerPaused);
    }

    [Fact]
    public void Mute_holds_until_unmuted_and_unmute_alone_changes_nothing()
    {
        var manager = MusicAndSFXManager.Instance;
        Preferences.Default.SetInt("music", -1);
        // Nothing was muted, so this call must not apply the stored -1: the music group stays at 0
        // dB.
        manager.Mute(false);
        Assert.Equal(0f, AudioMixer.Main.Soundtracks.VolumeDb);

        manager.Mute(true);
        Assert.True(AudioMixer.Main.ListenerPaused);
        Assert.Equal(0f, AudioMixer.Main.ListenerVolume);

        manager.Mute(false);
        Assert.False(AudioMixer.Main.ListenerPaused);
        // Lifting a real mute applies the stored switches, so the -1 written at the start shows up
        // now.
        Assert.Equal(-80f, AudioMixer.Main.Soundtracks.VolumeDb);
    }

    [Fact]
    public void Music_switch_flips_its_icon_stops_music_keeps_clicks_and_stays_off_after_restart()
    {
        var on = AudioScope.Picture("on");
        var off = AudioScope.Picture("off");
        // A stored 2 is not on, so the icon starts as off and the first press writes 1.
        Preferences.Default.SetInt("music", 2);
        var music = SSPlayer.Place(AudioScope.Level(0.5f, 10f));
        // Without a delay the music can be heard two frames after the press.
        music.initdelaytime = 0f;
        var panel = new SceneObject("Settings");
        var button = new SceneObject("Music", panel, ui: true).AddComponent<Button>();
        button.TargetGraphic = button.Object.AddComponent<Image>();
        var switches = panel.AddComponent<MusicAndSFXButton>();
        switches.MusicButton = button;
        switches.OnImage = on;
        switches.OffImage = off;
        var changes = 0;
        void Count() => changes++;
        // The event is static, so the handler must come off in the finally block or it would
        // outlive the test.
        MusicAndSFXButton.OnMusicSettingChangedEvent += Count;
        try
        {
            Frames.Step(2);
            Assert.Same(off, MusicAndSFXButton.ImageOf(button)!.Sprite);

            button.Press();
            Assert.Same(on, MusicAndSFXButton.ImageOf(button)!.Sprite);
            Assert.Equal(1, Preferences.Default.GetInt("music"));
            Frames.Step(2);
            Assert.Equal(0.5f, AudioScope.Heard(), 2);

            button.Press();
            Frames.Step(1);
            Assert.Same(off, MusicAndSFXButton.ImageOf(button)!.Sprite);
            Assert.Equal(2, changes);
            Assert.Equal(0f, AudioScope.Heard(), 3);

            ClickSound.Install();
            UISound.PlayOnce(AudioScope.Level(0.25f));
            Frames.Step(1);
            // The click is heard at its own 0.25 while the music is switched off.
            Assert.Equal(0.25f, AudioScope.Heard(), 2);
        }
        finally
        {
            MusicAndSFXButton.OnMusicSettingChangedEvent -= Count;
        }

        // Reopening the folder makes the switch come from disk, and the reset keeps the -80 dB
        // below from being a leftover of the presses.
        scope.Storage.Reopen();
        AudioMixer.Main.Reset();
        MusicAndSFXManager.ApplySoundSetting();
        Assert.False(SoundSwitches.IsOn(SoundSwitches.Music));
        Assert.Equal(-80f, AudioMixer.Main.Soundtracks.VolumeDb);
    }

    [Fact]
    public void Soundtrack_dips_holds_and_comes_back_to_its_scene_volume()
    {
        var player = SSPlayer.Place(AudioScope.Level(0.5f, 30f));
        player.Loop!.Volume = 0.8f;
        var manager = MusicAndSFXManager.Instance;
        Frames.Step(1);

        manager.FadeLevelBGSound(2f, 0.1f, 0.05f);
        // The checks fall 0.2, 1.2 and 2.7 seconds in: down at 0.05, still held there, then back
        // at the 0.8 set above.
        Frames.Step(12);
        Assert.Equal(0.05f, player.Loop.Volume, 2);
        Frames.Step(60);
        Assert.Equal(0.05f, player.Loop.Volume, 2);
        Frames.Step(90);
        Assert.Equal(0.8f, player.Loop.Volume, 3);
    }

    [Fact]
    public void Soundtrack_intro_waits_the_initial_delay_and_the_loop_follows_it()
    {
        var player = SSPlayer.Place(AudioScope.Level(0.5f, 10f), AudioScope.Level(0.25f, 3f));
        Frames.Step(1);
        // 3.2 is the intro's 3 seconds plus the 0.2 of initial delay.
        Assert.Equal(3.2, player.playtime, 3);
        Assert.Equal(AudioMixer.Main.Soundtracks, player.Intro!.Group);
        Assert.Equal(AudioMixer.Main.Soundtracks, player.Loop!.Group);
    }

    [Fact]
    public void A_battle_soundtrack_stops_four_seconds_after_the_end_screen()
    {
        var level = new SceneObject("arena").AddComponent<Client.Battle.LevelController>();
        var player = SSPlayer.Place(AudioScope.Level(0.5f, 30f));
        Frames.Step(30);
        Assert.True(player.Loop!.IsPlaying);

        // One MoveNext runs the end screen's steps up to their first yield, which is enough to
        // start the countdown.
        level.EndAttackMenu(1, default).MoveNext();
        Frames.Step(60 * 3);
        Assert.True(player.Loop.IsPlaying);
        // 180 and 75 frames make 4.25 seconds, just past the four.
        Frames.Step(75);
        Assert.False(player.Loop.IsPlaying);
    }
}
