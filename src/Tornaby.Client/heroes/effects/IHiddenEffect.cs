namespace Tornaby.Client.Heroes.Effects;

/// <summary>A hidden effect that may be a bluff: revealing a bluff removes it.</summary>
public interface IHiddenEffect
{
    bool IsReal();

    bool IsRevealed();

    /// <summary>True when a real effect has just been shown; false when it was shown already or was a bluff.</summary>
    bool MakeReveal();
}
