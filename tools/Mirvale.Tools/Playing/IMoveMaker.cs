namespace Mirvale.Tools;

/// <summary>How the bot chooses and makes a move under one kind of rule.</summary>
public interface IMoveMaker
{
    bool Knows(LevelRule rule);

    /// <summary>Makes one move by pointer input on a waiting board; false when it sees none.</summary>
    bool TryMove(GameDriver game, Rng random);
}
