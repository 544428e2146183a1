namespace Mirvale.LevelScreen;

/// <summary>A face that a character wears while this node, whose name is the pose's, is switched on.</summary>
public sealed class CharacterPose(CatRig rig, CatFace face) : Component
{
    protected override void OnEnable() => rig.RestingFace = face;

    protected override void OnDisable() => rig.RestingFace = CatFace.Calm;
}
