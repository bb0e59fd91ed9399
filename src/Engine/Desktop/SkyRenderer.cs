using System.Numerics;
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
    readonly ShaderProgram program = new(ShaderSources.SkyVertex, ShaderSources.SkyFragment, instanced: false);
    readonly int useTexture, zenith, horizon, ground, fog, haze, sunDirection, sunColor, sunCos;

    public SkyRenderer()
    {
        useTexture = program.Location("useTexture");
        zenith = program.Location("zenithColor");
        horizon = program.Location("horizonColor");
        ground = program.Location("groundColor");
        fog = program.Location("fogColor");
        haze = program.Location("haze");
        sunDirection = program.Location("sunDirection");
        sunColor = program.Location("sunColor");
        sunCos = program.Location("sunCos");
    }

    /// <summary>The dome's mesh, kept in the cache across scenes.</summary>
    public EngineMesh Dome { get; } = MeshFactory.Sphere(1f, 32, 16, "SkyDome");

    public void Draw(GpuCache cache, RenderSettings settings, Vector3 eyeRh, float radius, Vector3 sunDirectionRh, Vector3 sunColorTimesIntensity)
    {
        if (!cache.TryGetMesh(Dome, out var dome)) return;
        var skybox = settings.Skybox;
        program.SetMainMap(cache.Texture(skybox?.MainTexture), RaylibSpace.Color(skybox?.Color ?? Engine.Mathematics.Color.White));
        program.Set(useTexture, skybox is null ? 0 : 1);
        program.Set(zenith, RaylibSpace.Rgb(settings.SkyZenithColor));
        program.Set(horizon, RaylibSpace.Rgb(settings.SkyHorizonColor));
        program.Set(ground, RaylibSpace.Rgb(settings.GroundColor));
        program.Set(fog, RaylibSpace.Rgb(settings.FogColor));
        // How much fog lies over ground a kilometre away: the horizon takes that much of the fog's colour.
        float far = settings.FogDensity * 1000f;
        program.Set(haze, settings.FogEnabled ? 1f - MathF.Exp(-far * far) : 0f);
        program.Set(sunDirection, sunDirectionRh);
        program.Set(sunColor, sunColorTimesIntensity);
        float halfAngle = settings.SunSize * 0.5f * MathF.PI / 180f;
        program.Set(sunCos, settings.SunSize > 0f ? MathF.Cos(halfAngle) : 2f);

        // Depth 1 passes Raylib's less-or-equal test where the cleared depth is still untouched.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        var placement = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eyeRh));
        Raylib.DrawMesh(dome, program.Material, placement);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose() => program.Dispose();
}
