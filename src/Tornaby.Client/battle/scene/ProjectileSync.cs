using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>
/// The projectiles lying in the arena as the battle's sync packet carries them, and their rebuilding on a
/// device that resynchronises. Templates live under "Projectiles/"; a copy's name is the template's and the
/// engine's 7-character copy suffix.
/// </summary>
public static class ProjectileSync
{
    public const string Folder = "Projectiles/";

    public const string Bullet = "bullet";

    public static void RegisterTemplates()
    {
        Templates.Register(Folder + Bullet, parent =>
        {
            var shot = Projectile.Create(Presentation.BattleArt.Bullet);
            shot.Object.SetParent(parent, worldPositionStays: false);
            return shot.Object;
        });

        // The throws that lie in the arena as a hero's lasting effect, named as their heroes name them.
        Throw<Projectile_ChenliFan>(nameof(ChenLi.Special_SplitFan), ChenLi.Props, "fan", fan => fan.openSprite = SpriteLibrary.Get(ChenLi.Props, "openFan"));
        Throw<Projectile_JasemAB1>(nameof(Jasem.fst_bomb2), Jasem.Props, "bomb", bomb =>
        {
            bomb.realSprite = SpriteLibrary.Get(Jasem.Props, "bomb");
            bomb.bluffSprite = SpriteLibrary.Get(Jasem.Props, "bluffbomb");
        });
        Throw<Projectile_SwatLaser>(nameof(Swat.Special_Proj_Swat_Laser), Swat.Props, "laser", static _ => { });
        Throw<Projectile_SwatLaser>(nameof(Swat.Special_Proj_Swat_Laser_Enemy), Swat.Props, "laserEnemy", static _ => { });
    }

    /// <summary>A hero's throw as a template: one picture of the hero's props, drawn over the heroes.</summary>
    private static void Throw<T>(string name, string art, string picture, Action<T> setUp)
        where T : Projectile, new() =>
        Templates.Register(Folder + name, parent =>
        {
            var node = new SceneObject(name, parent);
            var shown = new SceneObject("Picture", node).AddComponent<SpriteRenderer>();
            shown.Sprite = SpriteLibrary.Get(art, picture);
            shown.SortingLayer = "Effects";
            setUp(node.AddComponent<T>());
            return node;
        });

    /// <summary>A new copy of a projectile template; the templates come with the first one asked for.</summary>
    public static Projectile? Spawn(string name)
    {
        if (!Templates.Contains(Folder + Bullet))
        {
            RegisterTemplates();
        }

        return Templates.Instantiate(Folder + name)?.GetComponent<Projectile>();
    }

    /// <summary>One record per projectile object in the arena; one that explodes by itself writes an empty one.</summary>
    public static JSONObject Packets()
    {
        var list = JSONObject.CreateArray();
        foreach (var projectile in World.FindAll<Projectile>())
        {
            list.Add(projectile.CreateProjSyncPacket());
        }

        return list;
    }

    /// <summary>
    /// Replaces every projectile in the arena by those of the records, written from the other device's view:
    /// its x is mirrored and its order indexes swap sides. Null and empty records are skipped, and so is a
    /// record whose template is unknown (with a warning).
    /// </summary>
    public static void Rebuild(JSONObject? records, LevelController battle)
    {
        foreach (var projectile in World.FindAll<Projectile>())
        {
            projectile.Object.Destroy();
        }

        if (records is not { IsArray: true })
        {
            return;
        }

        for (var i = 0; i < records.Count; i++)
        {
            var record = records[i];
            if (record is not { IsObject: true } || record.Count == 0 || battle.FindActorByOrderIndex(record.GetInt("owner", -1)) is not { } owner)
            {
                continue;
            }

            var type = record["type"]?.ValueText ?? "";
            var name = owner.ProjectileTemplateName(type.Length > Projectile.CopySuffixLength ? type[..^Projectile.CopySuffixLength] : type);
            if (!Templates.Contains(Folder + Bullet))
            {
                RegisterTemplates();
            }

            if (!Templates.Contains(Folder + name))
            {
                Log.Warning("[ProjectileSync] no projectile template named " + name);
                continue;
            }

            var target = record.HasField("target") ? battle.FindActorByOrderIndex(record.GetInt("target")) : null;
            var pos = record["pos"];
            var at = pos is { IsArray: true, Count: >= 2 } ? new Vector2(-pos[0]!.AsFloat, pos[1]!.AsFloat) : Vector2.Zero;
            Spawn(name)?.InitSync(at, record.GetInt("TTE"), owner, record, target);
        }
    }

    internal static bool IsPinHead(Actor owner) => owner.actorName == GameData.UnitName.PinHead;
}
