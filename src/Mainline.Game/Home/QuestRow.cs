namespace Mainline.Game.Home;

/// <summary>One quest: a target on one train's counter and the coins its claim pays.</summary>
public sealed record QuestRow(int Train, QuestCounter Counter, float Target, int Reward, string Description);
