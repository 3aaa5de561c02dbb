/*
 * Checks sounds made from JSON recipes: reading the recipe, rendering it to a clip and caching the
 * clip in a SoundBank. One lazily built bank over the game's content folder serves the tests of
 * real sounds, while tests that need broken files or an exact cache size make their own. Strict
 * mode is on throughout, so a recipe problem is recorded in Strict.Faults, where tests look for it
 * or for its absence. The helpers at the end measure loudness and sample steps, mainly to judge
 * whether a loop's end joins its start.
 */
using Tornaby.Engine.Audio;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Engine.Tests.Audio;

[Collection("World")]
public sealed class SynthTests : IDisposable
{
    /// <summary>
    /// Static because Sounds needs the names while test cases are being listed, before an instance
    /// of this class exists.
    /// </summary>
    private static readonly Lazy<SoundBank> Bank = new(() => new SoundBank(Path.Combine(StorageFolders.FindContent(), "sounds")));

    public SynthTests()
    {
        Strict.Clear();
        Strict.Enabled = true;
    }

    public void Dispose()
    {
        Strict.Enabled = false;
        Strict.Clear();
    }

    /// <summary>
    /// Each name the bank lists becomes a case of its own, so a newly added sound is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Sounds() => [.. Bank.Value.Names];

    [Fact]
    public void TheStarterBank_HasEverySoundTheGameNeeds()
    {
        string[] needed =
        [
            "ui_click", "button_confirm", "popup_open", "popup_close", "coin", "chest_open", "hit", "heavy_hit",
            "miss", "heal", "level_up", "victory", "defeat", "menu_loop", "battle_loop",
        ];
        Assert.Empty(needed.Except(Bank.Value.Names));
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EverySound_RendersClean(string name)
    {
        // The recipe is read as well as the clip, because its Peak and Loop decide what the clip
        // is measured against.
        var recipe = SoundBank.ReadRecipe(File.ReadAllText(Path.Combine(Bank.Value.Folder, name + ".json")));
        var clip = Bank.Value.Get(name);
        Assert.Empty(Strict.Faults);
        var data = clip.GetData();
        Assert.All(data, sample => Assert.True(float.IsFinite(sample)));
        var peak = data.Max(MathF.Abs);
        // A recipe peak of 0.5 accepts 0.495 to 0.501.
        Assert.InRange(peak, recipe.Peak * 0.99f, recipe.Peak + 0.001f);
        Assert.True(clip.IsAudible, $"{name} lasts {clip.Length} s");
        if (recipe.Loop)
        {
            Assert.InRange(clip.Length, 20f, 60f);
            // The limit comes from the loop itself, since busy music steps further between samples
            // than quiet music does.
            Assert.True(SeamJump(clip) <= InnerJump(clip), $"{name}: the seam steps {SeamJump(clip)}, the loop at most {InnerJump(clip)}");
        }
        else
        {
            Assert.InRange(clip.Length, AudioClip.AudibleLength, 8f);
            // The last frame, one sample per channel; a sound that stops far from zero would
            // click.
            var tail = data.AsSpan(data.Length - clip.Channels);
            Assert.True(MathF.Abs(tail[0]) < 0.01f, $"{name} ends on {tail[0]}");
        }
    }

    [Fact]
    public void Pitch_IsTheNotesFrequency_AndRenderingRepeatsExactly()
    {
        var recipe = SoundBank.ReadRecipe("""{ "peak": 0.5, "layers": [ { "wave": "sine", "freq": 440, "length": 1, "attack": 0.01, "release": 0.01 } ] }""");
        var clip = Synthesizer.Render("a4", recipe);
        var data = clip.GetData();
        var crossings = 0;
        for (var i = 1; i < AudioOutput.SampleRate; i++)
        {
            // Each upward zero crossing is one cycle, so a second of 440 Hz gives 440, give or
            // take one at the edges.
            crossings += data[i - 1] < 0f && data[i] >= 0f ? 1 : 0;
        }

        Assert.InRange(crossings, 439, 441);
        Assert.Equal(data, Synthesizer.Render("a4", recipe).GetData());

        var noisy = SoundBank.ReadRecipe("""{ "layers": [ { "wave": "noise", "length": 0.2 } ] }""");
        // Even noise has to come out identical, so it must be drawn from a repeatable sequence.
        Assert.Equal(Synthesizer.Render("n", noisy).GetData(), Synthesizer.Render("n", noisy).GetData());
    }

    [Fact]
    public void ALoop_CarriesTheTailsOfItsEnd_IntoItsStart()
    {
        // A note held up to the seam and released across it, with an echo: both must wrap round.
        var recipe = SoundBank.ReadRecipe("""
            {
              "loop": true, "tempo": 60, "beats": 2, "echo": { "delay": 0.3, "feedback": 0.5, "mix": 0.5 },
              "instruments": { "tone": [ { "wave": "sine", "attack": 0.01, "release": 0.6, "sustain": 1 } ] },
              "tracks": [ { "instrument": "tone", "notes": "r:1 A3:1", "gate": 1 } ]
            }
            """);
        // At tempo 60 a beat lasts one second: a rest, then A3 held until the end at 2 s. Its 0.6
        // s release and the echo run past that point and must sound during the opening rest.
        var clip = Synthesizer.Render("seam", recipe);
        var data = clip.GetData();
        Assert.Equal(2 * AudioOutput.SampleRate, clip.Frames);

        // Extends the line through the last two samples: 0.10 then 0.12 predicts 0.14. A wave in
        // mid-swing moves on at the seam, so the first sample is compared with this and not with
        // the last one.
        var predicted = (2 * data[^1]) - data[^2];
        Assert.True(MathF.Abs(data[0] - predicted) < 0.01f, $"the seam steps from {data[^1]} to {data[0]}");
        // 20 ms at either end. The loop opens with a rest, so what is heard there can only be the
        // tail.
        var window = AudioOutput.SampleRate / 50;
        Assert.True(Rms(data.AsSpan(0, window)) > 0.5f * Rms(data.AsSpan(data.Length - window)), "the start hears the end's tail");
    }

    /// <summary>
    /// A#3 and Bb3 are one pitch spelled twice, 11 semitones below A4: 440 * 2^(-11/12) = 233.082.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.626f)]
    [InlineData("A#3", 233.082f)]
    [InlineData("Bb3", 233.082f)]
    [InlineData("E1", 41.203f)]
    public void NoteNames_AreEqualTemperament(string note, float hertz) =>
        Assert.Equal(hertz, NoteLine.Frequency(note), 2);

    [Theory]
    [InlineData("""{ "layers": [ { "wave": "sine", "frequency": 440 } ] }""")]
    [InlineData("""{ "layers": [ { "wave": "organ" } ] }""")]
    [InlineData("""{ "tracks": [ { "instrument": "missing", "notes": "C4" } ] }""")]
    [InlineData("""{ "instruments": { "i": [ {} ] }, "tracks": [ { "instrument": "i", "notes": "H4:1" } ] }""")]
    [InlineData("""{ "instruments": { "i": [ {} ] }, "tracks": [ { "instrument": "i", "notes": "C4:0" } ] }""")]
    [InlineData("""{ "loop": true, "layers": [ {} ] }""")]
    [InlineData("""{ "layers": [ { "pitch": [[0]] } ] }""")]
    public void BrokenRecipes_AreFaults_AndGiveSilence(string json)
    {
        var folder = Directory.CreateTempSubdirectory("tornaby-sounds-");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "broken.json"), json);
            var clip = new SoundBank(folder.FullName).Get("broken");
            Assert.False(clip.IsAudible);
            // One broken recipe gives one fault and a silent clip, not an exception.
            Assert.Single(Strict.Faults);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AMissingSound_IsAFault_ButFindIsQuiet()
    {
        // Find runs before Get, so the empty fault list can be put down to Find alone.
        Assert.Null(Bank.Value.Find("no_such_sound"));
        Assert.Empty(Strict.Faults);
        var clip = Bank.Value.Get("no_such_sound");
        Assert.Equal("no_such_sound", clip.Name);
        Assert.False(clip.IsAudible);
        Assert.Contains(Strict.Faults, fault => fault.Contains("no_such_sound", StringComparison.Ordinal));
        Assert.Same(Bank.Value.Get("coin"), Bank.Value.Get("coin"));
    }

