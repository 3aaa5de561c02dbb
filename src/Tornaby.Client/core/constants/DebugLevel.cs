namespace Tornaby.Client.Core;

/// <summary>Thresholds of diagnostic output; the build prints only what is gated at its level or below.</summary>
public enum DebugLevel
{
    none = 0,
    ciritical = 1,
    debug = 2,
    verbose = 3,
}
