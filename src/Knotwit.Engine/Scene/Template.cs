namespace Knotwit.Engine;

/// <summary>A template builds a tree of objects under the given parent and returns its root.
/// Creation steps of the new components run after the builder returns, before instantiation returns.</summary>
public delegate SceneObject Template(World world, SceneObject? parent);

/// <summary>A scene builder creates the objects of a scene in an empty world.</summary>
public delegate void SceneBuilder(World world);
