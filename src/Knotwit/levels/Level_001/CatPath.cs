namespace Knotwit.Levels;

/// <summary>One of level 1's paths: its id (the letter on its button) and its way points in order.</summary>
public sealed record CatPath(string Id, IReadOnlyList<SceneObject> Points);
