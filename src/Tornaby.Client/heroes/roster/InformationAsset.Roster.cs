/*
 * Gives game code one typed property per hero, so a caller reads a hero's tuning numbers without
 * passing a key or a type itself. Each property hands its UnitName and record type to GetBalance,
 * which does the lookup. The properties keep no state of their own and can be read in any order.
 */
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.GameData;

/// <summary>Each hero's balance record by name, read afresh from the balance document on every use.</summary>
public sealed partial class InformationAsset
{
    /// <summary>
    /// The record type and the UnitName are given separately and the compiler does not check that
    /// they belong together, so change both at once.
    /// </summary>
    public ChangizInfo Changiz => GetBalance<ChangizInfo>(UnitName.Changiz);

    public ShahinInfo Shahin => GetBalance<ShahinInfo>(UnitName.Shahin);

    public ShaboonInfo Shaboon => GetBalance<ShaboonInfo>(UnitName.Shaboon);

    public TaghiInfo Taghi => GetBalance<TaghiInfo>(UnitName.Taghi);

    /// <summary>
    /// The hero that plays by this record is the class Gamboo, whose Unit is UnitName.Kambiz.
    /// </summary>
    public KambizInfo Kambiz => GetBalance<KambizInfo>(UnitName.Kambiz);

    public RodarurInfo Rodarur => GetBalance<RodarurInfo>(UnitName.Rodarur);

    public DavoodInfo Davood => GetBalance<DavoodInfo>(UnitName.Davood);

    public SasanInfo Sasan => GetBalance<SasanInfo>(UnitName.Sasan);

    public DoctorInfo Doctor => GetBalance<DoctorInfo>(UnitName.Doctor);

    public GhobadInfo Ghobad => GetBalance<GhobadInfo>(UnitName.Ghobad);

    public VezodezInfo Vezodez => GetBalance<VezodezInfo>(UnitName.Vezodez);

    public EsiInfo Esi => GetBalance<EsiInfo>(UnitName.Esi);

    public DozdInfo Dozd => GetBalance<DozdInfo>(UnitName.Dozd);

    public ParastarInfo Parastar => GetBalance<ParastarInfo>(UnitName.Parastar);

    public ZezOvuvInfo ZezOvuv => GetBalance<ZezOvuvInfo>(UnitName.ZezOvuv);

    public GhabrkanInfo Ghabrkan => GetBalance<GhabrkanInfo>(UnitName.Ghabrkan);

    public SharareInfo Sharare => GetBalance<SharareInfo>(UnitName.Sharare);

    public MechanicInfo Mechanic => GetBalance<MechanicInfo>(UnitName.Mechanic);

    public RobertInfo Robert => GetBalance<RobertInfo>(UnitName.Robert);

    public MahpeykarInfo Mahpeykar => GetBalance<MahpeykarInfo>(UnitName.Mahpeykar);

    public ZombieInfo Zombie => GetBalance<ZombieInfo>(UnitName.Zombie);

    /// <summary>
    /// Jasem reads fst_Percents by slot distance from his target: with the initial 0.9, 0.05, 0.05,
    /// 0 and a bomb amount of 100 thrown at slot 1, slots 0 to 2 get 5, 90 and 5. A distance past
    /// the array's end gives 0, and a slot with 0 gets no bomb.
    /// </summary>
    public JasemInfo Jasem => GetBalance<JasemInfo>(UnitName.Jasem);

    public BoxerInfo Boxer => GetBalance<BoxerInfo>(UnitName.Boxer);

    public AfsoonInfo Afsoon => GetBalance<AfsoonInfo>(UnitName.Afsoon);

    public ComiserInfo Comiser => GetBalance<ComiserInfo>(UnitName.Comiser);

    public SamuraiInfo Samurai => GetBalance<SamuraiInfo>(UnitName.Samurai);

    public ZinatInfo Zinat => GetBalance<ZinatInfo>(UnitName.Zinat);

    public SaharaInfo Sahara => GetBalance<SaharaInfo>(UnitName.Sahara);

    public PinHeadInfo PinHead => GetBalance<PinHeadInfo>(UnitName.PinHead);

    public GamblerInfo Gambler => GetBalance<GamblerInfo>(UnitName.Gambler);

    public BijanInfo Bijan => GetBalance<BijanInfo>(UnitName.Bijan);

    public SwatInfo Swat => GetBalance<SwatInfo>(UnitName.Swat);

    public ChenLiInfo ChenLi => GetBalance<ChenLiInfo>(UnitName.ChenLi);

    public PirateInfo Pirate => GetBalance<PirateInfo>(UnitName.Pirate);

    public GypsyInfo Gypsy => GetBalance<GypsyInfo>(UnitName.Gypsy);
}
