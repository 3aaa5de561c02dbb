namespace Tornaby.Wire;

/// <summary>"unlockchest" and "queuechest": the chest slot.</summary>
public sealed record ChestSlotRequest(int slot);
