using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Editions;

/// <summary>Writes the edition's currency into its object's text, again at every shop reload.</summary>
public sealed class CurrencyText : Behaviour
{
    protected override void Start()
    {
        PlayerProfile.OnShopReloadedEvent += SetCurrency;
        SetCurrency();
    }

    protected override void OnDestroy() => PlayerProfile.OnShopReloadedEvent -= SetCurrency;

    public void SetCurrency()
    {
        if (Object.GetComponent<Text>() is { } text)
        {
            text.Value = EditionRules.Currency();
        }
    }
}
