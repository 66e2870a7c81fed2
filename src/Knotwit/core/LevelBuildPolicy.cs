namespace Knotwit.Core;

/// <summary>What a level template that throws while building does: in the game it is logged and the player is
/// taken back to the level list; tests register one that rethrows, so a broken level fails its test.</summary>
public sealed class LevelBuildPolicy
{
    public bool Rethrow { get; init; }
}
