namespace Kestrane.GameCore;

/// <summary>Curves that lead from 0 at t = 0 to 1 at t = 1.</summary>
public static class EasingFunctions
{
    public static float easeInOutQuad(float t) => t < 0.5f ? 2 * t * t : (4 - 2 * t) * t - 1;
}
