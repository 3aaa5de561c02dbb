/*
 * Checks which voice pack a language gets and that sounds placed in the scene speak through the
 * mixer's voice group. The constructor writes two small packs into a content folder inside the
 * scope's data folder and reopens storage on it, so the voice manager finds these instead of the
 * shipped ones. The last test also loads shipped packs directly, to compare an arena's greeting
 * with the English bank.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Core.Storage;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Packs;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Services;

public sealed class VoiceTests : IDisposable
{
    private readonly AudioScope scope = new();
    private readonly Language language = Constants.language;
    private readonly string content;

    public VoiceTests()
    {
        content = Path.Combine(scope.Storage.Folder, "content");
        // One shipped recipe serves for every clip, as the tests look at names, groups and
        // loudness.
        var recipe = File.ReadAllBytes(Path.Combine(StorageFolders.FindContent(), "sounds", "coin.json"));
        Directory.CreateDirectory(Path.Combine(content, "packs"));
        // The English pack holds two clips and the other one, so the count tells them apart.
        new PackWriter("voices_en", 1).AddSound("hello", recipe).AddSound("victory", recipe).Save(Path.Combine(content, "packs", "voices_bundle_en"));
        new PackWriter("voices_fa", 1).AddSound("hello", recipe).Save(Path.Combine(content, "packs", "voices_bundle_fa"));
        Preferences.CloseAll();
        ClientStorage.Open(scope.Storage.Folder, content);
    }

    public void Dispose()
    {
        Constants.language = language;
        // Packs are unloaded before the scope goes, since its disposal deletes the folder they
        // were loaded from.
        AssetPacks.UnloadAll();
        scope.Dispose();
    }

    /// <summary>
    /// RU has no pack here and so falls back to the English one.
    /// </summary>
    [Theory]
    [InlineData(Language.RU, "voices_en", 2)]
    [InlineData(Language.FA, "voices_fa", 1)]
    [InlineData(Language.EN, "voices_en", 2)]
    public void Voices_come_from_the_language_pack_else_english(Language chosen, string pack, int count)
    {
        Constants.language = chosen;
        var voices = VoiceManager.Instance;
        Assert.Equal(pack, voices.assetBundle!.Id);
        Assert.Equal(count, voices.assetBundle.NamesOf(PackEntryKind.Sound).Count);
        // No clip is made until it is asked for; after that the same object is handed out again.
        Assert.Empty(voices.clips);
        Assert.NotNull(voices.GetClip("hello"));
        Assert.Same(voices.GetClip("hello"), voices.GetClip("hello"));
        Assert.Null(voices.GetClip("nobody"));
    }

    [Fact]
    public void A_sound_in_downloaded_art_speaks_through_the_voice_group()
    {
        Constants.language = Language.EN;
        Preferences.Default.SetInt("voice", -1);
        MusicAndSFXManager.ApplySoundSetting();
        var art = new SceneObject("Hero art").AddComponent<AssetBundleAudioSource>();
        art.clip = "victory";
        Frames.Step(1);

        Assert.Same(AudioMixer.Main.Voice, art.audioSource!.Group);
        Assert.True(art.audioSource.IsPlaying);
        // The source is playing, yet the voice switch is off, so silence shows that its group
        // governs it.
        Assert.Equal(0f, AudioScope.Heard(), 4);
    }

    [Fact]
    public void An_arena_pack_greets_with_a_voice_the_shipped_bank_holds_and_says_it_once_placed()
    {
        var shipped = StorageFolders.FindContent();
        var arena = AssetPack.LoadNow(Path.Combine(shipped, "packs", "arena_2.pack"));
        var bank = AssetPack.LoadNow(Path.Combine(shipped, "packs", "voices_bundle_en"));
        // Single makes the test fail if the arena has no greeting or more than one.
        var greeting = arena.GetJson("arena_2")!["children"]!.Single(c => c.GetString("name") == "Greeting");
        Assert.Contains(greeting["components"]![0].GetString("clip"), bank.NamesOf(PackEntryKind.Sound));
        AssetPacks.UnloadAll();

        // Built from a pack, the greeting says the bank's clip of its name through the voice group.
        Constants.language = Language.EN;
        PackComponents.Register();
        // The greeting is pointed at a clip that the test's own English pack holds, then packed
        // into a new template and placed.
        greeting["components"]![0].SetField("clip", "victory");
        var stage = JSONObject.CreateObject().AddField("name", "Stage").AddField("children", JSONObject.CreateArray().Add(greeting));
        var placed = AssetPack.Open(new PackWriter("stage", 1).AddTemplate("stage", stage).ToBytes()).Instantiate("stage")!;
        Frames.Step(1);

        var said = placed.GetChild(0).GetComponent<AssetBundleAudioSource>()!;
        Assert.True(said.audioSource!.IsPlaying);
        Assert.Same(AudioMixer.Main.Voice, said.audioSource.Group);
    }
}
