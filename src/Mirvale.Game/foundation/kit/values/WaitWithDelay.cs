namespace Kestrane.GameCore;

/// <summary>
/// A wait that ends once a condition has held without a break for more than some seconds of game time.
/// </summary>
public sealed class WaitWithDelay(Func<bool> predicate, float delay) : Waitable
{
    private float? lastTrue;

    public override bool IsDone
    {
        get
        {
            lastTrue = predicate() ? lastTrue ?? Time.Now : null;
            return lastTrue + delay < Time.Now;
        }
    }
}
