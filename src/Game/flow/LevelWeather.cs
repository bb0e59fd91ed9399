using Engine.Core;
using Game.Defs;

namespace Game.Flow;

/// <summary>
/// Puts up the weather a level starts in, through the same controller calls as the weather
/// buttons. It waits for the first frame, after the controller's start has cleared the rain flag.
/// </summary>
public sealed class LevelWeather : Component
{
    public LevelSky Sky;
    public GamePlay? Game;
    public AirportRain? Rain;

    protected override void Update()
    {
        if (Game is null) return;
        Enabled = false;
        if (Sky == LevelSky.Night) Game.Night();
        if (Sky == LevelSky.Rain)
        {
            Game.Rain();
            Rain?.Begin();
        }
    }
}
