namespace Mainline.Game.Motion;

/// <summary>One stage of a route: in force while every flag of <see cref="Set"/> is set and every flag of <see cref="Clear"/> is clear.</summary>
public readonly record struct RouteStage(TurnFlags Set, TurnFlags Clear, StagePath Path)
{
    public bool Holds(TurnFlags current) => (current & Set) == Set && (current & Clear) == 0;
}
