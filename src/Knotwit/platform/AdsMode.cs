namespace Knotwit.Platform;

/// <summary>How the desktop advert stand-in behaves.</summary>
public enum AdsMode
{
    /// <summary>Adverts load a second after start-up and after each show; a rewarded advert runs its countdown.</summary>
    Normal,
    /// <summary>As normal, but a rewarded advert grants its reward at once, without a countdown.</summary>
    Instant,
    /// <summary>The service starts but no advert ever loads.</summary>
    None,
    /// <summary>The service's initialisation fails, so nothing ever shows.</summary>
    Fail,
}
