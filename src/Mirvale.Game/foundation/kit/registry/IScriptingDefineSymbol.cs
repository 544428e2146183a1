/*
 * Describes the optional build features, one sealed class for each, as fixed texts: the symbol, an
 * explanation and an optional link. The classes hold no feature code themselves. SDSMask decides
 * by comparing its requirements with the strings in Content.SDSymbols, not by looking at these
 * objects.
 */
namespace Kestrane.GameCore;

/// <summary>A build feature that <see cref="Content.SDSymbols"/> can switch on.</summary>
public abstract class IScriptingDefineSymbol
{
    /// <summary>
    /// A plain stored flag: setting it does not change Content.SDSymbols.
    /// </summary>
    public bool enable { get; set; }

    /// <summary>
    /// The comparison in SDSMask is exact and case-sensitive, so "online" would not satisfy a
    /// requirement for "ONLINE".
    /// </summary>
    public abstract string GetSybmol();

    public abstract string GetDescription();

    /// <summary>
    /// Null when the feature has no link, so callers must check for it; of the features below, only
    /// ONLINE returns one.
    /// </summary>
    public abstract string? GetLumoLink();
}

public sealed class ONLINE_sdsymbol : IScriptingDefineSymbol
{
    public override string GetSybmol() => "ONLINE";

    public override string GetDescription() =>
        "The implementation code for such features as Facebook connection, leaderboards, score sharing, friends "
        + "invite, cloud storing of user data. This code requires to install Facebook SDK, GameSparks SDK and "
        + "PlayServicesResolver. Read more in the manual.";

    public override string? GetLumoLink() => "online";
}

public sealed class COUNTLY_sdsymbol : IScriptingDefineSymbol
{
    public override string GetSybmol() => "COUNTLY";

    public override string GetDescription() => "The implementation of Count.ly analytics network. Requires Countly SDK";

    public override string? GetLumoLink() => null;
}

public sealed class ADCOLONY_sdsymbol : IScriptingDefineSymbol
{
    public override string GetSybmol() => "ADCOLONY";

    public override string GetDescription() =>
        "The implementation of AdColony advertising network. Requires AdColony SDK";

    public override string? GetLumoLink() => null;
}

public sealed class ADMOB_sdsymbol : IScriptingDefineSymbol
{
    public override string GetSybmol() => "ADMOB";

    public override string GetDescription() =>
        "The implementation of Google AdMob advertising network. Requires AdMob SDK";

    public override string? GetLumoLink() => null;
}
