namespace Mirvale.Services;

// The terms of what the kit would ask of the player on behalf of a real online service.
public sealed partial class Online
{
    public IEnumerable<string> RequriedLocalizationKeys() =>
    [
        "conflict/description", "conflict/online", "conflict/offline", "conflict/title",
        "offline/title", "offline/description", "offline/signin", "offline/cancel",
    ];
}
