namespace Tornaby.Client.Heroes;

/// <summary>One legal action the bot may choose: who acts, on whom, with which ability.</summary>
public sealed record GameAction(int seed, Actor firstActor, Actor secondActor, ActionType actionType, List<Actor> involvedActors, bool fromEnemy);
