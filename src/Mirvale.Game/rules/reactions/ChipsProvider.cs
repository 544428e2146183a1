/*
 * Keeps a countdown that each run of its reaction lowers by one, and drops pieces through AddChips
 * when it runs out. The count lives in a field, because every run gets a new enumerator. Serialize
 * and Deserizalie carry it through a saved session, so a resumed level goes on with the same
 * countdown.
 */
using System.Xml.Linq;

namespace Mirvale.Rules;

/// <summary>Turns a few plain pieces into special ones every so many moves.</summary>
public sealed class ChipsProvider : IReactionProvider
{
    private const int ChipsPerDrop = 2;
    private const float SecondsPerChip = 0.1f;

    /// <summary>The moves until the next drop.</summary>
    private int moves;

    private IntRange movesPeriod;
    private IntRange chipsCount;
    private List<IChip> prefabs = [];

    public ChipsProvider()
    {
    }

    public ChipsProvider(IntRange movesPeriod, IntRange chipsCount, params IChip[] prefabs)
    {
        (this.movesPeriod, this.chipsCount, this.prefabs) = (movesPeriod, chipsCount, [.. prefabs]);
        moves = URandom.main.Range(movesPeriod);
    }

    public Func<IEnumerator<ModeStep>> GetReactorLogic() => CountMove;

    /// <summary>Drops pieces one by one; for a negative count, as many as its own range gives.</summary>
    public Routine AddChips(int count)
    {
        if (count < 0) count = URandom.main.Range(chipsCount);
        for (; count > 0; count--)
        {
            // When no template comes back, nothing drops, but the wait below still passes.
            if (prefabs.GetRandom() is { } prefab) FieldAssistant.main.Add(prefab, null, ItemColor.Unknown, false, "");
            yield return Wait.Seconds(SecondsPerChip);
        }
    }

    public void Serialize(XElement xml) => xml.Add(
        new XAttribute("moves", moves),
        new XAttribute("period", movesPeriod.ToString()),
        new XAttribute("count", chipsCount.ToString()),
        new XAttribute("prefabs", string.Join(',', prefabs.Select(prefab => prefab.Node.Name))));

    public void Deserizalie(XElement xml)
    {
        moves = xml.RequiredInt("moves");
        movesPeriod = IntRange.Parse(xml.RequiredText("period"));
        chipsCount = IntRange.Parse(xml.RequiredText("count"));
        // The names come back in the order in which Serialize joined them, and OfType leaves out
        // those without a template.
        prefabs = [.. xml.RequiredText("prefabs").Split(',').Select(Content.GetPrefab<IChip>).OfType<IChip>()];
    }

    private IEnumerator<ModeStep> CountMove()
    {
        // With 3 moves left, two runs end here and the third drops.
        if (--moves > 0) yield break;
        // Drawn before the drop, so the field already holds the next period while the pieces still
        // appear.
        moves = URandom.main.Range(movesPeriod);
        yield return Wait.For(AddChips(ChipsPerDrop));
    }
}
