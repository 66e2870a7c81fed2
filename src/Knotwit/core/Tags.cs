namespace Knotwit.Core;

/// <summary>The tags by which scene objects find each other, each written once. Their odd spellings
/// ("LevelSkipHalder", "PopupHalder") are kept: scenes and levels are tagged with exactly these texts.</summary>
public static class Tags
{
    public const string UICanvas = "UICanvas";
    public const string SceneManager = "SceneManager";
    public const string LevelTitle = "Level_title";
    public const string BoolKeeper = "BoolKeeper";
    public const string LevelSkipHalder = "LevelSkipHalder";
    public const string PopupHalder = "PopupHalder";
    public const string PlayerManager = "PlayerManager";
    public const string LowerBar = "LowerBar";
    public const string FxSoundController = "FxSoundController";
    public const string BgSoundController = "BgSoundController";
    public const string DailyRewardHelper = "DailyRewardHelper";
    public const string GiftButton = "gift_Button";
    public const string IARHelper = "IARHelper";
    public const string SpinWheel = "SpinWheel";
    public const string ShakeDetector = "ShakeDetector";
    public const string DraggablePointIcon = "DraggablePointIcon";
    public const string DraggableGiftIcon = "DraggableGiftIcon";

    /// <summary>The element spanning the level area, between the header and the lower bar.</summary>
    public const string LevelArea = "LevelArea";
}
