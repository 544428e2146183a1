namespace Mirvale.LevelScreen;

/// <summary>A figure that stands in a corner of the screen while a script runs.</summary>
public sealed class Character : ScriptActor
{
    public required MatchThreeCatBehaviour cat { get; init; }
    public List<CharacterPose> poses { get; private set; } = [];
    public CharacterPose? currentPose { get; private set; }

    public void FindPoses()
    {
        poses = Node.GetAllBelow<CharacterPose>(includeInactive: true);
        foreach (var pose in poses) pose.Node.Active = false;
    }

    public void SetPose(string name)
    {
        currentPose = poses.Find(pose => pose.Node.Name == name);

        // The old pose has to let go of the face before the new one takes it.
        foreach (var pose in poses)
            if (pose != currentPose) pose.Node.Active = false;
        currentPose?.Node.Active = true;
    }

    public Routine Show() => Enter();

    public Routine Hide() => Leave();

    protected override void OnCreate() => FindPoses();
}
