namespace Mirvale.Board;

/// <summary>Names the clips that a kind asks of the <see cref="ContentAnimator"/> beside it.</summary>
public interface IAnimated
{
    IEnumerable<string> GetAnimationNames();
}
