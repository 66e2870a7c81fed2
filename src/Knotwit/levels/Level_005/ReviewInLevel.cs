using Knotwit.Levels;

namespace Knotwit.Helpers;

/// <summary>Level 5: the player rates the game with stars. Two stars or more open the review flow and win the
/// level fully (win event, clap, tick); none or one star only moves the player on with the tick. Both store
/// "PlayerLastLevel" and "WonlevelNumber", so the win screen shows this level's text either way. Neither path logs a level-start or level-end event. The rating lives in the scene's BoolKeeper.</summary>
public sealed partial class ReviewInLevel : BaseLevel, ILevelTemplate
{
    private int m_Rating;

    public Image? Star_1;
    public Image? Star_2;
    public Image? Star_3;
    public Image? Star_4;
    public Image? Star_5;
    public Picture? YellowStar;
    public Picture? BWStar;
    private BoolKeeper? m_BoolKeeper;
    public IARHelper? IARHelper;

    /// <summary>Stars chosen so far, 0 when none.</summary>
    public int Rating => m_BoolKeeper?.Rating ?? m_Rating;

    public override void Start()
    {
        BaseStart();
        m_BoolKeeper = BoolKeeper.Find(World);
        IARHelper = World.Tagged<IARHelper>(Helpers.IARHelper.TagName);
        if (m_BoolKeeper is not null) m_BoolKeeper.Rating = 0;
        ShowStars(0);
    }

    public void One_Star() => Choose(1);
    public void Two_Star() => Choose(2);
    public void Three_Star() => Choose(3);
    public void Four_Star() => Choose(4);
    public void Five_Star() => Choose(5);

    public void RateUs()
    {
        if (Rating > 1)
        {
            IARHelper?.RateUs();
            LevelWin();
            return;
        }
        if (!BeginWin()) return;
        // The win screen that follows shows this level's text, as it does after a higher rating.
        StoreWin();
        ShowTick();
        LoadWinScene();
    }

    public override void LevelWin()
    {
        if (!BeginWin()) return;
        SendWinEvent();
        StoreWin();
        PlayClap();
        ShowTick();
        LoadWinScene();
    }

    public override void LevelFail()
    {
        if (!Won) ShowCross();
    }

    private void Choose(int stars)
    {
        m_Rating = stars;
        if (m_BoolKeeper is not null) m_BoolKeeper.Rating = stars;
        ShowStars(stars);
    }

    private void ShowStars(int chosen)
    {
        Image?[] stars = [Star_1, Star_2, Star_3, Star_4, Star_5];
        for (var i = 0; i < stars.Length; i++)
        {
            if (stars[i] is { } star) star.Picture = i < chosen ? YellowStar : BWStar;
        }
    }
}
