using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Waits until the player has made a move, and unless told otherwise until the board has settled.</summary>
public sealed class ActionWaitNextMove : ActionInfo
{
    private const float AfterSeconds = 0.1f;

    /// <summary>A board that has not stirred this long after a move is not going to.</summary>
    private const float StirSeconds = 1;

    private const float CheckSeconds = 0.5f;

    public bool skipMatching { get; set; }

    private static LevelRule Rule => SessionInfo.current.rule;

    public override void Serialize(XElement xml) => xml.WriteFlag("skip", skipMatching);

    public override void Deserialize(XElement xml) => skipMatching = xml.ReadFlag("skip", false);

    public override Routine Logic()
    {
        var restSeconds = 0f;
        for (var move = new NextMove(); !move.IsDone;)
        {
            var isAtRest = Rule.GetMode() == PlayingMode.Wait && !gui_script.ins.isSwiping;
            restSeconds = isAtRest ? restSeconds + Time.Delta : 0;
            if (restSeconds >= CheckSeconds)
            {
                restSeconds = 0;
                if (Slot.interactive is not null && !Rule.IsThereAnyAllowedMove()) OpenBoard();
            }
            yield return Wait.NextFrame;
        }

        if (!skipMatching)
        {
            var latest = Time.Now + StirSeconds;
            yield return Wait.Until(() => Rule.GetMode() != PlayingMode.Wait || Time.Now > latest);
            yield return Wait.Until(static () => Rule.GetMode() == PlayingMode.Wait);
        }
        yield return Wait.Seconds(AfterSeconds);
    }

    // A shuffle, a booster or an unlucky refill can take away the move that the script had in mind.
    private static void OpenBoard()
    {
        Log.Warning("The level's script waits for a move that its cells do not allow, so any move will do.");
        Slot.interactive = null;
        DialogueHelper.Live?.Hide();
        ActionHighlightSlots.highlight?.StartHiding();
    }
}
