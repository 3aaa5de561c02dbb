using Tornaby.Engine;

namespace Tornaby.Client.Battle.Presentation;

public partial class HeroPresentation
{
    private SceneObject? marker;
    private string? markerArt;

    /// <summary>The ring under the feet that marks a hero as a possible target, if one shows.</summary>
    public string? ShownMarker => marker is { ActiveSelf: true } ? markerArt : null;

    /// <summary>
    /// Marks the hero as a possible target of the chosen ability: red under an enemy, green under an ally
    /// or a fallen hero, gold for a special; false takes the mark away.
    /// </summary>
    public void EnablePossibleTarget(bool enable, bool isSpecial)
    {
        if (!enable)
        {
            marker?.SetActive(false);
            return;
        }

        var art = isSpecial ? BattleArt.TargetSpecial : Hero.isMine || Hero.isDead ? BattleArt.TargetAlly : BattleArt.TargetEnemy;
        if (art != markerArt)
        {
            marker?.Destroy();
            marker = new SceneObject("TargetMarker", Hero.Object);
            var ring = Pictures.Centred(marker, art);
            ring.SortingLayer = Body.SortingLayer;
            ring.SortingOrder = -90;
            markerArt = art;
        }

        marker!.SetActive(true);
    }
}
