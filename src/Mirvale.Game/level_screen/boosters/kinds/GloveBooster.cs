namespace Mirvale.LevelScreen;

/// <summary>Hits the cell that the player taps.</summary>
public sealed class GloveBooster : IMultipleUseBooster
{
    /// <summary>How long the glove winds up before it lands.</summary>
    public const float SwingSeconds = 0.3f;

    // Counted as this much older than it is, a use holds saves back for that much less.
    private const float HeadStart = 1;

    public override void OnClick(Slot? tapped)
    {
        base.OnClick(tapped);
        gui_script.ins.CancelBooster(BlockSeconds);
    }

    public override Routine Logic()
    {
        var screen = gui_script.ins;
        yield return Wait.For(ChooseTarget([.. Slot.allActive.Values.Where(IsTarget)]));
        if (!IsCanceled())
        {
            Flourish(slot!.Node.Position);
            yield return Wait.Seconds(SwingSeconds);
            screen.usingGloveBooster = screen.setGameStarted = true;
            slot.HitAndScore();
            Session.rule.matchDate++;
        }

        screen.boosterUseTime = Time.Now - HeadStart;
        screen.SaveDelayed();
        Ice.crushed = false;
    }

    private static bool IsTarget(Slot cell)
    {
        if (cell.block is UndeadBlocker || cell.chip is IngredientChip && cell.block is not Ice) return false;
        return cell.GetCurrentContent() is not null || cell.CheckModifier(modifier => modifier is Glass or Dirt);
    }
}
