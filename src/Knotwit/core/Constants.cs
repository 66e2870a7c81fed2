using Knotwit.Core;

namespace Knotwit.Helpers;

/// <summary>Keys of the preference store and the game's two numbers. Stored progress depends on these exact texts.</summary>
public static class Constants
{
    public const int DefaultPoints = 50;
    public const int LevelCount = 100;

    public const string UnlockedLevel = "unlockedLevel";
    public const string LevelReached = "levelReached";
    public const string PlayerLastLevel = "PlayerLastLevel";
    public const string LevelNumber = "LevelNumber";
    public const string WonLevelNumber = "WonlevelNumber";
    public const string CurrentLevel = "CurrentLevel";
    public const string Coin = "coin";
    public const string LevelTitle = Tags.LevelTitle;
    public const string FirstLaunchTime = "FirstLaunchTime";
    public const string GetReward = "GetReward";
    public const string RewardClaimed = "RewardClaimed";
}
