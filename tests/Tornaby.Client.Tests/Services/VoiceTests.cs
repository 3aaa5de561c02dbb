using Tornaby.Engine;

namespace Tornaby.Client.Tests.Services;

public sealed class VoiceTests : IDisposable
{
    private readonly AudioScope scope = new();
    private readonly Language language = Constants.language;
    private readonly string content;

    public VoiceTests()
    {
        content = Path.Combine(scope.Storage.Folder, "content");
        var recipe = File.ReadAllBytes(Path.Combine(StorageFolders.FindContent(), "sounds", "coin.json"));
        Directory.CreateDirectory(Path.Combine(content, "packs"));
        new PackWriter("voices_en", 1).AddSound("hello", recipe).AddSound("victory", recipe).Save(Path.Combine(content, "packs", "voices_bundle_en"));
        new PackWriter("voices_fa", 1).AddSound("hello", recipe).Save(Path.Combine(content, "packs", "voices_bundle_fa"));
        Preferences.CloseAll();
        ClientStorage.Open(scope.Storage.Folder, content);
    }

    public void Dispose()
    {
        Constants.language = language;
        AssetPacks.UnloadAll();
        scope.Dispose();
    }

    [Theory]
    [InlineData(Language.RU, "voices_en", 2)]
    [InlineData(Language.FA, "voices_fa", 1)]
    [InlineData(Language.EN, "voices_en", 2)]
    public void Voices_come_from_the_language_pack_else_english(Language chosen, string pack, int count)
    {
        Constants.language = chosen;
        var voices = VoiceManager.Instance;
        Assert.Equal(pack, voices.assetBundle!.Id);
        Assert.Equal(count, voices.clips.Count);
        Assert.NotNull(voices.GetClip("hello"));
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
        Assert.Equal(0f, AudioScope.Heard(), 4);
    }
}
