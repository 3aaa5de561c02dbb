namespace Tornaby.Wire;

/// <summary>"setClanWarActivation": start the clan's war (true) or call it off (false).</summary>
public sealed record WarActivationRequest(bool activate);
