using System.Numerics;
using Knotwit.Engine;

namespace Knotwit.Levels;

/// <summary>Level 3: a fish, an apple and a biscuit; only the fish dropped on the cat wins. Letting go of the
/// apple or the biscuit is a wrong answer, and it slides back.</summary>
public sealed class Level_003 : BaseLevel, IDropHandler
{
    public const string FishTag = "DraggableFish";
    public const float ReturnSpeed = 1000;

    public static readonly Vector3 FishPosition = new(-200, -290, 0);
    public static readonly Vector3 ApplePosition = new(0, -290, 0);
    public static readonly Vector3 BiscuitPosition = new(200, -290, 0);

    public SceneObject? FishTransform;
    public SceneObject? AppleTransform;
    public SceneObject? BiscuitTransform;

    private int m_LevelId;
    private int m_LevelNu;

    public Level_003()
    {
        LevelId = 3;
        LevelNu = 3;
    }

    protected override int LevelId { get => m_LevelId; set => m_LevelId = value; }
    protected override int LevelNu { get => m_LevelNu; set => m_LevelNu = value; }

    public override void Awake()
    {
        base.Awake();
        if (FishTransform is not null) FishTransform.LocalPosition = FishPosition;
        if (AppleTransform is not null) AppleTransform.LocalPosition = ApplePosition;
        if (BiscuitTransform is not null) BiscuitTransform.LocalPosition = BiscuitPosition;
    }

    /// <summary>A drop over the level (the template leaves only the cat to catch it).</summary>
    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag is { } dragged && dragged.Tag == FishTag) LevelWin();
    }

    public void ResetApplePosition() => FailAndReturn(AppleTransform, ApplePosition);

    public void ResetBiscuitPosition() => FailAndReturn(BiscuitTransform, BiscuitPosition);

    private void FailAndReturn(SceneObject? item, Vector3 home)
    {
        LevelFail();
        if (item is not null) StartRoutine(Glide.Routine(this, item, home, ReturnSpeed));
    }

    public override void LevelWin() => StandardWin();
    public override void LevelFail() => StandardFail();
}
