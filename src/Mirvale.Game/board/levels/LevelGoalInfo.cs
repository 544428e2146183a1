using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>One goal that a level sets: its template, when the name is known, and its parameters.</summary>
public sealed class LevelGoalInfo(ILevelGoal? prefab) : ParameterRecord
{
    public ILevelGoal? prefab { get; } = prefab;

    public static LevelGoalInfo Deserialize(XElement xml) =>
        new(Content.GetPrefab<ILevelGoal>(xml.RequiredText("type")))
        {
            parameters = ReadParameters(xml.Elements("param")),
        };

    public XElement Serialize(string name) =>
        new(name, new XAttribute("type", prefab?.Node.Name ?? ""), WriteParameters("param"));

    /// <summary>The copy shares its parameters with this entry.</summary>
    public LevelGoalInfo Clone() => new(prefab) { parameters = parameters };
}
