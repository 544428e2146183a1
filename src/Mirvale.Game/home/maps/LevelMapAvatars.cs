namespace Mirvale.Home;

/// <summary>The faces of the players who have reached a level of the map.</summary>
public sealed class LevelMapAvatars : Component
{
    /// <summary>The places, switched off, each with a <see cref="UserAvatar"/> below it.</summary>
    public required IReadOnlyList<Node> avatars { get; init; }

    public void Set(IReadOnlyList<string> ids)
    {
        foreach (var (slot, id) in avatars.Zip(ids))
        {
            slot.GetBelow<UserAvatar>(includeInactive: true)!.facebookUserID = id;
            slot.Active = true;
        }
        foreach (var spare in avatars.Skip(ids.Count)) spare.Destroy();
    }
}
