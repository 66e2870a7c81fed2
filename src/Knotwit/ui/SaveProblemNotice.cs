using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.UI;

/// <summary>
/// A small strip at the top of the window about the player's saved data: for as long as progress cannot be kept
/// on disk (a full or read-only disk, a saved file that may not be read), and for the first seconds after
/// something was told once (a damaged file kept aside and what was recovered from it). It takes no touches, so
/// play goes on under it, and it goes away by itself. It outlives scene loads; its canvas is made the first time
/// there is something to say, when a scene and its camera exist. Pictures the game shares leave it out.
/// </summary>
public sealed class SaveProblemNotice : Component
{
    public const string RootName = "SaveProblemNotice";
    public const int SortingOrder = 990;

    /// <summary>How long a sentence told once stays on the strip.</summary>
    public const double ToldSeconds = 20;

    private TextLabel? m_Label;
    private Image? m_Strip;
    private string? m_Shown;
    private PlayerNotices m_Notices = null!;
    private int m_ToldVersion;
    private double m_ToldUntil;
    private string? m_ToldText;

    /// <summary>The sentence on show, or null while there is nothing to say.</summary>
    public string? Shown => m_Shown;

    /// <summary>Adds the notice to <paramref name="world"/>; it watches the world's store from then on.</summary>
    public static SaveProblemNotice Create(World world)
    {
        var root = world.CreateObject(RootName);
        world.KeepAlive(root);
        return root.AddComponent<SaveProblemNotice>();
    }

    public override void Awake()
    {
        m_Notices = PlayerNotices.Of(World);
        m_Notices.Tell(World.Prefs.RecoveryNotice);
    }

    /// <summary>Runs <paramref name="capture"/> with the strip out of the picture.</summary>
    public static T Without<T>(World world, Func<T> capture)
    {
        var notice = world.Find(RootName);
        var wasActive = notice?.ActiveSelf ?? false;
        notice?.SetActive(false);
        try
        {
            return capture();
        }
        finally
        {
            if (wasActive) notice!.SetActive(true);
        }
    }

    public override void Update()
    {
        if (m_Notices.Version != m_ToldVersion)
        {
            m_ToldVersion = m_Notices.Version;
            m_ToldUntil = World.Clock.Time + ToldSeconds;
            m_ToldText = string.Join(" ", m_Notices.Told);
        }
        var told = World.Clock.Time < m_ToldUntil ? m_ToldText : null;
        var problem = World.Prefs.SaveProblem;
        var text = problem is null ? told : told is null ? problem : problem + " " + told;
        if (string.Equals(text, m_Shown, StringComparison.Ordinal)) return;
        m_Shown = text;
        if (text is null)
        {
            m_Strip?.Object.SetActive(false);
            return;
        }
        if (m_Label is null)
        {
            Object.AddComponent<Canvas>().SortingOrder = SortingOrder;
            // Along the top edge, above the screens' top rows; it takes no touches.
            m_Strip = UiKit.Panel(World, Object, "SaveProblemStrip", 0, 618, 720, 44, Theme.Shade);
            m_Label = UiKit.Label(World, m_Strip.Object, "SaveProblemText", text, 0, 0, 700, 42, 20, Theme.White);
        }
        // A longer report takes more lines, growing downwards from the top edge.
        var lines = Math.Clamp((text.Length + 69) / 70, 1, 5);
        var height = 22f + 24f * lines;
        m_Strip!.Object.LocalPosition = new Vector3(0, 640 - height / 2, 0);
        m_Strip.Object.GetComponent<RectTransform>()!.Size = new Vector2(720, height);
        m_Label.Object.GetComponent<RectTransform>()!.Size = new Vector2(700, height - 2);
        m_Label.Text = text;
        m_Strip.Object.SetActive(true);
    }
}
