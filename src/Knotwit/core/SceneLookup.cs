using Knotwit.Engine;

namespace Knotwit.Core;

/// <summary>How a component finds the partners of its scene: by tag, once (when it wakes or starts, or on first
/// use), never on every call. A partner it cannot work without is required, and a scene without it is an error
/// that names both; the others read as null.</summary>
public static class SceneLookup
{
    /// <summary>The <typeparamref name="T"/> on the first active object tagged <paramref name="tag"/>; null when
    /// the scene has none.</summary>
    public static T? Tagged<T>(this World world, string tag) where T : class =>
        world.FindWithTag(tag)?.GetComponent<T>();

    /// <summary>The partner in <paramref name="kept"/> while it lives; else the one tagged <paramref name="tag"/> now,
    /// kept there for the next call. For a partner asked for often, or first needed after the scene is built.</summary>
    public static T? Kept<T>(this World world, ref T? kept, string tag) where T : Component
    {
        if (kept is { IsAlive: true }) return kept;
        kept = world.Tagged<T>(tag);
        return kept is { IsAlive: true } ? kept : null;
    }

    /// <summary>As <see cref="Tagged{T}"/>, for a partner <paramref name="owner"/> cannot work without.</summary>
    public static T RequireTagged<T>(this Component owner, string tag) where T : class =>
        owner.World.Tagged<T>(tag) ?? throw new MissingPartnerException(
            $"Missing {typeof(T).Name} (on an object tagged \"{tag}\") for {owner}.");
}

/// <summary>A component's scene lacks a partner it cannot work without.</summary>
public sealed class MissingPartnerException(string message) : InvalidOperationException(message);
