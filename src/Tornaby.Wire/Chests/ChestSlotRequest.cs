namespace Tornaby.Wire.Chests;

/// <summary>"unlockchest" and "queuechest": the chest slot.</summary>
public sealed record ChestSlotRequest(int slot);
