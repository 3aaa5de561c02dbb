using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>
/// Jasem's bomb that stays on a hero: it starts with its bluff look, which only his own side (and a replay)
/// can tell; the look goes for good when the throw is real, or when an enemy turn begins with a real bomb
/// out. A resync carries the look in "Boluf".
/// </summary>
public sealed class Projectile_JasemAB1 : Projectile
{
    /// <summary>How far over the carrier's head anchor the bomb bobs.</summary>
    public const float Lift = 0.3f;

    /// <summary>Its size against the props' drawing.</summary>
    public const float Size = 0.55f;

    /// <summary>It still shows its bluff look.</summary>
    public bool Boluf = true;

    public Sprite? realSprite;
    public Sprite? bluffSprite;

    /// <summary>The bluff look shows on this device: his own side, or a replay.</summary>
    public bool seesTruth;

    /// <summary>The picture it shows here ("bluffbomb" or "bomb").</summary>
    public string Shown => Boluf && seesTruth ? "bluffbomb" : "bomb";

    /// <summary>The bluff look goes, once; the argument is not used.</summary>
    public void SetBllufToFalse(bool lateExplode)
    {
        if (!Boluf)
        {
            return;
        }

        projAnim?.SetBool("Bluff", false);
        Boluf = false;
        ShowLook();
    }

    public override JSONObject CreateProjSyncPacket()
    {
        var record = base.CreateProjSyncPacket();
        if (!autoExplode && record.Count > 0)
        {
            record.AddField("Boluf", Boluf);
        }

        return record;
    }

    public override void InitSync(Vector2 pos, int turnToExplode, Actor owner, JSONObject record, Actor? target)
    {
        projAnim = Object.GetComponentInChildren<Tornaby.Engine.Animation.Animator>();
        if (record.HasField("Boluf") && !record.GetBool("Boluf"))
        {
            SetBllufToFalse(false);
        }

        base.InitSync(pos, turnToExplode, owner, record, target);
    }

    protected override void Landed()
    {
        base.Landed();
        ShowLook();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsLying && target is { isDead: false })
        {
            var bob = 0.12f * MathF.Sin((Time.Elapsed * 3f) + target.GetOrderIndex());
            Transform.Position = Presentation.HeroPresentation.Anchor(target, PuppetSlots.Head).Transform.Position + new Vector2(0f, Lift + bob);
        }
    }

    /// <summary>Shows the look it has now on this device.</summary>
    public void ShowLook()
    {
        if (Picture is { } picture && (Boluf && seesTruth ? bluffSprite : realSprite) is { } sprite)
        {
            picture.Sprite = sprite;
        }
    }
}
