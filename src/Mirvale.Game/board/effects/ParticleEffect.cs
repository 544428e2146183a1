namespace Mirvale.Board;

/// <summary>Sets off every emitter on and below its node, and lasts until their last particle is gone.</summary>
public class ParticleEffect : IEffect, ISounded
{
    public const string SoundName = "Destroying";

    /// <summary>More bursts at once than this hide one another.</summary>
    private const int Crowd = 20;

    /// <summary>How many of the emitters, first to last, are still set off in a crowd.</summary>
    public int Essentials { get; init; } = int.MaxValue;

    public float deathTime { get; private set; }

    public override bool IsComplete() => Time.Now >= deathTime;

    public override void Launch()
    {
        sound?.Play(SoundName);
        var duration = 0f;
        var emitters = Node.GetAllBelow<ParticleEmitter>(includeInactive: true);
        var isThinned = Essentials < emitters.Count && Count<ParticleEffect>() > Crowd;
        foreach (var emitter in isThinned ? emitters[..Essentials] : emitters)
        {
            if (!emitter.IsPlaying) emitter.Play();
            duration = Math.Max(duration, emitter.Duration + emitter.Lifetime.Max);
        }
        deathTime = Time.Now + duration;
    }

    public virtual IEnumerable<string> GetSoundNames() => [SoundName];
}
