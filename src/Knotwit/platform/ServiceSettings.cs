namespace Knotwit.Platform;

/// <summary>How the desktop stand-ins of the phone services behave; set from the command line or by tests.</summary>
public sealed class ServiceSettings
{
    /// <summary>The analytics dependency check reports a failure.</summary>
    public bool AnalyticsFails { get; set; }

    /// <summary>Review flow requests complete with an error, so no review panel shows.</summary>
    public bool ReviewFails { get; set; }

    /// <summary>How the advert stand-in behaves (normal, instant, none, fail).</summary>
    public AdsMode AdsMode { get; set; }

    /// <summary>The store stand-in's initialisation fails, so nothing can be bought.</summary>
    public bool StoreFails { get; set; }

    /// <summary>Which platform store the stand-in plays; only the Apple store restores transactions.</summary>
    public StorePlatform StorePlatform { get; set; } = OperatingSystem.IsMacOS() || OperatingSystem.IsIOS() ? StorePlatform.AppleAppStore : StorePlatform.GooglePlay;

    /// <summary>The game's store page, at the end of the share text; an http or https address (null = the default).</summary>
    public string? StoreLink { get; set; }

    /// <summary>The longest store link taken; far past any real store page, short enough for a share text.</summary>
    public const int MaxStoreLinkLength = 2000;

    /// <summary>Whether <paramref name="link"/> can be a store link: an absolute http or https address.</summary>
    public static bool IsWebAddress(string? link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
