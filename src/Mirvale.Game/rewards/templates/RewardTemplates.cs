namespace Mirvale.Rewards;

/// <summary>The flying rewards.</summary>
public static class RewardTemplates
{
    private const int PoolSize = 13;
    private const float IconSize = 128;

    /// <summary>A canvas, for the top of a scene, that flies every kind of reward to its counter.</summary>
    /// <param name="boosters">Boosters have no counter at home, so they fly to the button that starts a level.</param>
    public static RectNode FlyingRewards(HomeTopBar bar, RectNode boosters)
    {
        var canvas = Canvas.Create("FlyingRewards", new Sorting(Layers.Popups, 50));
        var effects = Enum.GetValues<ERewardType>()
            .Where(kind => kind is not (ERewardType.None or ERewardType.Star))
            .ToDictionary(kind => kind, kind => Flight(canvas, kind, kind switch
            {
                ERewardType.Stars => (RectNode)bar.CoinIcon,
                ERewardType.Fish => (RectNode)bar.GemIcon,
                ERewardType.Heart or ERewardType.InfiniteHeart => (RectNode)bar.Heart.Node,
                _ => boosters,
            }));
        return canvas.With(new UIParticleEffectHandler { Effects = effects });
    }

    /// <summary>Golden stars that fly outwards once, whenever the node is switched on.</summary>
    public static RectNode Sparkle(float reach, int count, float smallest = 34, float longestLife = 0.8f) =>
        new RectNode("Sparkle").With(new ParticleEmitter(Sprite.Load("fx/star"), Sprite.Load("fx/spark"))
        {
            Duration = 0.05f,
            Bursts = [new Burst(count)],
            Lifetime = (0.45f, longestLife),
            Speed = (reach * 2.5f, reach * 4.5f),
            Drag = 4,
            Size = (smallest, smallest + reach / 8),
            Spin = (-240, 240),
            SizeOverLife = [0.6f, 1, 0.8f, 0.2f],
            StartColors = [Theme.Gold.Light, Theme.Gold.Base, Color.White],
        });

    /// <summary>Paper in every colour that bursts upwards and falls, whenever the node is switched on.</summary>
    public static RectNode Confetti() => new RectNode("Confetti").With(new ParticleEmitter(Sprite.Load("fx/confetti"))
    {
        Duration = 0.1f,
        Bursts = [new Burst(70)],
        Shape = EmitterShape.Box(360, 40, direction: 90, angle: 100),
        Lifetime = (2.2f, 3.4f),
        Speed = (900, 3000),
        Gravity = 1100,
        Drag = 1.8f,
        Size = (34, 58),
        Rotation = (0, 360),
        Spin = (-320, 320),
        SizeOverLife = [1, 1, 1, 1, 0],
        StartColors = [Theme.Green.Base, Theme.Blue.Base, Theme.Yellow.Base, Theme.Purple.Base, Theme.Pink.Base],
    });

    private static UIParticle Flight(Node canvas, ERewardType kind, RectNode counter)
    {
        var icons = Enumerable.Range(0, PoolSize).Select(_ => Picture(kind.Icon, IconSize, IconSize).Hidden()).ToList();
        var burst = Sparkle(reach: 260, count: 14).Hidden();
        return canvas.AddChild(new RectNode($"Flying{kind}").Hidden().Holding(burst).Holding(icons)).Add(new UIParticle
        {
            particles = icons,
            endPositionRectTransform = counter,
            startScale = 1.35f,
            endScale = 0.8f,
            delayValue = 0.045f,
            onStartParticleEffect = burst,
        });
    }
}
