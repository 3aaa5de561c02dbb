using Tornaby.Client.Core.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// A tournament banner: its built-in picture, replaced by the server's picture when the list names one and it
/// arrives while the banner still stands. A failed load or an empty link leaves the built-in picture.
/// </summary>
public class TournamentImageLoader : Behaviour
{
    public Image staticImage { get; set; } = null!;

    public Image remoteImage { get; set; } = null!;

    protected override void Awake()
    {
        PlayerProfile.OnTournamentListUpdated += OnListUpdated;
        CheckForURL();
    }

    protected override void OnDestroy() => PlayerProfile.OnTournamentListUpdated -= OnListUpdated;

    private void OnListUpdated() => CheckForURL();

    public virtual void CheckForURL() => LoadLink(PlayerProfile.tournamentList?.UpperImageLink);

    protected void LoadLink(string? link)
    {
        if (PlayerProfile.tournamentList is not null && !string.IsNullOrEmpty(link))
        {
            LoadImage(link);
        }
    }

    public void LoadImage(string url) => LoadSpriteFromURL.Instance.LoadSprite(url, sprite =>
    {
        if (sprite is not null && this.Exists())
        {
            SetImage(sprite);
        }
    });

    public void SetImage(Sprite sprite)
    {
        staticImage.Object.SetActive(false);
        remoteImage.Sprite = sprite;
        remoteImage.Object.SetActive(true);
    }
}
