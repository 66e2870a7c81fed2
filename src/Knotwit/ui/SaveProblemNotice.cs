using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>
/// A small strip at the top of the window while the player's progress cannot be kept on disk (a full or
/// read-only disk, a saved file that may not be read). It takes no touches, so play goes on under it, and it
/// goes away by itself once saving works again. It outlives scene loads; its canvas is made the first time
/// there is something to say, when a scene and its camera exist.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string RootName = "SaveProblemNotice";
    public const int SortingOrder = 990;

    private TextLabel? m_Label;
    private string? m_Shown;

    /// <summary>The sentence on show, or null while saving works.</summary>
    public string? Shown => m_Shown;

    /// <summary>Adds the notice to <paramref name="world"/>; it watches the world's store from then on.</summary>
    public static SaveProblemNotice Create(World world)
    {
        var root = world.CreateObject(RootName);
        world.KeepAlive(root);
        return root.AddComponent<SaveProblemNotice>();
    }

    public override void Update()
    {
        var problem = World.Prefs.SaveProblem;
        if (ReferenceEquals(problem, m_Shown)) return;
        m_Shown = problem;
        if (problem is null)
        {
            m_Label?.Object.Parent?.SetActive(false);
            return;
        }
        if (m_Label is null)
        {
            Object.AddComponent<Canvas>().SortingOrder = SortingOrder;
            // Along the top edge, above the screens' top rows; it takes no touches.
            var strip = UiKit.Panel(World, Object, "SaveProblemStrip", 0, 618, 720, 44, Theme.Shade).Object;
            m_Label = UiKit.Label(World, strip, "SaveProblemText", problem, 0, 0, 700, 42, 20, Theme.White);
        }
        m_Label.Text = problem;
        m_Label.Object.Parent!.SetActive(true);
    }
}
