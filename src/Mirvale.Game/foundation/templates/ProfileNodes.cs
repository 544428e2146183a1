namespace Mirvale.Foundation;

/// <summary>The profile with what it stands on: the project's tuning and the clock of its tasks.</summary>
public static class ProfileNodes
{
    private const int Lives = 5;

    /// <summary>Put it before anything in the scene that reads the profile when it is created.</summary>
    public static Node Assistants() => new Node("Profile").Holding(
        new Node("Project").With(new Project()),
        new Node("TrueTime").With(new TrueTime()),
        new Node("ProfileAssistant").With(new ProfileAssistant
        {
            firstStartInventory = [.. Enum.GetValues<ItemID>().Select(id => new InitialItem(id, FirstCount(id)))],
        }));

    // The level screen copies the gems and the board boosters in from their own keys, so they start at nothing here.
    private static int FirstCount(ItemID id) => id switch
    {
        ItemID.life or ItemID.lifeslot => Lives,
        ItemID.spin => 1,
        _ => 0,
    };
}
