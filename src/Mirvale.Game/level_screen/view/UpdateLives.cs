namespace Mirvale.LevelScreen;

/// <summary>Shows the lives as a row of hearts. After a lost level, the first missing one plays its clip.</summary>
public sealed class UpdateLives : Component
{
    /// <summary>Each has a clip player with the clip "Lost".</summary>
    public required IReadOnlyList<Node> lives { get; init; }

    protected override void OnEnable()
    {
        var count = EnergyManager.Instance.energyCount;
        for (var i = 0; i < lives.Count; i++)
        {
            var isLost = i == count && gui_script.ins.setGameStarted;
            lives[i].Active = i < count || isLost;
            if (isLost) lives[i].Require<ClipPlayer>().Play("Lost");
        }
    }
}
