/*
 * Waits for a number of seconds that is kept as the element's text, where an empty element leaves
 * the default of 1.
 */
using System.Xml.Linq;

namespace Mirvale.LevelScreen;

/// <summary>Lets some game time pass.</summary>
public sealed class ActionDelay : ActionInfo
{
    public float duration { get; set; } = 1;

    public override void Serialize(XElement xml) => xml.SetValue(duration);

    public override void Deserialize(XElement xml)
    {
        if (xml.Value != "") duration = (float)xml;
        // The cast from XML accepts INF and NaN as numbers, so they are refused here.
        if (!float.IsFinite(duration)) throw new FormatException("A delay has to end.");
    }

    public override Routine Logic()
    {
        yield return Wait.Seconds(duration);
    }

    public override string GetDetails() => $"{duration:F2} sec.";
}
