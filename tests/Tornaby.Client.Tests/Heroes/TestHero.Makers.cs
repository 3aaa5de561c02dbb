/*
 * Implements the callbacks that effects make on the hero who created them, so a test can read back
 * which ones ran. Callbacks that deal damage or healing go through Hit, which appends to Calls and
 * then applies the amount with TakeDamage. The others append a label only, apart from
 * GetScorpionCurrrentDamage, which just returns a number. Several callbacks share a name and
 * differ by parameters, so the label in Calls is what shows which overload ran.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>
/// The test hero answers every effect's call back to its maker: it notes the call and, where the maker
/// would hit or heal, does so with the effect's amount, so the calls move the model like a real maker's.
/// </summary>
internal sealed partial class TestHero : ICoverMaker, ITauntMaker, IPoisonMaker, IDynamiteMaker, IWoundMaker, IHealMaker, IRobotMaker,
    IDamageReturnMaker, ICurseMaker, IJasemMaker, IPinHeadMaker, ISwatMaker, IChenLiMaker, IPirateMaker, IGypsyMaker, IScorpionMaker,
    IShieldMaker, IRajazMaker, ICharmMaker
{
    /// <summary>
    /// The amount for callbacks that are handed none of their own. Those that receive a damage or
    /// heal value pass that value on instead.
    /// </summary>
    public const float Answer = 25f;

    /// <summary>Each call as "what target", in order.</summary>
    public List<string> Calls { get; } = [];

    public AE_Taunt? TauntEffectRef { get; set; }

    /// <summary>
    /// The overload with a victim logs "cover" and the one without logs "kiss". The victim and the
    /// delay are not passed on.
    /// </summary>
    public void DoCover(Actor target, int actionID, float delayTime, Actor victim) => Hit("cover", target, Answer, actionID);

    public void CheckCoverTime(AE_Cover cover) => Calls.Add("coverTime");

    public void AddCoverEffectRef(AE_Cover cover) => Calls.Add("coverRef");

    public void PlayTauntEffect(Actor owner) => Calls.Add("taunt " + owner.Name);

    public void CheckTauntIsActive(AE_Taunt taunt) => Calls.Add("tauntCheck");

    public void DoPoisonDamage(Actor owner, float damage, int actionID) => Hit("poison", owner, damage, actionID);

    public void DoDynmiteDamage(float damage, Actor owner, int actionID) => Hit("dynamite", owner, damage, actionID);

    public void DoEsiZakhmiDamage(Actor owner, float damage, int actionID) => Hit("wound", owner, damage, actionID);

    /// <summary>
    /// The heal goes to TakeDamage with its sign unchanged, whereas the overload with atOnce
    /// negates Answer itself.
    /// </summary>
    public void DoHealOverTime(Actor owner, float heal, int actionID) => Hit("heal", owner, heal, actionID);

    public void DoHealAfterTime(Actor owner, float heal, int actionID) => Hit("lateHeal", owner, heal, actionID);

    public void ClearBlesParticle() => Calls.Add("blessingGone");

    /// <summary>
    /// Healing is negative damage here, so -25 is sent to TakeDamage. The atOnce flag changes only
    /// the label.
    /// </summary>
    public void DoHealOverTime(Actor owner, int actionID, bool atOnce) => Hit(atOnce ? "robotNow" : "robot", owner, -Answer, actionID);

    public void DoDamageReturn(Actor target, int actionID, float delayTime) => Hit("return", target, Answer, actionID);

    public void DoComiserCurse(Actor owner, int actionID, float delayTime, AE_ComiserCurse curse) => Hit("curse", owner, Answer, actionID);

    public void CheckComiserCurseTime(AE_ComiserCurse curse, float delayTime) => Calls.Add("curseTime");

    public void AddComiserCurseEffectRef(AE_ComiserCurse curse) => Calls.Add("curseRef");

    public void DoAB1EffectDamage(float damage, Actor owner, int actionID) => Hit("bomb", owner, damage, actionID);

    public void DoCover(Actor target, int actionID, float delayTime) => Hit("kiss", target, Answer, actionID);

    public void CheckKissTime(AE_JasemKiss kiss) => Calls.Add("kissTime");

    public void AddKissEffectRef(AE_JasemKiss kiss) => Calls.Add("kissRef");

    public void DoRocketDamage(float damage, Actor owner, int actionID) => Hit("rocket", owner, damage, actionID);

    public void InvokeRocketNeutralizedAnim() => Calls.Add("fizzle");

    public void DoPinHeadTauntDamage(Actor target, int actionID, float delayTime) => Hit("stance", target, Answer, actionID);

    public void CheckSwatRevealAB2Effect(bool isSyncing) => Calls.Add("revealCheck");

    public void DoSpecialAbilityDamge(Actor owner, int actionID) => Hit("mark", owner, Answer, actionID);

    public void SecondAbilityRevealAnim() => Calls.Add("revealAnim");

    public void PlaySecondAbilityRevealParticle(Actor target) => Calls.Add("revealed " + target.Name);

    /// <summary>
    /// The hit lands on linkActor, not on owner, and fromLink tells TakeDamage that it came through
    /// a link.
    /// </summary>
    public void DoSpecialLinkDamage(Actor owner, Actor linkActor, float damage, int actionID, float delayTime, Actor damageCauser, ActionType actionType) =>
        Hit("link", linkActor, damage, actionID, fromLink: true);

    public void destroyFans() => Calls.Add("fans");

    public void DoAB2(Actor owner, int actionID, float delayTime, ActionType actionType) => Hit("parrot", owner, Answer, actionID);

    public void ClearIdleState() => Calls.Add("parrotIdle");

    /// <summary>
    /// Gives the same entry as DoAB2, "parrot" and the name, but deals no damage, so hit points are
    /// what separate the two.
    /// </summary>
    public void SpawnParrot(Actor target, bool isSyncing) => Calls.Add("parrot " + target.Name);

    public void DoCurseDamage(int actionID, Actor owner, float delayTime, ActionType actionType) => Hit("counter", owner, Answer, actionID);

    /// <summary>
    /// Takes linkActor before owner, the reverse of the other overload. Both are Actor, so swapped
    /// arguments would still compile and hit the wrong hero.
    /// </summary>
    public void DoSpecialLinkDamage(int actionID, Actor linkActor, Actor owner, float delayTime, Actor damageCauser, ActionType actionType) =>
        Hit("shards", linkActor, Answer, actionID, fromLink: true);

    /// <summary>
    /// Ten per stack, so 3 stacks give 30. This is a query and leaves no entry in Calls.
    /// </summary>
    public float GetScorpionCurrrentDamage(int scorpionStack) => scorpionStack * 10f;

    public void PlaySheildParticle(Actor owner) => Calls.Add("shieldFlash " + owner.Name);

    public void PlayRazajParticle(Actor owner) => Calls.Add("markFlare " + owner.Name);

    public void PlayLoveParticle(Actor target) => Calls.Add("hearts " + target.Name);

    /// <summary>
    /// The call is noted before the damage is dealt, so if TakeDamage sets off another callback,
    /// that entry comes after this one.
    /// </summary>
    private void Hit(string what, Actor target, float amount, int actionID, bool fromLink = false)
    {
        Calls.Add(what + " " + target.Name);
        // The action type is FirstAbility for every callback, even those that receive an
        // actionType of their own.
        target.TakeDamage(amount, this, actionID, true, 0f, ActionType.FirstAbility, true, false, true, true, false, 0f, true, fromLink);
    }
}
