using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;

namespace Engine.Desktop;

/// <summary>
/// Draws the sky dome around the eye after the solid surfaces, on the far plane and without writing
/// depth, so it shows only where nothing else was drawn. Performance: the sky's shading is paid for
/// the open sky alone, not for every pixel of the screen.
/// </summary>
internal sealed class SkyRenderer : IDisposable
{
    readonly SkyProgram gradient = new(), textured = new("SKY_TEXTURE");

    /// <summary>The dome's mesh, kept in the cache across scenes.</summary>
    public EngineMesh Dome { get; } = MeshFactory.Sphere(1f, 32, 16, "SkyDome");

    public void Draw(GpuCache cache, RenderSettings settings, Vector3 eyeRh, float radius, Vector3 sunDirectionRh, Vector3 sunColorTimesIntensity)
    {
        if (!cache.TryGetMesh(Dome, out var dome)) return;
        var skybox = settings.Skybox;
        var sky = skybox is null ? gradient : textured;
        if (skybox is not null) sky.Program.SetMainMap(cache.Texture(skybox.MainTexture), RaylibSpace.Color(skybox.Color));
        sky.Set(settings, sunDirectionRh, sunColorTimesIntensity);

        // Depth 1 passes Raylib's less-or-equal test where the cleared depth is still untouched.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var placement = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eyeRh));
        Raylib.DrawMesh(dome, sky.Program.Material, placement);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        gradient.Program.Dispose();
        textured.Program.Dispose();
    }

    /// <summary>One of the two sky programs and its uniforms.</summary>
    sealed class SkyProgram
    {
        readonly int zenith, horizon, ground, fog, haze, sunDirection, sunColor, sunCos, cloudCover;

        public SkyProgram(params string[] defines)
        {
            Program = new ShaderProgram(ShaderSources.SkyVertex, ShaderSources.SkyFragment, instanced: false, defines);
            zenith = Program.Location("zenithColor");
            horizon = Program.Location("horizonColor");
            ground = Program.Location("groundColor");
            fog = Program.Location("fogColor");
            haze = Program.Location("haze");
            sunDirection = Program.Location("sunDirection");
            sunColor = Program.Location("sunColor");
            sunCos = Program.Location("sunCos");
            cloudCover = Program.Location("cloudCover");
        }

        public ShaderProgram Program { get; }

        public void Set(RenderSettings settings, Vector3 sunDirectionRh, Vector3 sunColorTimesIntensity)
        {
            Program.Set(zenith, RaylibSpace.Rgb(settings.SkyZenithColor));
            Program.Set(horizon, RaylibSpace.Rgb(settings.SkyHorizonColor));
            Program.Set(ground, RaylibSpace.Rgb(settings.GroundColor));
            Program.Set(fog, RaylibSpace.Rgb(settings.FogColor));
            // How much fog lies over ground a kilometre away: the horizon takes that much of the fog's colour.
            float far = settings.FogDensity * 1000f;
            Program.Set(haze, settings.FogEnabled ? 1f - MathF.Exp(-far * far) : 0f);
            Program.Set(sunDirection, sunDirectionRh);
            Program.Set(sunColor, sunColorTimesIntensity);
            float halfAngle = settings.SunSize * 0.5f * ScalarMath.Deg2Rad;
            Program.Set(sunCos, settings.SunSize > 0f ? MathF.Cos(halfAngle) : 2f);
            Program.Set(cloudCover, Math.Clamp(settings.CloudCover, 0f, 1f));
        }
    }
}
