/*
 * Supplies the expected outcomes that the theory in the other half of the class checks, one entry
 * per script. `Scripts` turns each entry's script name into a test case, and
 * `The_scripted_path_ends_as_expected` looks the entry up again by that name, plays the script
 * headlessly in a fresh data folder and compares the entry with the trace. Snapshot labels and
 * dump numbers in an entry refer to steps of the script itself, so a script and its entry have to
 * change together. Entries share no state, and their order here affects no check.
 */
using System.Text.Json;
using Knotwit.Controllers;
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Tests.Support;

namespace Knotwit.Desktop.Tests.Hosting;

/// <summary>The scripted paths and what each must show.</summary>
public sealed partial class PlayerPathTests
{
    /// <summary>
    /// Script names must be unique, because the test finds its entry with `Single`, which throws on
    /// a second match. A list left out defaults to empty, which switches its check off, except for
    /// `Scenes`: that is always compared whole, so an entry without it would demand that no scene
    /// loads. `Coins` needs one number for each prefs dump, while `Prefs` picks dumps by zero-based
    /// index: `(2, "CurrentLevel", "6")` reads the third dump and compares the stored value as
    /// text. `Events` may have other events in between, but `Scenes` and `Coins` may not. Each
    /// label used in `Shown` must belong to exactly one snapshot.
    /// </summary>
    private static readonly PlayerPath[] s_Paths =
    [
        new("economy/buy-hint.jsonl")
        {
            // This is the full list of scene loads, so it also proves that opening, closing and
            // reopening the hint stays within one visit: a reload would add a second "Level", as
            // it does in the advert-skip entry. That single visit is what the balances below rest
            // on. The level opens with 50 coins, the first hint leaves 50 - 10 = 40, and the
            // second opening still shows 40, so both dumps must hold 40; a second charge would
            // leave 30 and fail both the `Coins` check and the "hint again" text.
            Scenes = ["Start", "Level"],
            Events = ["analytics:level_start(level_id=3)"],
            // A hint costs 10 once per visit of a level.
            Coins = [40, 40],
            Shown =
            [
                Text("level open", "CoinText", "50"),
                Text("hint bought", "HintText", "Feed the fish to the cat"),
                Text("hint bought", "CoinText", "40"),
                Gone("hint closed", "HintPopup"),
                Text("hint again", "HintText", "Feed the fish to the cat"),
                Text("hint again", "CoinText", "40"),
                Gone("hint again", "NCPopup"),
            ],
        },
        new("economy/no-coins-advert-hint.jsonl")
        {
            Scenes = ["Start", "Level"],
            Events = ["ads:rewarded_loaded", "ads:rewarded_shown", "ads:rewarded_granted", "ads:rewarded_closed"],
            Never = ["ads:rewarded_skipped", "ads:rewarded_show_failed"],
            Coins = [0, 0],
            Shown =
            [
                Text("offer open", "Message", NoCoinPopupController.HintMessage),
                Gone("offer open", "HintPopup"),
                Text("advert playing", "AdCountdown", "Reward in 4"),
                Gone("advert playing", "HintPopup"),
                Gone("after advert", "AdCard"),
                Gone("after advert", "NCPopup"),
                Text("after advert", "HintText", "Shake the phone"),
                Text("hint again", "HintText", "Shake the phone"),
                Gone("hint again", "NCPopup"),
            ],
        },
        new("economy/no-coins-advert-skip.jsonl")
        {
            Scenes = ["Start", "Level", "Level"],
            Events = ["analytics:level_start(level_id=3)", "ads:rewarded_shown", "ads:rewarded_granted", "scene:Level", "analytics:level_start(level_id=4)"],
            Never = ["ads:rewarded_skipped"],
            Coins = [29],
            Prefs = [(0, "PlayerLastLevel", "3"), (0, "CurrentLevel", "4")],
            Shown =
            [
                Text("offer open", "Message", NoCoinPopupController.SkipMessage),
                Text("offer open", "TitleText", "level 3"),
                Text("after advert", "TitleText", "level 4"),
                Text("after advert", "CoinText", "29"),
                Gone("after advert", "NCPopup"),
            ],
        },
        new("economy/daily-gift.jsonl")
        {
            Options = ["--clock", Clock],
            Scenes = ["Start", "Level", "Level", "Level"],
            Coins = [55, 55, 60],
            Prefs =
            [
                (0, "FirstLaunchTime", "01/31/2027"), (0, "RewardClaimed", "1"), (0, "GetReward", "0"),
                (2, "FirstLaunchTime", "02/01/2027"), (2, "RewardClaimed", "1"),
            ],
            Shown =
            [
                Showing("gift waiting", "NotificationDot"),
                Text("gift open", "Five", "+5"),
                Showing("gift open", "ClaimReward"),
                Text("claimed", "ClaimedText", "You got 5 coins!\nCome back tomorrow for more."),
                Text("claimed", "CoinText", "55"),
                Gone("claimed", "ClaimReward"),
                Gone("gift again", "DailyRewardPopup"),
                Gone("gift again", "NotificationDot"),
                Text("later that day", "TitleText", "level 4"),
                Gone("later that day", "DailyRewardPopup"),
                Gone("later that day", "NotificationDot"),
                Showing("next day", "NotificationDot"),
                Text("next day claimed", "CoinText", "60"),
            ],
        },
        new("economy/spin-wheel.jsonl")
        {
            Options = ["--seed", "3"],
            Scenes = ["Start", "Level", "_SpinWheel", "Level"],
            Events = ["scene:_SpinWheel", "ads:rewarded_shown", "ads:rewarded_granted", "scene:Level", "analytics:level_start(level_id=6)"],
            // A skip costs 30; seed 3 stops the wheel on 30.
            Coins = [20, 50, 50],
            Prefs = [(2, "PlayerLastLevel", "5"), (2, "CurrentLevel", "6")],
            Shown =
            [
                Text("wheel", "CoinText", "20"),
                Showing("wheel", "SpinAdButton"),
                Showing("wheel", "Nothanks"),
                Gone("spinning", "SpinAdButton"),
                Gone("spinning", "Nothanks"),
                Text("prize", "PrizeHeading", "You won!"),
                Text("prize", "PrizeAmount", "+30 coins"),
                Text("prize", "CoinText", "50"),
                Gone("prize", "SpinAdButton"),
                Gone("prize closed", "SpinAdButton"),
                Gone("prize closed", "Nothanks"),
                Gone("controls back", "ThirtyCoin"),
                Showing("controls back", "SpinAdButton"),
                Showing("controls back", "Nothanks"),
                Text("next level", "TitleText", "level 6"),
                Text("next level", "CoinText", "50"),
            ],
        },
        new("economy/buy-pack.jsonl")
        {
            Scenes = ["Start", "Level", "Shop", "Level"],
            Events =
            [
                "scene:Shop", "store:initialized", "store:purchase_started", "store:purchase_confirmed", "store:delivered", "store:finished",
                "scene:Level",
            ],
            Never = ["store:pending", "store:purchase_failed", "store:purchase_cancelled"],
            Coins = [150],
            Shown =
            [
                Text("shop", "CoinText", "50"),
                Text("shop", "Canvas/SmallPack/BySmallPack/Price", "$0.99"),
                Text("store panel", "StoreProduct", "100 coins"),
                Text("store panel", "StorePrice", "$0.99"),
                Gone("bought", "StoreCard"),
                Text("bought", "CoinText", "150"),
                Text("back in level", "TitleText", "level 3"),
                Text("back in level", "CoinText", "150"),
            ],
        },
        new("economy/buy-pack-cancel.jsonl")
        {
            Scenes = ["Start", "Shop", "Start"],
            Events = ["store:initialized", "store:purchase_started", "store:purchase_cancelled", "scene:Start"],
            Never = ["store:purchase_confirmed", "store:delivered"],
            Coins = [20],
            Shown =
            [
                Text("store panel", "StoreProduct", "100 coins"),
                Gone("cancelled", "StoreCard"),
                Text("cancelled", "CoinText", "20"),
                Text("start", "GameTitle", "Knotwit"),
            ],
        },
        new("economy/settings-mute.jsonl")
        {
            Scenes = ["Start", "Settings", "Start", "Settings"],
            Prefs =
            [
                (0, "MusicVolume", "0"), (0, "FxVolume", "0"),
                (1, "MusicVolume", "1"), (1, "FxVolume", "0"),
            ],
            Shown = [Text("settings", "TitleText", "Settings"), Text("back at start", "GameTitle", "Knotwit")],
        },
        new("kit/rate-level5-four-stars.jsonl")
        {
            Scenes = ["Start", "Level", "Win", "_SpinWheel"],
            Events =
            [
                "analytics:WinLevel_5(Level=5)", "review:requested", "review:launched", "review:rated(stars=4)", "scene:Win", "scene:_SpinWheel",
            ],
            Never = ["review:dismissed"],
            Shown =
            [
                Text("level5-open", "TitleText", "level 5"),
                Text("tick-clap-and-review-panel", "ReviewTitle", "Thanks for rating Knotwit!"),
                Text("win-screen", "AnswerText", "Thank you for rating us. we love you..."),
                Gone("win-screen", "ReviewPanel"),
                Text("spin-wheel", "TitleText", "Lucky spin"),
                Showing("spin-wheel", "SpinAdButton"),
            ],
        },
        new("kit/rate-level5-leave-review.jsonl")
        {
            Scenes = ["Start", "Level", "Win", "_SpinWheel"],
            // The next button, pressed while the review panel is open, does nothing: the wheel comes after the panel goes.
            Events = ["analytics:WinLevel_5(Level=5)", "review:launched", "scene:Win", "review:dismissed", "scene:_SpinWheel"],
            Never = ["review:rated"],
            Shown =
            [
                Showing("review-panel-over-win-screen", "ReviewCard"),
                Text("review-panel-over-win-screen", "AnswerText", "Thank you for rating us. we love you..."),
                Showing("next-blocked-by-review-panel", "NextButton"),
                Showing("next-blocked-by-review-panel", "ReviewCard"),
                Text("spin-wheel", "TitleText", "Lucky spin"),
            ],
        },
        new("playthrough/levels-1-to-12.jsonl")
        {
            Scenes =
            [
                "Start", "Level", "Win", "Level", "Win", "Level", "Win", "Level", "Win", "Level", "Win", "_SpinWheel",
                "Level", "Win", "Level", "Win", "Level", "Win", "Level", "Win", "Level", "Win", "_SpinWheel",
                "Level", "Win", "Level", "Win",
            ],
            // Each level is won once, in order; the even levels' next button shows an interstitial first.
            Events =
            [
                "analytics:level_end(level_id=1)", "analytics:level_end(level_id=2)", "ads:interstitial_shown", "ads:interstitial_closed",
                "analytics:level_end(level_id=3)", "analytics:level_end(level_id=4)", "ads:interstitial_shown", "ads:interstitial_closed",
                "analytics:WinLevel_5(Level=5)", "review:rated(stars=4)", "scene:_SpinWheel",
                "analytics:level_end(level_id=6)", "ads:interstitial_shown", "ads:interstitial_closed",
                "analytics:level_end(level_id=7)", "analytics:level_end(level_id=8)", "ads:interstitial_shown", "ads:interstitial_closed",
                "analytics:level_end(level_id=9)", "analytics:level_end(level_id=10)", "scene:_SpinWheel",
                "analytics:level_end(level_id=11)", "analytics:level_end(level_id=12)", "scene:Win",
            ],
            Never = ["analytics:level_end(status=fail)", "analytics:level_end(level_id=5)"],
            Prefs = [(0, "PlayerLastLevel", "12"), (0, "WonlevelNumber", "12")],
            Shown =
            [
                Showing("interstitial 1", "CloseAd"),
                Showing("interstitial 4", "CloseAd"),
                Text("first wheel", "TitleText", "Lucky spin"),
                Text("second wheel", "TitleText", "Lucky spin"),
                Text("last win", "AnswerText", "He’s a dangerous vampire"),
                Showing("last win", "NextButton"),
            ],
        },
        new("progress/continue-after-level-1.jsonl")
        {
            Scenes = ["Start", "Level", "Win", "Start", "Level"],
            Events = ["analytics:level_end(status=win)", "scene:Start", "analytics:level_start(level_id=2)"],
            Prefs = [(0, "PlayerLastLevel", "1"), (0, "unlockedLevel", "1")],
            Shown = [Text("continued", "TitleText", "level 2")],
        },
        new("progress/skip-level-1-fresh.jsonl")
        {
            Scenes = ["Start", "Level", "Level", "LevelList", "Level", "Start", "Level"],
            Coins = [20],
            Prefs = [(0, "PlayerLastLevel", "1"), (0, "unlockedLevel", "1")],
            Never = ["analytics:level_start(level_id=3)"],
            Shown =
            [
                Text("after skip", "TitleText", "level 2"),
                Text("from the list", "TitleText", "level 2"),
                Text("continued", "TitleText", "level 2"),
            ],
        },
        new("progress/skip-level-10-leave-wheel.jsonl")
        {
            Scenes = ["Start", "Level", "_SpinWheel", "Start", "Level"],
            Coins = [20],
            Prefs = [(0, "PlayerLastLevel", "10"), (0, "unlockedLevel", "10"), (0, "WonlevelNumber", "9")],
            Shown = [Text("wheel", "TitleText", "Lucky spin"), Text("continued", "TitleText", "level 11")],
        },
        new("progress/level-4-trunk-back.jsonl")
        {
            Scenes = ["Start", "Level", "Win"],
            Events = ["analytics:level_end(status=fail)", "analytics:level_end(status=win)", "scene:Win"],
            Once = ["analytics:level_end(status=fail)", "analytics:level_end(status=win)"],
        },
        new("progress/rate-level5-one-star.jsonl")
        {
            Scenes = ["Start", "Level", "Win"],
            Never = ["analytics:WinLevel_5"],
            Prefs = [(0, "PlayerLastLevel", "5"), (0, "WonlevelNumber", "5")],
            Shown = [Text("win screen", "AnswerText", "Thank you for rating us. we love you...")],
        },
        new("progress/coins-near-the-top.jsonl")
        {
            Scenes = ["Start", "Level", "Shop"],
            Events = ["store:delivered"],
            Coins = [int.MaxValue],
            Shown = [Text("bought", "CoinText", "2147483647")],
        },
        new("progress/start-reloaded.jsonl")
        {
            Scenes = ["Start", "Start", "Start", "Settings", "Start"],
            NotTwice = ["analytics:login"],
            Shown = [Text("start", "GameTitle", "Knotwit")],
        },
        new("progress/wrong-then-right.jsonl")
        {
            Scenes = ["Start", "Level", "Win"],
            Events = ["analytics:level_end(status=fail)", "analytics:level_end(status=win)", "scene:Win"],
            Shown = [Showing("tick", "Content")],
        },
    ];
}
