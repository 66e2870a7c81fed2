using System.Collections;

namespace Knotwit.Levels;

/// <summary>Level 2: a mouse walks in to the cheese; once it stands still, the tin dragged down over it wins.
/// Moving the tin earlier scares the mouse home; it comes back 1.5 s after it got there.</summary>
public sealed partial class Level_002 : BaseLevel, ILevelTemplate
{
    public const string HintText = "Cover the mouse with the tin when it comes to eat the cheese";
    public const string WinText = "Thank you so much. The mice was such a trouble";

    /// <summary>The tin's local y at or below which it covers the mouse.</summary>
    public const float RatClosedY = -196;
    public const float RatWalkSpeed = 250;
    public const float RatEscapeSpeed = 600;
    public const float TinReturnSpeed = 500;
    public const float ComeBackDelay = 1.5f;

    public static readonly Vector3 TinPosition = new(-110, 60, 0);
    public static readonly Vector3 RatStartPosition = new(550, -290, 0);
    public static readonly Vector3 RatEndPosition = new(-100, -290, 0);

    private static readonly Vector3 s_TurnRound = new(0, -180, 0);

    public SceneObject? RatTransform;
    public SceneObject? TinTransform;

    private bool m_TinMoved;
    private bool m_RatInPosition;
    private bool m_Win;
    /// <summary>"Move" is on its way for the current flight: scheduled once the mouse is home, also when it was
    /// still at home as the tin moved again (else it would never walk in again).</summary>
    private bool m_MovePending;

    public override void Awake()
    {
        base.Awake();
        if (TinTransform is not null) TinTransform.LocalPosition = TinPosition;
        if (RatTransform is not null) RatTransform.LocalPosition = RatStartPosition;
    }

    public override void Update()
    {
        if (m_RatInPosition || RatTransform is null) return;
        if (m_TinMoved)
        {
            Glide.Toward(RatTransform, RatStartPosition, RatEscapeSpeed, Time.DeltaTime);
            if (!m_MovePending && RatTransform.LocalPosition.X >= RatStartPosition.X)
            {
                m_MovePending = true;
                RatTransform.Rotate(s_TurnRound);
                Invoke(nameof(Move), ComeBackDelay);
            }
        }
        else if (Glide.Toward(RatTransform, RatEndPosition, RatWalkSpeed, Time.DeltaTime) && RatTransform.LocalPosition.X <= RatEndPosition.X)
        {
            m_RatInPosition = true;
        }
    }

    /// <summary>Bound to every drag step of the tin.</summary>
    public void OnTinDragging()
    {
        if (m_RatInPosition)
        {
            if (TinTransform is not null && TinTransform.LocalPosition.Y <= RatClosedY && !m_Win)
            {
                m_Win = true;
                LevelWin();
            }
            return;
        }
        if (!m_TinMoved) RatTransform?.Rotate(s_TurnRound);
        m_TinMoved = true;
    }

    /// <summary>Bound to the tin's release: too early is a wrong answer and the tin goes back up.</summary>
    public void ResetTinPosition()
    {
        if (!m_RatInPosition) StartRoutine(FailAndReturnTin());
    }

    private IEnumerator FailAndReturnTin()
    {
        LevelFail();
        if (TinTransform is null) yield break;
        while (Glide.Toward(TinTransform, TinPosition, TinReturnSpeed, Time.DeltaTime)) yield return null;
    }

    /// <summary>The mouse walks in again.</summary>
    private void Move()
    {
        m_TinMoved = false;
        m_MovePending = false;
    }

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var k = Kit(world, parent, out var level);
        k.Question("A mouse keeps stealing the cheese. Catch it!");
        k.Art("Floor", Scenery.Floor, 0, -385);
        k.Art("MouseHole", Scenery.MouseHole, 315, -297);
        k.Art("Cheese", Food.Cheese, -190, -312, 0.8f);
        level.RatTransform = k.Art("RatTransform", Mouse.Walking, 550, -290, 0.8f).Object;

        var tin = k.Draggable("TinTransform", Things.Tin, Level_002.TinPosition, scale: 1.25f);
        tin.ForceX = true;
        tin.OnDragging.AddListener(level.OnTinDragging);
        tin.OnDrop.AddListener(level.ResetTinPosition);
        level.TinTransform = tin.Object;
        return k.Root;
    }
}
