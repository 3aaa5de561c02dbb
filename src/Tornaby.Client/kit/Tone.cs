namespace Tornaby.Client.Kit;

/// <summary>What a coloured piece means: one main action, confirm, navigate, danger, special, panel, disabled.</summary>
public enum Tone { Gold, Green, Blue, Red, Violet, Slate, Grey }
