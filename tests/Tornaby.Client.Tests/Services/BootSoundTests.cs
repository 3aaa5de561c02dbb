/*
 * Checks sound from a full client start and from a single soundtrack placement. Both tests run in
 * an AudioScope, whose world, mixer and data folder are fresh, and wait with Pump.Until because
 * loops start later than the call that places them. Language and store are static, so they are
 * saved in fields and put back by Dispose.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Audio;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Storage;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tests.Services;

public sealed class BootSoundTests : IDisposable
{
    private readonly AudioScope scope = new();
    private readonly Language language = Constants.language;
    private readonly Store store = Constants.store;

    public void Dispose()
    {
        Constants.language = language;
        Constants.store = store;
        AssetPacks.UnloadAll();
        scope.Dispose();
    }

    [Fact]
    public void A_restart_keeps_the_music_off_plays_the_soundtrack_into_a_silent_group_and_clicks_still_sound()
    {
        SoundSwitches.Set(SoundSwitches.Music, false);
        // Closing the preferences makes the boot read the switch back from the data folder, as a
        // real restart would.
        Preferences.CloseAll();

        ClientApp.Boot(new ClientOptions { DataFolder = scope.Storage.Folder, Language = "EN" });
        Pump.Until(() => World.FindWithTag(MusicAndSFXManager.SoundtrackTag)?.GetComponent<SSPlayer>()?.Loop?.IsPlaying == true, 20);

        Assert.Equal(-80f, AudioMixer.Main.Soundtracks.VolumeDb);
        Assert.Equal(0f, AudioMixer.Main.Sfx.VolumeDb);
        Assert.False(AudioMixer.Main.ListenerPaused);
        Assert.NotNull(MusicAndSFXManager.Instance.levelBGSoundAudioSources);
        // The loop is playing, yet the rendered output is zero: the music is muted by its group's
        // volume, not by stopping the player.
        Assert.Equal(0f, AudioScope.Heard(), 4);

        var button = new SceneObject("Any button", ui: true).AddComponent<Button>();
        Frames.Step(1);
        button.Press();
        Frames.Step(1);
        var click = World.FindByName(UISound.OneShotName)!.GetComponent<AudioSource>()!;
        Assert.Same(AudioMixer.Main.Sfx, click.Group);
        Assert.True(click.IsPlaying);
    }

    /// <summary>
    /// A new bank over the same folder, with preloading off, ensures that no earlier test has
    /// already made the loop. Both settings are shared and return in the finally.
    /// </summary>
    [Fact]
    public void A_driven_client_places_the_soundtrack_at_once_and_its_loop_comes_from_a_worker()
    {
        var bank = SoundBank.Default;
        SoundBank.PreloadsAhead = false;
        SoundBank.Default = new SoundBank(bank.Folder);
        try
        {
            var player = SceneSound.Place(SceneSound.MenuLoop);

            // The loop takes far longer to render than a frame: the scene goes on without it, and it plays once made.
            Assert.Null(player.Loop!.Clip);
            Pump.Until(() => player.Loop.IsPlaying, 60);
            Assert.Equal(SceneSound.MenuLoop, player.Loop.Clip!.Name);
        }
        finally
        {
            SoundBank.PreloadsAhead = true;
            SoundBank.Default = bank;
        }
    }
}
