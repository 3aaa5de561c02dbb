namespace Tornaby.Client.Shop.Starter;

/// <summary>Where an offer may pop up by itself; the same values name the places that ask.</summary>
public enum PopupShowRule
{
    None = 0,
    Login = 1,
    NBattle = 2,
    NBattleLoss = 3,
    AfterTutorial = 4,
}
