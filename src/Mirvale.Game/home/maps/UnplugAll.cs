namespace Mirvale.Home;

/// <summary>An overloaded socket strip, one plug pulled per step.</summary>
public sealed class UnplugAll : RepairGame
{
    public static UnplugAll? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<UnplugAll?> s_instance = new();

    /// <summary>The plugged wires, one per step, hidden as each step is done.</summary>
    public required Node[] wires { get; init; }

    protected override string SceneName => SceneNames.UnplugDevices;

    protected override int PieceCount => wires.Length;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    protected override void ShowStepDone(int step) => wires[step].Active = false;
}
