using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>What a class keeps for one run: one <typeparamref name="T"/> per world, made on first use and held by
/// the world, so that two runs in one process share nothing. Components reach it through <see cref="Of"/>; the
/// static accessors that scene assets and other classes call reach the running world's through
/// <see cref="Current"/>.</summary>
public static class RunState<T> where T : class, new()
{
    /// <summary>The one <typeparamref name="T"/> of <paramref name="world"/>. Main thread only.</summary>
    public static T Of(World world) => world.Services.GetOrAdd<T>();

    /// <summary>The running world's <typeparamref name="T"/>; null when no world runs.</summary>
    public static T? Current => World.Current is { } world ? Of(world) : null;
}
