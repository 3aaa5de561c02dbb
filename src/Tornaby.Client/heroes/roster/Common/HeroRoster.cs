/*
 * Holds one list of hero templates and serves it in two ways. RegisterTemplates hands each entry's
 * path and builder to the engine's template registry, while Spawn looks an entry up through Find
 * and builds it directly, so it does not depend on registration having run.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The heroes that can be played, each registered as a template under "Units/" and its name.</summary>
public static class HeroRoster
{
    /// <summary>
    /// A hero left out of this list gets no registered path here, and both Find and Spawn return
    /// null for it.
    /// </summary>
    public static IReadOnlyList<HeroTemplate> All { get; } =
    [
        ChangizTemplate.Template,
        ShahinTemplate.Template,
        ShaboonTemplate.Template,
        TaghiTemplate.Template,
        KambizTemplate.Template,
        RodarurTemplate.Template,
        DavoodTemplate.Template,
        SasanTemplate.Template,
        DoctorTemplate.Template,
        GhobadTemplate.Template,
        VezodezTemplate.Template,
        EsiTemplate.Template,
        DozdTemplate.Template,
        ParastarTemplate.Template,
        ZezOvuvTemplate.Template,
        GhabrkanTemplate.Template,
        SharareTemplate.Template,
        MechanicTemplate.Template,
        RobertTemplate.Template,
        AfsoonTemplate.Template,
        ComiserTemplate.Template,
        SamuraiTemplate.Template,
        ZinatTemplate.Template,
        GamblerTemplate.Template,
        BijanTemplate.Template,
        SwatTemplate.Template,
        ChenLiTemplate.Template,
        MahpeykarTemplate.Template,
        BoxerTemplate.Template,
        SaharaTemplate.Template,
        PinHeadTemplate.Template,
        PirateTemplate.Template,
        GypsyTemplate.Template,
        JasemTemplate.Template,
        ZombieTemplate.Template,
    ];

    /// <summary>
    /// Scans the list in order and returns the first entry whose Unit matches, or null, which Spawn
    /// passes on to its caller.
    /// </summary>
    public static HeroTemplate? Find(UnitName unit)
    {
        foreach (var template in All)
        {
            if (template.Unit == unit)
            {
                return template;
            }
        }

        return null;
    }

    public static void RegisterTemplates()
    {
        foreach (var template in All)
        {
            // Build is passed as a delegate, not called, so this loop itself creates no hero
            // objects; a template for UnitName.Davood goes in under "Units/Davood".
            Templates.Register(template.Path, template.Build);
        }
    }

    /// <summary>A hero's object with its class, look and figure; null for a hero not in the roster yet.</summary>
    public static Actor? Spawn(UnitName unit, SceneObject? parent = null) =>
        Find(unit)?.Build(parent).GetComponent<Actor>();
}
