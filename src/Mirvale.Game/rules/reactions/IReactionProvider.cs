using System.Xml.Linq;

namespace Mirvale.Rules;

/// <summary>
/// A move reaction that joins a session during play and is saved with it. A kind needs a constructor without
/// arguments, for resuming.
/// </summary>
public interface IReactionProvider
{
    /// <summary>A function that starts a new run each time it is called.</summary>
    Func<IEnumerator<ModeStep>> GetReactorLogic();

    void Serialize(XElement xml);

    void Deserizalie(XElement xml);
}
