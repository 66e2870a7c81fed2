using Knotwit.Engine;

namespace Knotwit.Controllers;

/// <summary>The rule both sound players share: the copy that came first stays.</summary>
internal static class SoundPlayers
{
    public static bool IsDuplicate(SceneObject self, string tag)
    {
        var all = new List<SceneObject>();
        self.World.FindAllWithTag(tag, all);
        foreach (var o in all)
        {
            if (!ReferenceEquals(o, self) && o.IsAlive && !o.IsDestroyPending) return true;
        }
        return false;
    }
}
