using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Rental;

/// <summary>
/// Retires loan records whose time ran out, once, in the frame it runs out: one per menu scene, switched off while
/// a battle is searched or entered, so no record goes while the player waits for a battle.
/// </summary>
public sealed class RentTimer : Behaviour
{
    private bool countingForRent;
    private bool countingForBorrow;

    public static RentTimer? Instance { get; private set; }

    public bool isChecking { get; private set; } = true;

    public void EnableCheking(bool state) => isChecking = state;

    /// <summary>Re-reads which countdowns run; the argument is not used.</summary>
    public void CheckCounting(int unitIndex)
    {
        countingForRent = PlayerProfile.IsRented(-1);
        countingForBorrow = PlayerProfile.IsBorrowed(-1);
    }

    protected override void Awake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Object.Destroy();
            return;
        }

        Instance = this;
    }

    protected override void Start()
    {
        CheckCounting(-1);
        PlayerProfile.CheckBorrowedHero();
        PlayerProfile.CheckRentedHero();
        PlayerProfile.OnRentedHeroUpdated += CheckCounting;
        PlayerProfile.OnBorrowedHeroAddedOrRemoved += CheckCounting;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnRentedHeroUpdated -= CheckCounting;
        PlayerProfile.OnBorrowedHeroAddedOrRemoved -= CheckCounting;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (!isChecking)
        {
            return;
        }

        if (countingForRent && !PlayerProfile.IsRented(-1))
        {
            countingForRent = false;
            PlayerProfile.CheckRentedHero();
        }

        if (isChecking && countingForBorrow && !PlayerProfile.IsBorrowed(-1))
        {
            countingForBorrow = false;
            PlayerProfile.CheckBorrowedHero();
        }
    }
}
