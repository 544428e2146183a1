namespace Mirvale.LevelScreen;

/// <summary>One of a level's three stars. The value is the number of stars earned with it.</summary>
public enum StarType
{
    None,
    First,
    Second,
    Third,
}
