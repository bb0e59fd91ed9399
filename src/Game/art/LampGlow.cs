using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>The halos of lamps (the airport's ground lamps, a plane's navigation lights): glows that shine only at night, as the lamps' light does.</summary>
internal static class LampGlow
{
    /// <summary>Adds the halos of lamps at points in an object's space, each in its colour, <paramref name="size"/> metres across within a range of pixels.</summary>
    public static GlowPoints AddTo(GameObject go, Vector3[] points, Color[] colours, float size, float minPixels, float maxPixels)
    {
        var glow = go.AddComponent<GlowPoints>();
        glow.Points = points;
        glow.Colors = colours;
        glow.Size = size;
        glow.MinPixels = minPixels;
        glow.MaxPixels = maxPixels;
        glow.WithLocalLights = true;
        return glow;
    }
}
