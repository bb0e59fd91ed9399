using Engine.Platform;

namespace Game.Kits.Ads;

/// <summary>
/// The advertising service the menus and levels ask for banners and interstitials. This build
/// shows no advertisements: every request is a no-op that writes one log line, so the game's
/// flow around ads stays the same.
/// </summary>
public static class AdService
{
    /// <summary>The medium-rectangle banner at the bottom right, shown while a loading bar fills.</summary>
    public static void ShowLargeBanner() => Request("show large banner");

    public static void HideLargeBanner() => Request("hide large banner");

    public static void ShowSmartBanner() => Request("show smart banner");

    public static void HideSmartBanner() => Request("hide smart banner");

    public static void HideTopLeftBanner() => Request("hide top-left banner");

    public static void HideTopRightBanner() => Request("hide top-right banner");

    /// <summary>A full-screen advertisement between screens, when one is available.</summary>
    public static void ShowInterstitial() => Request("show interstitial");

    /// <summary>A video advertisement that gives nothing (the menu's quit button asks for one).</summary>
    public static void ShowVideo() => Request("show video");

    /// <summary>
    /// A rewarded video. With no ad network the video never finishes, so the reward callback is
    /// never called: nothing is given for an advertisement that was not watched.
    /// </summary>
    public static void ShowRewardedVideo(Action onFinished) => Request("show rewarded video (none available)");

    static void Request(string what) => Log.Debug($"ads: {what}");
}
