namespace Mirvale.Home;

/// <summary>A repair that lays or clears one length of pipe per step, where a mark showed what was wrong.</summary>
public abstract class PipeRepair : RepairGame
{
    /// <summary>The repaired pieces, one per step, shown as each step is done.</summary>
    public required Node[] pipes { get; init; }

    /// <summary>The marks of what is still broken, one per step, hidden as each step is done.</summary>
    public required Node[] cross { get; init; }

    protected override int PieceCount => pipes.Length;

    protected override void ShowStepDone(int step)
    {
        pipes[step].Active = true;
        cross[step].Active = false;
    }
}

/// <summary>A drain dug across the garden.</summary>
public sealed class DigADrain : PipeRepair
{
    public static DigADrain? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<DigADrain?> s_instance = new();

    protected override string SceneName => SceneNames.DigADrain;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}

/// <summary>The longer drain beside the seventh room.</summary>
public sealed class DigADrainRoom7 : PipeRepair
{
    public static DigADrainRoom7? instance
    {
        get => s_instance.Value.OrNull();
        private set => s_instance.Value = value;
    }

    private static readonly AppLocal<DigADrainRoom7?> s_instance = new();

    protected override string SceneName => SceneNames.DigADrainRoom7;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}

/// <summary>Blocked pipes under a sink, cleared one bend at a time.</summary>
public sealed class UnclogPipes : PipeRepair
{
    public static UnclogPipes? instance { get => s_instance.Value.OrNull(); private set => s_instance.Value = value; }
    private static readonly AppLocal<UnclogPipes?> s_instance = new();

    protected override string SceneName => SceneNames.UnclogPipes;

    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }
}
