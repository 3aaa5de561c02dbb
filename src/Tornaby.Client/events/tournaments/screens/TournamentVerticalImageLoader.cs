using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// The tall banner beside the running tournament: the built-in pennants, or the list's vertical picture once it
/// arrives. No list, an empty link or a failed load brings the built-in pennants back.
/// </summary>
public sealed class TournamentVerticalImageLoader : Behaviour
{
    public Image newImage { get; set; } = null!;

    public Image[] staticImages { get; set; } = [];

    // The link asked for last: a late picture of an older list does not replace a newer one.
    private string? asked;

    protected override void Awake() => PlayerProfile.OnTournamentListUpdated += CheckForURL;

    // Its pictures are handed over after it is added, so it first looks at the list when it starts.
    protected override void Start() => CheckForURL();

    protected override void OnDestroy() => PlayerProfile.OnTournamentListUpdated -= CheckForURL;

    public void CheckForURL()
    {
        var link = PlayerProfile.tournamentList?.verticalImageLink;
        if (PlayerProfile.tournamentList is null || string.IsNullOrEmpty(link))
        {
            asked = null;
            ResetImage();
            return;
        }

        LoadImage(link);
    }

    public void LoadImage(string url)
    {
        asked = url;
        LoadSpriteFromURL.Instance.LoadSprite(url, sprite =>
        {
            if (!this.Exists() || asked != url)
            {
                return;
            }

            if (sprite is null)
            {
                ResetImage();
            }
            else
            {
                SetImage(sprite);
            }
        });
    }

    public void SetImage(Sprite sprite)
    {
        foreach (var image in staticImages)
        {
            image.Object.SetActive(false);
        }

        newImage.Sprite = sprite;
        newImage.Object.SetActive(true);
    }

    public void ResetImage()
    {
        foreach (var image in staticImages)
        {
            image.Object.SetActive(true);
        }

        newImage.Object.SetActive(false);
    }
}
