namespace Mirvale.Services;

[Flags]
public enum AdType
{
    Regular = 1,
    Rewarded = 2,
}

/// <summary>One advertising network. The hub makes one of every derived class; the game ships none.</summary>
public abstract class IAdIntegration
{
    public static IReadOnlyList<Type> allTypes { get; } = IntegrationParameters.KindsOf<IAdIntegration>();

    /// <summary>The kinds of advertisement that it serves.</summary>
    public AdType typeMask { get; set; }

    public bool active { get; set; } = true;

    public virtual void Initialize()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public abstract bool IsReady(AdType type);

    public abstract void Show(AdType type, Action onComplete);

    public abstract string GetZoneID(AdType type);

    public abstract string GetAppID();

    public abstract string GetName();
}