    [Fact]
    public async Task SoundsMadeAhead_StayForTheRun_WhileAScenesSoundsGoWithIt()
    {
        // A bank of its own, so CachedBytes counts only what this test makes.
        var bank = new SoundBank(Bank.Value.Folder);
        // The switch is static and outlives the test, so its old value is put back even if a step
        // throws.
        var ahead = SoundBank.PreloadsAhead;
        SoundBank.PreloadsAhead = true;
        try
        {
            // The route decides the lifetime: coin, made by Preload, stays, while sounds made by
            // MakeAheadAsync for a prefix go with the scene.
            bank.Preload(name => name == "coin");
            await bank.MakeAheadAsync("heroes/Changiz_");
        }
        finally
        {
            SoundBank.PreloadsAhead = ahead;
        }

        var madeAhead = bank.CachedBytes;
        var coin = bank.Get("coin");
        var hero = bank.Get("heroes/Changiz_ab1");
        // Samples are held as 16 bits, so a mono clip of 1000 frames takes 2000 bytes.
        long Bytes(AudioClip clip) => clip.Frames * clip.Channels * sizeof(short);
        var heroSounds = bank.Names.Where(name => name.StartsWith("heroes/Changiz_", StringComparison.Ordinal)).ToList();
        Assert.Equal(4, heroSounds.Count);
        // The cache was measured before the Get calls, so equality shows that these five sounds
        // were already made, and no others.
        Assert.Equal(Bytes(coin) + heroSounds.Sum(name => Bytes(bank.Get(name))), madeAhead);

        bank.ReleaseSceneSounds();
        Assert.Equal(Bytes(coin), bank.CachedBytes);
        Assert.Same(coin, bank.Get("coin"));
        var again = bank.Get("heroes/Changiz_ab1");
        Assert.NotSame(hero, again);
        Assert.Equal(hero.GetData(), again.GetData());
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// The span must not be empty: 0 / 0 would give NaN, and comparisons with it are false.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0f;
        foreach (var sample in samples)
        {
            sum += sample * sample;
        }

        return MathF.Sqrt(sum / samples.Length);
    }

    private static float SeamJump(AudioClip clip)
    {
        var data = clip.GetData();
        var jump = 0f;
        for (var c = 0; c < clip.Channels; c++)
        {
            // Samples are interleaved, so the first and last frames are compared channel by
            // channel and the worst channel counts.
            jump = MathF.Max(jump, MathF.Abs(data[c] - data[data.Length - clip.Channels + c]));
        }

        return jump;
    }

    /// <summary>A high percentile of the steps inside the loop: the seam must be no rougher than the music.</summary>
    private static float InnerJump(AudioClip clip)
    {
        var data = clip.GetData();
        var steps = new float[clip.Frames - 1];
        for (var i = 1; i < clip.Frames; i++)
        {
            steps[i - 1] = MathF.Abs(data[i * clip.Channels] - data[(i - 1) * clip.Channels]);
        }

        Array.Sort(steps);
        // Of 1000 sorted steps this takes index 990, so the nine largest are passed over and a few
        // sharp attacks cannot excuse a rough seam.
        return steps[(int)(steps.Length * 0.99)];
    }
}
