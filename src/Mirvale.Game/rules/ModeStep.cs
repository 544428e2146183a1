namespace Mirvale.Rules;

/// <summary>
/// What a stage of the level's pipeline, or a reaction, yields. A wait is waited for; a mode ends the stage and
/// enters that mode; a result is a reaction's answer, and costs a frame.
/// </summary>
public readonly record struct ModeStep(Wait Wait, PlayingMode Mode = PlayingMode.NA, ReactionResult? Result = null)
{
    public static implicit operator ModeStep(Wait wait) => new(wait);

    public static implicit operator ModeStep(Waitable waitable) => new(Wait: waitable);

    public static implicit operator ModeStep(PlayingMode mode) => new(Wait.NextFrame, mode);

    public static implicit operator ModeStep(ReactionResult result) => new(Wait.NextFrame, Result: result);
}
