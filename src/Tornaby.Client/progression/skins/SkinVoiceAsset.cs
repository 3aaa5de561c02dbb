using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Skins;

/// <summary>
/// A skin model's voice lines per language: each line name holds clips per language; a language without
/// the line speaks it in English. A skin's greeting is its name said in its hero's voice; its battle cry, which
/// the hero's clips call by the hero's own line name, is a babble of its own, the same in every language.
/// </summary>
public sealed class SkinVoiceAsset
{
    public const string Greeting = "greeting";

    private static readonly Dictionary<string, SkinVoiceAsset> Made = new(StringComparer.Ordinal);

    // A short shout: as long as a line of this many characters takes.
    private const string CryLength = "......";

    public List<SkinVoiceHolder> holders { get; } = [];

    /// <summary>The first clip of the line in the player's language (else English); none without one.</summary>
    public AudioClip? GetClip(string clipName) => GetLoclalizedSkinVoice(clipName) is { audioClips: [var first, ..] } ? first : null;

    /// <summary>A clip of the line chosen uniformly; none without one.</summary>
    public AudioClip? GetRandomClip(string clipName, Random random) =>
        GetLoclalizedSkinVoice(clipName) is { audioClips.Length: > 0 } voice ? voice.audioClips[random.Next(voice.audioClips.Length)] : null;

    /// <summary>The last holder of the line, and in it the last entry of the player's language, else the last English one.</summary>
    public LocalizedSkinVoice? GetLoclalizedSkinVoice(string clipName)
    {
        var holder = holders.FindLast(h => h.clipName == clipName);
        if (holder is null)
        {
            return null;
        }

        var language = Constants.language;
        return holder.languages.FindLast(l => l.language == language) ?? holder.languages.FindLast(l => l.language == Language.EN);
    }

    /// <summary>The voice of a skin: its greeting, the skin's name in each language it has one for.</summary>
    public static SkinVoiceAsset For(SkinInfo skin)
    {
        if (Made.TryGetValue(skin.skinID, out var made))
        {
            return made;
        }

        var asset = new SkinVoiceAsset();
        var greeting = new SkinVoiceHolder(Greeting);
        var speaker = ((UnitName)skin.heroID).ToString();
        foreach (var language in Enum.GetValues<Language>())
        {
            if (skin.NameIn((int)language) is { Length: > 0 } name)
            {
                greeting.languages.Add(new LocalizedSkinVoice(language, [Tutorial.Babble.For(speaker, skin.skinID + "/" + language, name)]));
            }
        }

        asset.holders.Add(greeting);
        var cry = new SkinVoiceHolder(HeroLine((UnitName)skin.heroID));
        cry.languages.Add(new LocalizedSkinVoice(Language.EN, [Tutorial.Babble.For(speaker, skin.skinID + "/cry", CryLength)]));
        asset.holders.Add(cry);
        Made[skin.skinID] = asset;
        return asset;
    }

    /// <summary>The name of the hero's voice line that its clips call where it shouts.</summary>
    public static string HeroLine(UnitName hero) => "heroes/" + hero + "_voice";

    /// <summary>Says the skin's greeting on the owner's voice source, made on first use; a line still speaking is cut.</summary>
    public static void Greet(Behaviour owner, ref AudioSource? voice, SkinInfo skin)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(skin);
        if (For(skin).GetClip(Greeting) is not { IsAudible: true } clip)
        {
            return;
        }

        if (!voice.Exists())
        {
            voice = owner.Object.AddComponent<AudioSource>();
            Constants.SetToVoice(voice!);
        }

        voice!.Stop();
        voice.Clip = clip;
        voice.Play();
    }
}

/// <summary>One voice line of a skin, with its clips per language.</summary>
public sealed record SkinVoiceHolder(string clipName)
{
    public List<LocalizedSkinVoice> languages { get; } = [];
}

/// <summary>The clips of one line in one language.</summary>
public sealed record LocalizedSkinVoice(Language language, AudioClip[] audioClips);
