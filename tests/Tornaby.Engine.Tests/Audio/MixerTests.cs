/*
 * Checks what reaches the output when sources, mixer groups, ducking, listener settings and fades
 * act together. Most tests play clips of one constant level and render the output themselves, so
 * the expected level is a plain sum of level times gain. Two clocks stay apart: World.Step moves
 * playback time and ducking, while rendering pulls samples and lets fades settle. The world, the
 * main mixer and the strict fault list are shared by the whole process, so the constructor and
 * Dispose reset them around each test.
 */
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using static Tornaby.Engine.Tests.Audio.AudioFixture;

namespace Tornaby.Engine.Tests.Audio;

[Collection("World")]
public sealed class MixerTests : IDisposable
{
    private readonly AudioMixer mixer = AudioMixer.Main;

    public MixerTests()
    {
        World.Reset();
        mixer.Reset();
        Strict.Clear();
    }

    public void Dispose()
    {
        World.Reset();
        mixer.Reset();
        // One test turns strict mode on midway; switching it off here keeps it from reaching the
        // next test.
        Strict.Enabled = false;
        Strict.Clear();
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Decibels_ToGain(float decibels, float gain)
    {
        // The gain is 10^(dB/20), so -6.0206 gives 0.5, but -80 and below count as silence, and so
        // does NaN.
        Assert.Equal(gain, Decibels.ToGain(decibels), 4);
        // Gain 0 comes from -80, -200 and NaN alike, so it has no single value to convert back to.
        if (gain > 0f)
        {
            Assert.Equal(decibels, Decibels.FromGain(gain), 3);
        }
    }

    /// <summary>
    /// The level heard is 0.5 times the gains on the group's own path. SFX at 0 dB under Master at
    /// -6.0206 dB gives 0.5 * 0.5 = 0.25, while Soundtracks at -80 dB leaves SFX at 0.5. A source
    /// on Master itself is untouched by the other groups.
    /// </summary>
    [Theory]
    [InlineData("SFX", 0f, 0f, 0f, 0.5f)]
    [InlineData("SFX", 0f, -80f, 0f, 0f)]
    [InlineData("SFX", -6.0206f, 0f, 0f, 0.25f)]
    [InlineData("SFX", 0f, 0f, -80f, 0.5f)]
    [InlineData("Soundtracks", 0f, -80f, -6.0206f, 0.25f)]
    [InlineData("Voice", -80f, 0f, 0f, 0f)]
    [InlineData("Master", -6.0206f, -80f, -80f, 0.25f)]
    public void Groups_RouteThroughMaster(string group, float master, float sfx, float soundtracks, float heard)
    {
        Assert.True(mixer.SetFloat("Master", master));
        Assert.True(mixer.SetFloat("SFXVolume", sfx));
        Assert.True(mixer.SetFloat("Soundtracks", soundtracks));
        var source = Source(group: mixer.FindGroup(group));
        source.Clip = Level(0.5f);
        source.Play();

        Assert.Equal(heard, Settled(), 3);
        // Written as SFXVolume and read as SFX: both names reach the same parameter.
        Assert.True(mixer.GetFloat("SFX", out var read));
        Assert.Equal(sfx, read);
    }

    [Fact]
    public void Without_a_device_to_drain_them_the_commands_and_the_clips_they_name_stay_bounded()
    {
        // A silent game plays its sounds all the same; a battle's worth of them and more.
        var core = new MixerCore(1);
        // This core is made directly rather than reached through AudioOutput, so only this test
        // sends to it and drains it.
        core.SetGroupGain(0, 1f);
        var clip = Level(0.5f);
        for (var i = 0; i < 50_000; i++)
        {
            core.Send(new VoiceCommand(VoiceCommandKind.Play, i % MixerCore.MaxVoices, clip));
        }

        Assert.Equal(MixerCore.MaxPending, core.Pending);

        // A device that starts pulling drains what is kept, and plays it.
        var frames = new float[2 * 256];
        core.Render(frames);
        // One render empties the whole queue, even though the buffer holds only 256 stereo frames.
        Assert.Equal(0, core.Pending);
        Assert.Contains(frames, sample => sample != 0f);
    }

    [Fact]
    public void Parameters_AreClamped_AndUnknownNamesFault()
    {
        mixer.SetFloat("Voice", -300f);
        Assert.True(mixer.GetFloat("VoiceVolume", out var voice));
        Assert.Equal(Decibels.Silent, voice);

        Strict.Enabled = true;
        Assert.False(mixer.SetFloat("Music", 0f));
        Assert.False(mixer.GetFloat("Music", out _));
        // An unknown name makes both calls return false, and the fault text carries the name.
        Assert.Contains(Strict.Faults, fault => fault.Contains("Music", StringComparison.Ordinal));
    }

    [Fact]
    public void Ducking_DipsAGroupForAWhile_ThenRecovers()
    {
        var music = Source("music", mixer.Soundtracks);
        music.Clip = Level(0.5f, 3f);
        var shout = Source("shout", mixer.Voice);
        shout.Clip = Level(0.1f, 3f);
        music.Play();
        shout.Play();

        // -20 dB is a gain of 0.1, so the music adds 0.5 * 0.1 = 0.05 to the shout's 0.1, giving
        // 0.15.
        mixer.Duck(mixer.Soundtracks, -20f, 0.5f, recovery: 0.2f);
        Assert.Equal(0.15f, Settled(), 3);
        Assert.True(mixer.GetFloat("Soundtracks", out var exposed));
        // The duck is kept apart from the exposed parameter, which still reads what was set.
        Assert.Equal(0f, exposed);

        // The first step uses up the 0.5 s hold. Recovery is linear in decibels over 0.2 s, so 0.1
        // s later the duck is at -10; the two further steps run past the end, where it must be
        // exactly 0.
        World.Step(0.5f);
        World.Step(0.1f);
        Assert.Equal(-10f, mixer.Soundtracks.DuckDb, 3);
        World.Step(0.1f);
        World.Step(0.1f);
        Assert.Equal(0f, mixer.Soundtracks.DuckDb);
        Assert.Equal(0.6f, Settled(), 3);
    }

    [Fact]
    public void ListenerVolumeAndMute_ScaleEverything_WhileTimeRuns()
    {
        var source = Source();
        source.Clip = Level(0.8f);
        source.Play();
        AudioMixer.Main.ListenerVolume = 0.5f;
        Assert.Equal(0.4f, Settled(), 3);

        AudioMixer.Main.Muted = true;
        Assert.Equal(0f, Settled());
        World.Step(0.25f);
        // Muting the listener silences the output but does not hold the sources: time runs on.
        Assert.Equal(0.25f, source.PlaybackTime, 3);

        AudioMixer.Main.Muted = false;
        Assert.Equal(0.4f, Settled(), 3);
    }

    [Fact]
    public void ListenerPause_HoldsSources_ExceptThoseThatIgnoreIt()
    {
        var music = Source("music", mixer.Soundtracks);
        music.Clip = Level(0.2f, 2f);
        var ui = Source("ui", mixer.Sfx);
        ui.Clip = Level(0.3f, 2f);
        ui.IgnoreListenerPause = true;
        music.Play();
        ui.Play();
        World.Step(0.5f);
        Assert.Equal(0.5f, Settled(), 3);

        AudioMixer.Main.ListenerPaused = true;
        // Only the source that ignores the pause is left, at 0.3 of the earlier 0.2 + 0.3.
        Assert.Equal(0.3f, Settled(), 3);
        World.Step(0.5f);
        Assert.Equal(0.5f, music.PlaybackTime, 3);
        Assert.Equal(1f, ui.PlaybackTime, 3);
        // A source held by the listener still counts as playing, unlike one paused by its own
        // Pause.
        Assert.True(music.IsPlaying);

        AudioMixer.Main.ListenerPaused = false;
        Assert.Equal(0.5f, Settled(), 3);
        World.Step(0.25f);
        Assert.Equal(0.75f, music.PlaybackTime, 3);
    }

    [Fact]
    public void OneShots_Overlap_AndLoudSumsStayBelowFullScale()
    {
        var source = Source();
        var shot = Level(0.3f, 0.5f);
        source.PlayOneShot(shot);
        source.PlayOneShot(shot);
        Assert.Equal(0.6f, Settled(), 3);
        Assert.True(source.IsPlaying);

        source.PlayOneShot(shot);
        source.PlayOneShot(shot, 0.5f);
        var loud = Settled();
        // The four shots add up to 0.3 * 3 + 0.15 = 1.05, yet the output must not pass 1.
        Assert.InRange(loud, 0.9f, 1f);

        // Longer than the 0.5 s clip, so each shot ends and gives its voice back.
        World.Step(0.6f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, mixer.ActiveVoices);

        // More shots than voices: the oldest give way, nothing breaks.
        for (var i = 0; i < 80; i++)
        {
            source.PlayOneShot(shot, 0.01f);
        }

        // Of 80 shots 64 keep a voice, each adding 0.3 * 0.01.
        Assert.Equal(64, mixer.ActiveVoices);
        Assert.Equal(64 * 0.3f * 0.01f, Settled(), 3);
    }

    [Fact]
    public void PlayDelayed_IsSilentForTheDelay_ThenPlaysFromTheStart()
    {
        var source = Source();
        source.Clip = Level(0.5f, 0.5f);
        source.PlayDelayed(0.01f);
        var frames = Render(1024);
        var delay = AudioOutput.SampleRate / 100;
        Assert.All(frames[..delay], sample => Assert.Equal(0f, sample));
        Assert.Equal(0.5f, frames[^1], 3);

        Assert.True(source.IsPlaying);
        World.Step(0.005f);
        // Only 0.005 s of the 0.01 s delay has passed. After the next step 0.11 s have, and 0.11 -
        // 0.01 = 0.1 s of the clip is played.
        Assert.Equal(0f, source.PlaybackTime);
        World.Step(0.105f);
        Assert.Equal(0.1f, source.PlaybackTime, 3);
    }

    [Fact]
    public void Looping_Wraps_AndStopFadesOutWithoutAStep()
    {
        var source = Source();
        source.Clip = Level(0.5f, 0.1f);
        source.Loop = true;
        source.Play();
        World.Step(0.25f);
        Assert.True(source.IsPlaying);
        // 0.25 s in a 0.1 s clip is two full rounds and 0.05 s.
        Assert.Equal(0.05f, source.PlaybackTime, 3);

        // Lets the start settle at full level, so that the fade measured next begins from there.
        Settled();
        source.Stop();
        Assert.False(source.IsPlaying);
        var fade = Render(512);
        Assert.True(fade[0] > 0f, "stopping fades rather than cuts");
        Assert.Equal(0f, fade[^1]);
        for (var i = 1; i < fade.Length; i++)
        {
            // With steps under 0.01, falling from about 0.5 to 0 has to take some 50 samples or
            // more.
            Assert.True(MathF.Abs(fade[i] - fade[i - 1]) < 0.01f, $"step at {i}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SourcesOnDeactivatedOrDestroyedObjects_Stop(bool destroy)
    {
        var source = Source();
        source.Clip = Level(0.5f);
        source.Play();
        source.PlayOneShot(Level(0.2f));
        Assert.Equal(0.7f, Settled(), 3);

        if (destroy)
        {
            source.Object.Destroy();
            // Destroy takes effect in the course of a step, whereas deactivation stops the source
            // at once.
            World.Step(Time.FixedFrame);
        }
        else
        {
            source.Object.SetActive(false);
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, Settled());
        // Play on a source whose object is inactive or gone must not take a voice.
        source.Play();
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void PauseAndMute_OfOneSource_KeepItsPlaceOrItsTime()
    {
        var source = Source();
        source.Clip = Level(0.5f);
        source.Play();
        World.Step(0.2f);
        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        World.Step(0.3f);
        Assert.Equal(0.2f, source.PlaybackTime, 3);
        Assert.Equal(0f, Settled());

        source.UnPause();
        // Unlike Pause, Mute lets time run: the place moves from 0.2 to 0.5 s in silence.
        source.Mute = true;
        World.Step(0.3f);
        Assert.Equal(0.5f, source.PlaybackTime, 3);
        Assert.Equal(0f, Settled());
        source.Mute = false;
        source.Volume = 0.5f;
        Assert.Equal(0.25f, Settled(), 3);
    }

    [Fact]
    public void Mixing_AllocatesNothing()
    {
        for (var i = 0; i < 12; i++)
        {
            var source = Source($"s{i}");
            source.Clip = Level(0.01f, 2f);
            source.Loop = i % 2 == 0;
            source.Play();
            source.PlayOneShot(source.Clip);
        }

        var buffer = new float[256];
        for (var i = 0; i < 300; i++)
        {
            // Warms up first, so that one-time allocations happen before the counter is read.
            AudioOutput.Render(buffer);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            AudioOutput.Render(buffer);
        }

        // The counter covers this thread alone, which is enough because Render mixes on the thread
        // that calls it.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void ADeviceThread_MixesWhileTheGameChangesSources()
    {
        var sources = Enumerable.Range(0, 8).Select(i => Source($"s{i}")).ToArray();
        var clips = new[] { Level(0.1f, 0.02f), Level(-0.1f, 0.3f), Level(0.05f, 1f) };
        using var stop = new CancellationTokenSource();
        // Written only by the device thread and read after Join, so it needs no lock.
        var bad = 0;
        var device = new Thread(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested)
            {
                AudioOutput.Render(buffer);
                foreach (var sample in buffer)
                {
                    // Counts instead of asserting: an exception that escapes a plain thread would
                    // end the process rather than fail the test.
                    bad += float.IsFinite(sample) && MathF.Abs(sample) <= 1f ? 0 : 1;
                }
            }
        });
        device.Start();

        // The seed makes the sequence of actions the same on each run; only its timing against the
        // device thread varies.
        var random = new Random(7);
        for (var step = 0; step < 3000; step++)
        {
            var source = sources[random.Next(sources.Length)];
            source.Clip = clips[random.Next(clips.Length)];
            switch (random.Next(6))
            {
                case 0: source.Play(); break;
                case 1: source.PlayOneShot(source.Clip); break;
                case 2: source.Stop(); break;
                case 3: source.Volume = (float)random.NextDouble(); break;
                case 4: source.Loop = !source.Loop; break;
                default: World.Step(0.004f); break;
            }
        }

        stop.Cancel();
        device.Join();
        Assert.Equal(0, bad);
    }

    [Fact]
    public void ClipsUnderTheAudibleLength_CountAsSilent()
    {
        // The two lengths bracket the audible limit: 0.05 s at full level is still too short, 0.07
        // s is enough.
        Assert.False(Level(1f, 0.05f).IsAudible);
        Assert.True(Level(1f, 0.07f).IsAudible);
        Assert.False(AudioClip.Silent("none").IsAudible);
        Assert.Equal(0.5f, Level(0f, 0.5f).Length, 4);
        // Three samples cannot be split into whole stereo frames.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 2));
    }
}
