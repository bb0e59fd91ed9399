using Engine.Core;
using Engine.Platform;
using Game.Defs;
using Game.Kits.Ads;

namespace Game.Flow;

/// <summary>
/// The level loading screen: when its bar is full it loads the gameplay scene of the stored
/// "Mode". With a mode that is none of the three it loads nothing and stays, full, on screen.
/// </summary>
public sealed class LoadingWait2 : LoadingBar
{
    bool toldUnknownMode;

    protected override void OnFull()
    {
        string mode = Preferences.GetString(ProgressKeys.Mode);
        if (GameModes.Named(mode) is { } known) SceneManager.LoadScene(known.Scene);
        else if (!toldUnknownMode)
        {
            toldUnknownMode = true;
            Log.Error($"level loading: the stored mode \"{mode}\" is not Wash, Stunt or Simulator; no level is loaded");
        }
        AdService.HideLargeBanner();
    }
}
