using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Xml;
using System.Xml.Linq;

namespace Mirvale.Tools;

/// <summary>Changes to a JSON file that leave it JSON: a node doubled, dropped or retyped, a number out of range.</summary>
internal static class JsonNodes
{
    /// <summary>Null when the bytes are not JSON any more, so that another change is made instead.</summary>
    public static byte[]? Change(byte[] bytes, Rng random, Mutator mutator)
    {
        try
        {
            return JsonNode.Parse(bytes, documentOptions: Deep) is { } root ? Change(root, random, mutator) : null;
        }
        catch (Exception unfit) when (unfit is JsonException or InvalidOperationException or ArgumentException)
        {
            // Objects are read lazily: broken UTF-8 or a doubled name comes out only on the way through.
            return null;
        }
    }

    private static byte[]? Change(JsonNode root, Rng random, Mutator mutator)
    {
        var nodes = Descendants(root).ToList();
        if (random.Pick(nodes) is not { Parent: { } parent } node) return null;
        var replacement = random.Range(0, 5) switch
        {
            0 => mutator.Named("node doubled", Double(parent, node)),
            1 => mutator.Named("node removed", (JsonNode?)Remove(parent, node)),
            2 => mutator.Named("huge number", JsonNode.Parse(Quoted(mutator.HugeNumber()))),
            3 => mutator.Named("deep nesting", JsonNode.Parse(Nested(Math.Min(mutator.Depth(), MostDepth)), documentOptions: Deep)),
            _ => mutator.Named("wrong type", JsonNode.Parse(mutator.WrongType())),
        };
        if (replacement is not null) Put(parent, node, replacement);
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, MaxDepth = MostDepth + 100 }));
    }

    // The writer refuses anything deeper; deeper nesting still comes from the changes to the bytes.
    private const int MostDepth = 900;

    private static readonly JsonDocumentOptions Deep = new() { MaxDepth = MostDepth + 100 };

    // Numbers that JSON cannot hold go in as texts, which is also a wrong type.
    private static string Quoted(string number) => double.TryParse(number, out var value) && double.IsFinite(value)
        && !number.StartsWith("0x", StringComparison.Ordinal) ? number : $"\"{number}\"";

    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        yield return node;
        var children = node switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray items => items,
            _ => [],
        };
        foreach (var child in children.OfType<JsonNode>())
            foreach (var below in Descendants(child))
                yield return below;
    }

    /// <summary>A copy beside the node; in an object, under a name that ends in a mark.</summary>
    private static JsonNode? Double(JsonNode parent, JsonNode node)
    {
        if (parent is JsonArray items) items.Insert(items.IndexOf(node), node.DeepClone());
        else if (parent is JsonObject members) members[node.GetPropertyName() + "\u0001"] = node.DeepClone();
        return null;
    }

    private static JsonNode? Remove(JsonNode parent, JsonNode node)
    {
        if (parent is JsonArray items) items.Remove(node);
        else if (parent is JsonObject members) members.Remove(node.GetPropertyName());
        return null;
    }

    private static void Put(JsonNode parent, JsonNode node, JsonNode replacement)
    {
        if (parent is JsonArray items) items[items.IndexOf(node)] = replacement;
        else if (parent is JsonObject members) members[node.GetPropertyName()] = replacement;
    }
}

/// <summary>Changes to an XML file that leave it XML: elements doubled, dropped or nested deep, attributes out of range.</summary>
internal static class XmlNodes
{
    private const int MostDepth = 2000;

    public static byte[]? Change(byte[] bytes, Rng random, Mutator mutator)
    {
        XElement root;
        try
        {
            root = XElement.Parse(Encoding.UTF8.GetString(bytes), LoadOptions.PreserveWhitespace);
        }
        catch (XmlException)
        {
            return null;
        }

        // Copying an element recurses once a level, so a tree that an earlier change nested deep is left to the bytes.
        if (Depth(root) > MostDepth) return null;
        var elements = root.DescendantsAndSelf().ToList();
        var element = random.Pick(elements)!;
        var attributes = element.Attributes().ToList();
        switch (random.Range(0, 7))
        {
            case 0 when element.Parent is not null:
                element.AddAfterSelf(mutator.Named("element doubled", new XElement(element)));
                break;
            case 1 when element.Parent is not null:
                mutator.Named("element removed", element).Remove();
                break;
            case 2 when attributes.Count > 0:
                mutator.Named("attribute removed", random.Pick(attributes)!).Remove();
                break;
            case 3 when attributes.Count > 0:
                mutator.Named("attribute out of range", random.Pick(attributes)!).Value = mutator.WrongAttribute();
                break;
            case 4:
                element.Add(mutator.Named("deep nesting", Nested(Math.Min(mutator.Depth(), MostDepth))));
                break;
            case 5 when attributes.Count > 0:
                mutator.Named("long attribute", random.Pick(attributes)!).Value = mutator.LongText();
                break;
            default:
                element.Name = element.Name.Namespace + mutator.Named("element renamed", element.Name.LocalName + "x");
                break;
        }
        return Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting));
    }

    private static int Depth(XElement root)
    {
        var depths = new Dictionary<XElement, int> { [root] = 0 };
        var deepest = 0;
        foreach (var element in root.Descendants())
            deepest = Math.Max(deepest, depths[element] = depths[element.Parent!] + 1);
        return deepest;
    }

    // Built from the text, since a deep tree would overflow a recursive builder.
    private static XElement Nested(int depth)
    {
        var text = new StringBuilder();
        for (var i = 0; i < depth; i++) text.Append("<a>");
        for (var i = 0; i < depth; i++) text.Append("</a>");
        return XElement.Parse(text.ToString());
    }
}
