using Engine.Core;
using Game.Kits.Ads;

namespace Game.Flow;

/// <summary>A start-up loading screen with a bar: when the bar is full it opens <see cref="menu"/> and closes itself.</summary>
public sealed class LoadingWait1 : LoadingBar
{
    /// <summary>The object opened when the bar is full.</summary>
    public GameObject? menu;

    protected override void OnFull()
    {
        menu?.SetActive(true);
        GameObject.SetActive(false);
        AdService.HideLargeBanner();
    }
}
