using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// The tournament button's look by the player's experience and the list: hidden below the experience that shows
/// it, "Locked" below the one that lets him in, then "Yellow" while a tournament is offered and "Gray" while none is.
/// A subscriber on "Yellow" gets the badge of his half again of gold, and the label moves up over it.
/// </summary>
public sealed class TournamentMenuButton : Behaviour
{
    public const float BadgeLift = 30f;

    private string? lastTrigger;
    private bool subscribed;

    public SceneObject tourButton { get; set; } = null!;

    public Animator tourButtonAnim { get; set; } = null!;

    public SceneObject SubAdditionalGO { get; set; } = null!;

    public Text badgeText { get; set; } = null!;

    public Transform label { get; set; } = null!;

    public Vector2 initialTextPosition { get; private set; }

    public Vector2 secondaryTextPosition { get; private set; }

    public string? LastTrigger => lastTrigger;

    protected override void Awake()
    {
        initialTextPosition = label.LocalPosition;
        secondaryTextPosition = initialTextPosition + new Vector2(0, BadgeLift);
        PlayerProfile.OnExperinceChangedEvent += OnExperience;
        PlayerProfile.OnTournamentListUpdated += OnChanged;
        PlayerProfile.SubscribedWatched.Bind(this, _ => OnChanged(), now: false);
    }

    protected override void OnEnable()
    {
        lastTrigger = null;
        Init(-1);
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnExperinceChangedEvent -= OnExperience;
        PlayerProfile.OnTournamentListUpdated -= OnChanged;
    }

    private void OnExperience(int experience) => Init(experience);

    private void OnChanged() => Init(-1);

    /// <summary>Lays the button out for an experience (-1: the player's own).</summary>
    public void Init(int inXp)
    {
        var xp = inXp < 0 ? PlayerProfile.experience : inXp;
        var store = InformationAsset.Instance;
        if (xp < store.tournamentShowButtonXp)
        {
            // Hidden: the event button leaves the half out below this experience (its CanShow), badge and all.
            return;
        }

        var trigger = xp < store.tournamentEnterButtonXp ? "Locked"
            : PlayerProfile.hasAvailableTournament || PlayerProfile.HasAvailableTournament() ? "Yellow" : "Gray";
        SetAnimTrigger(trigger);
        var badge = trigger == "Yellow" && PlayerProfile.isSubscribed;
        if (badge && !SubAdditionalGO.ActiveSelf)
        {
            SubAdditionalGO.SetActive(true);
            DecorateButton(secondaryTextPosition);
        }
        else if (!badge && SubAdditionalGO.ActiveSelf)
        {
            SubAdditionalGO.SetActive(false);
            DecorateButton(initialTextPosition);
        }

        subscribed = badge;
    }

    public void DecorateButton(Vector2 position)
    {
        badgeText.Value = Constants.FormatString("1.5" + "x");
        label.LocalPosition = position;
    }

    public void SetAnimTrigger(string trigger)
    {
        if (trigger != lastTrigger)
        {
            tourButtonAnim.SetTrigger(trigger);
            lastTrigger = trigger;
        }
    }

    public bool BadgeShown => subscribed;
}
