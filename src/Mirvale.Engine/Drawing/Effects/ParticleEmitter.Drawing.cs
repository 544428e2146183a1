/*
 * Draws an emitter by computing its particles anew from the play's clock and seed. Draw finds
 * which births can still be alive, first in the steady stream and then in the bursts of each run,
 * and passes each to DrawParticle with its own Dice. DrawParticle checks the exact lifetime, then
 * derives place, size, turn and colour, with Travel giving the flight and Along the changes over
 * life.
 */
namespace Mirvale.Engine;

public sealed partial class ParticleEmitter
{
    private const int SteadyStream = -1;

    private static readonly Spread WholeFan = (0, 1);

    protected internal override void Draw(Painter painter)
    {
        if (!IsPlaying || Sprites.Length == 0) return;

        // Births before this window have outlived even the longest lifetime. At time 5 with
        // lifetimes up to 2 it runs from 3 to 5, so a rate of 10 tries particles 30 to 49.
        var (earliest, latest) = (Math.Max(0, _time - Lifetime.Max), Math.Min(_time, _emitsUntil));
        for (var i = (long)(earliest * Rate); Rate > 0 && i < latest * Rate; i++)
            DrawParticle(painter, i / (double)Rate, new Dice(_seed, SteadyStream, i), WholeFan);

        var repeats = Loops && Duration > 0;
        var (firstRun, lastRun) = repeats ? ((long)(earliest / Duration), (long)(latest / Duration)) : (0, 0);
        for (var run = firstRun; run <= lastRun; run++)
        {
            for (var burst = 0; burst < Bursts.Length; burst++)
            {
                var (count, birth) = (Bursts[burst].Count, run * (double)Duration + Bursts[burst].Time);
                if (birth < earliest || birth > latest) continue;
                for (var i = 0; i < count; i++)
                {
                    // The second of four particles gets 0.25 to 0.5, which is 90 to 180 degrees of
                    // a full circle.
                    var slice = SpreadsEvenly ? new Spread((float)i / count, (i + 1f) / count) : WholeFan;
                    DrawParticle(painter, birth, new Dice(_seed, burst, run * count + i), slice);
                }
            }
        }
    }

    private static float Along(float[] keys, float t)
    {
        if (keys.Length < 2) return keys is [var only] ? only : 1;
        var place = t * (keys.Length - 1);
        // Stopping at the last pair keeps index + 1 in range. Keys 1, 1, 1, 0 at t 0.75 give place
        // 2.25, and so 0.75.
        var index = Math.Min((int)place, keys.Length - 2);
        return Maths.Lerp(keys[index], keys[index + 1], place - index);
    }

    /// <summary>
    /// The order of the rolls matters: moving or adding one changes how a given seed looks.
    /// </summary>
    private void DrawParticle(Painter painter, double birth, Dice dice, Spread slice)
    {
        var age = (float)(_time - birth);
        var life = age / Lifetime.At(dice.Roll());
        // Written this way it also rejects NaN, which age 0 over lifetime 0 gives.
        if (life is not (>= 0 and < 1)) return;

        var direction = Maths.Direction(Shape.Direction.At(slice.At(dice.Roll())));
        // The square root spreads births evenly over the disc; a plain roll would crowd them at
        // the centre.
        var start = Shape.Area * new Vector2(dice.Roll() - 0.5f, dice.Roll() - 0.5f)
            + direction * Shape.Radius * MathF.Sqrt(dice.Roll());
        var (flown, fallen) = Travel(age);

        var toSurface = InWorldSpace ? PlaceAt(birth) * painter.WorldToSurface : painter.Matrix;
        var scale = toSurface.AxisLengths().Y;
        var center = Vector2.Transform(start + direction * Speed.At(dice.Roll()) * flown, toSurface);
        // Gravity is added after the transform, where y grows downwards, so the node's turn cannot
        // tilt it.
        center.Y += Gravity * fallen * scale;

        var width = Size.At(dice.Roll()) * Along(SizeOverLife, life) * scale;
        var nodeTurn = float.RadiansToDegrees(MathF.Atan2(-toSurface.M12, toSurface.M11));
        var turn = nodeTurn + Rotation.At(dice.Roll()) + Spin.At(dice.Roll()) * age;
        var color = Color * (StartColors.Length == 0 ? Color.White : dice.Pick(StartColors));
        var alpha = color.A * Along(AlphaOverLife, life);
        painter.DrawParticle(dice.Pick(Sprites), center, width, turn, color.WithAlpha(alpha));
    }

    /// <summary>The distances covered against the drag by a unit of speed and by a unit of gravity.</summary>
    private (float Flown, float Fallen) Travel(float age)
    {
        // Avoids dividing by a drag of zero or nearly zero. At drag 1 and age 1 the results are
        // about 0.63 and 0.37, against 1 and 0.5 without drag.
        if (Drag < 0.01f) return (age, age * age / 2);
        var flown = (1 - MathF.Exp(-Drag * age)) / Drag;
        return (flown, (age - flown) / Drag);
    }

    /// <summary>One particle's random numbers, which come out the same each time it is drawn.</summary>
    private struct Dice(int seed, int stream, long particle)
    {
        /// <summary>
        /// The cast to uint keeps the steady stream's -1 out of the seed's upper half.
        /// </summary>
        private ulong _state = Rng.Scramble(Rng.Scramble((ulong)seed << 32 | (uint)stream) + (ulong)particle);

        /// <summary>
        /// Keeps 24 bits, which a float holds exactly, so a roll is at least 0 and below 1.
        /// </summary>
        public float Roll() => (Rng.Scramble(_state += 0x9E3779B97F4A7C15) >> 40) / (float)(1 << 24);

        public T Pick<T>(T[] items) => items[(int)(Roll() * items.Length)];
    }
}
