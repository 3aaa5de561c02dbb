namespace Tornaby.Wire;

/// <summary>"openchest" and "opentutchest": the chest's slot, group and type, and whether a key opens it.</summary>
public sealed record OpenChestRequest(int slot, int group, int type, bool withkey = false);
