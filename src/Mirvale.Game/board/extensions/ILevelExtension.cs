using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Optional behaviour that a level names, and that is applied once its board is built.</summary>
public abstract partial class ILevelExtension : ILiveContent
{
    /// <summary>The level's entry for this extension; set before <see cref="Setup"/>.</summary>
    public LevelExtensionInfo? info { get; set; }

    public abstract void Setup(LevelExtensionInfo info);

    /// <summary>Saves the whole entry, so that a resumed level does not depend on its document.</summary>
    public virtual void Serialize(XElement xml) => info?.Serialize(xml);

    /// <summary>Called on the template: fills a new entry from a saved level.</summary>
    public virtual void Deserialize(XElement xml, LevelExtensionInfo info) => info.Deserialize(xml);
}
