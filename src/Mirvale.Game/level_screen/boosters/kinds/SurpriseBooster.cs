namespace Mirvale.LevelScreen;

/// <summary>A gift that turns out to be one of the other boosters.</summary>
public sealed class SurpriseBooster : ISingleUseBooster
{
    /// <summary>How long the gift shakes before it bursts.</summary>
    public const float UnwrapSeconds = 0.7f;

    private IBooster logic = null!;

    /// <summary>At least one of them must suit every level.</summary>
    public required IReadOnlyList<IBooster> boostersInside { get; init; }

    public override IBooster Acting => logic;

    public override void Initialize()
    {
        base.Initialize();
        logic = Content.Emit(boostersInside.Where(BoosterPanel.Validate).ToList().GetRandom())!;
        logic.Node.SetParent(Node);
        logic.Node.Reset();
    }

    public override string FirstMessage() => logic.FirstMessage();

    public override IEnumerable<string> RequriedLocalizationKeys() => [PhraseKey("title"), PhraseKey("description")];

    public override Routine Logic()
    {
        Flourish(BoardCentre);
        yield return Wait.Seconds(UnwrapSeconds);
        BoosterUI.main.Present(logic, FirstMessage());
        yield return Wait.For(logic.Logic());
    }

    public override void OnKill()
    {
        logic.OrNull()?.Kill();
        base.OnKill();
    }
}
