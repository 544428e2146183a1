namespace Mirvale.Board;

/// <summary>Names the sounds that a kind asks of the <see cref="ContentSound"/> beside it.</summary>
public interface ISounded
{
    IEnumerable<string> GetSoundNames();
}
