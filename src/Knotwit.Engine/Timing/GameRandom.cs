namespace Knotwit.Engine;

/// <summary>Random integers for the game; a seed makes runs repeatable.</summary>
public sealed class GameRandom
{
    private Random m_Random;

    public GameRandom(int? seed) => m_Random = seed is int s ? new Random(s) : new Random();

    public void SetSeed(int seed) => m_Random = new Random(seed);

    /// <summary>An integer in [min, max); returns min when max ≤ min.</summary>
    public int Range(int min, int max) => max <= min ? min : m_Random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)m_Random.NextDouble() * (max - min);
}
