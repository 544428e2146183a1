namespace Mirvale.Board;

/// <summary>Sets off every emitter on and below its node, and lasts until their last particle is gone.</summary>
public class ParticleEffect : IEffect, ISounded
{
    public const string SoundName = "Destroying";

    public float deathTime { get; private set; }

    public override bool IsComplete() => Time.Now >= deathTime;

    public override void Launch()
    {
        sound?.Play(SoundName);
        var duration = 0f;
        foreach (var emitter in Node.GetAllBelow<ParticleEmitter>(includeInactive: true))
        {
            if (!emitter.IsPlaying) emitter.Play();
            duration = Math.Max(duration, emitter.Duration + emitter.Lifetime.Max);
        }
        deathTime = Time.Now + duration;
    }

    public virtual IEnumerable<string> GetSoundNames() => [SoundName];
}
