/*
 * Checks which clip a skin's voice asset returns for a line name under the current language. The
 * single test builds an asset by hand and switches the static Constants.language between lookups.
 * That language is shared state, so it is saved first and put back in the finally block even when
 * an assertion fails.
 */
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Audio;

namespace Tornaby.Client.Tests.Inventory;

/// <summary>A skin's voice lines: the player's language first, English for a language without the line, none for a line nobody has.</summary>
[Collection("World")]
public sealed class SkinVoiceTests
{
    [Fact]
    public void ALineOnlyInEnglish_SpeaksInEnglishEverywhere_TheLastHolderAndEntryWin_AndAMissingLineIsSilent()
    {
        var before = Constants.language;
        try
        {
            var first = new AudioClip("first", new float[10], 1);
            var english = new AudioClip("en", new float[10], 1);
            var persian = new AudioClip("fa", new float[10], 1);
            var asset = new SkinVoiceAsset();
            var old = new SkinVoiceHolder("hello");
            old.languages.Add(new LocalizedSkinVoice(Language.EN, [first]));
            var hello = new SkinVoiceHolder("hello");
            hello.languages.Add(new LocalizedSkinVoice(Language.EN, [first]));
            hello.languages.Add(new LocalizedSkinVoice(Language.EN, [english]));
            var bye = new SkinVoiceHolder("bye");
            bye.languages.Add(new LocalizedSkinVoice(Language.FA, [persian]));
            // Both old and hello answer to the same name, and hello holds two English entries.
            // Only the english clip proves that the last holder wins and, inside it, the last
            // entry.
            asset.holders.AddRange([old, hello, bye]);

            Constants.language = Language.DE;
            Assert.Same(english, asset.GetClip("hello"));
            // The bye holder has Persian only, so under German neither the player's language nor
            // the English fallback finds a clip.
            Assert.Null(asset.GetClip("bye"));
            Assert.Null(asset.GetRandomClip("nothing", new Random(1)));
            Constants.language = Language.FA;
            Assert.Same(persian, asset.GetRandomClip("bye", new Random(1)));
            // Persian is still the language and bye has a Persian clip, so the null comes from the
            // capital letter: names match by case.
            Assert.Null(asset.GetClip("Bye"));

            // A skin greets in each language it is named in.
            var skin = new SkinInfo { skinID = "voice_test", heroID = 0, names = ["نام", "Name"] };
            Assert.NotNull(SkinVoiceAsset.For(skin).GetClip(SkinVoiceAsset.Greeting));
        }
        finally
        {
            Constants.language = before;
        }
    }
}
