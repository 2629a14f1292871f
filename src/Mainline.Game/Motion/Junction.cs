namespace Mainline.Game.Motion;

/// <summary>The junction kinds a line may have; there is no fourth left junction.</summary>
public enum Junction : byte
{
    FirstRight,
    SecondRight,
    ThirdRight,
    FourthRight,
    FirstLeft,
    SecondLeft,
    ThirdLeft,
}

public enum TurnSide : byte
{
    Left,
    Right,
}
