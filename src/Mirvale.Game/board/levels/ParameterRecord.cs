using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>A record of a level definition that carries named parameters.</summary>
public abstract class ParameterRecord
{
    public List<LevelParameter> parameters { get; set; } = [];

    /// <summary>The parameter of that name. An empty one is added when there is none.</summary>
    public LevelParameter this[string name]
    {
        get
        {
            if (Find(name) is { } known) return known;
            parameters.Add(new LevelParameter(name));
            return parameters[^1];
        }
    }

    public bool HasParameter(string name) => Find(name) is not null;

    protected static List<LevelParameter> ReadParameters(IEnumerable<XElement> elements) =>
        [.. elements.Select(LevelParameter.Deserialize)];

    protected IEnumerable<XElement> WriteParameters(string elementName) =>
        parameters.Select(parameter => parameter.Serialize(elementName));

    protected List<LevelParameter> CopyParameters() => parameters.ConvertAll(parameter => parameter.Clone());

    private LevelParameter? Find(string name)
    {
        foreach (var parameter in parameters)
            if (parameter.name == name) return parameter;
        return null;
    }
}
