using Knotwit.Art;
using Knotwit.Controllers;
using Knotwit.Engine;
using Knotwit.UI;

namespace Knotwit.Levels;

/// <summary>Level 68: three people, one of them a thief, and a policeman. The thief looks as calm as the others
/// until the policeman is brought near him (the level's trigger area round the third person): then he sweats,
/// and tapping the sweating man wins. Tapping the other two fails.</summary>
public sealed class Level_068 : BaseLevel, ILevelTemplate, ITriggerEnter2D, ITriggerExit2D
{
    public const string PoliceTag = "police";
    public const float PoliceReturnSpeed = 1000;

    public static readonly System.Numerics.Vector3 PolicePosition = new(-230, -330, 0);

    public SceneObject? CorrectAnswer;
    /// <summary>The third person, calm.</summary>
    public SceneObject? GoodRobber;
    /// <summary>The third person, sweating.</summary>
    public SceneObject? SwettyRob;
    public SceneObject? Police;

    public Level_068() => LevelId = LevelNu = 68;

    protected override int LevelId { get; set; }
    protected override int LevelNu { get; set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Object.Tag == PoliceTag) Sweat(true);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (other.Object.Tag == PoliceTag) Sweat(false);
    }

    private void Sweat(bool sweating)
    {
        SwettyRob?.SetActive(sweating);
        GoodRobber?.SetActive(!sweating);
    }

    /// <summary>Bound to the policeman's release: let go under the bars or off the screen, he walks back.</summary>
    public void OnPoliceDrop()
    {
        if (Police is not null && LevelKit.OffLevel(Police.LocalPosition)) GlideHome(Police, PolicePosition, PoliceReturnSpeed);
    }

    public override void LevelWin() => StandardWin(CorrectAnswer);
    public override void LevelFail() => StandardFail();

    /// <summary>He is caught: the policeman stays by him.</summary>
    protected override void AfterWin()
    {
        if (Police?.GetComponent<DragDrop>() is { } drag) drag.Enabled = false;
    }

    // ---- the template ----------------------------------------------------

    private const float PeopleY = 90;
    private const float ThiefX = 230;

    public static SceneObject Build(World world, SceneObject? parent)
    {
        var level = LevelKit.Root<Level_068>(world, parent, out var root);
        LevelKit.Question(world, root, "One of them is a thief. Who is it?");
        LevelKit.Art(world, root, "Floor", Scenery.Floor, 0, -400);

        LevelKit.Tappable(world, root, "LevelFail_Woman", Suspects.Woman, -ThiefX, PeopleY, level.LevelFail);
        LevelKit.Tappable(world, root, "LevelFail_Grandpa", Suspects.Grandpa, 0, PeopleY, level.LevelFail);
        // The calm thief answers nothing: the riddle is to make him show himself.
        level.GoodRobber = LevelKit.Art(world, root, "GoodRobber", Suspects.CalmThief, ThiefX, PeopleY).Object;
        level.SwettyRob = LevelKit.Hidden(LevelKit.Tappable(world, root, "SwettyRob", Suspects.SweatingThief, ThiefX, PeopleY, level.LevelWin).Object);
        level.CorrectAnswer = LevelKit.Solution(world, root, ThiefX, PeopleY + 40, 300);
        // Near the thief: beside him or in front of him, not by the man in the middle.
        LevelKit.Trigger(root, 260, 700, ThiefX + 50, PeopleY - 150);

        var police = LevelKit.Draggable(world, root, "Police", Suspects.Policeman, PolicePosition, PoliceTag, 0.8f);
        LevelKit.Trigger(police.Object, 100, 200);
        police.OnDrop.AddListener(level.OnPoliceDrop);
        level.Police = police.Object;
        return root;
    }
}
