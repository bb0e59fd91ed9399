using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Rain on the cockpit's glass, on the cockpit camera's object: while it rains (the scene's ground
/// is wet) and this camera is the one drawn, drops land on the view, the bigger ones run down the
/// glass when the plane is slow, and the airflow blows them up and off to the sides, stretched,
/// the faster the plane goes. Drawn through the camera's <see cref="ViewOverlay"/>, under the HUD.
/// Placed by a <see cref="RandomStream"/> of its own, so the glass takes no numbers from the
/// game's draws and replays stay equal; makes nothing while it runs.
/// </summary>
public sealed class CockpitRain : Component
{
    /// <summary>The most drops on the glass at once.</summary>
    public const int MaxDrops = 64;

    /// <summary>Speed in metres a second from which the airflow pushes drops off the glass.</summary>
    public const float AirflowFrom = 12f;

    const int Seed = 0x91a55;
    const float LandTime = 0.08f;

    struct Drop
    {
        public Vector2 At;        // in screen heights from the top-left (x up to the aspect)
        public Vector2 Velocity;  // screen heights a second
        public float Size, Age, Life, RunAfter;
        public bool Alive;
    }

    readonly RandomStream random = new(Seed);
    readonly Drop[] drops = new Drop[MaxDrops];
    Camera? camera;
    ViewOverlay? overlay;
    Vector3 lastPosition;
    bool hasLast;
    float spawnDebt;

    /// <summary>Drops on the glass now.</summary>
    public int DropCount { get; private set; }

    /// <summary>Adds the rain on the glass to a cockpit camera's object.</summary>
    public static CockpitRain AddTo(GameObject cockpitCamera)
    {
        var overlay = cockpitCamera.GetComponent<ViewOverlay>() ?? cockpitCamera.AddComponent<ViewOverlay>();
        overlay.Texture = DropTexture();
        overlay.Sprites = new OverlaySprite[MaxDrops];
        return cockpitCamera.AddComponent<CockpitRain>();
    }

    protected override void Awake()
    {
        camera = GetComponent<Camera>();
        overlay = GetComponent<ViewOverlay>();
    }

    protected override void Update()
    {
        if (camera is null || overlay is null) return;
        float dt = Time.DeltaTime;
        var position = Transform.Position;
        float speed = hasLast && dt > 0f ? Vector3.Distance(position, lastPosition) / dt : 0f;
        lastPosition = position;
        hasLast = true;

        float rain = RainOnGlass();
        if (rain <= 0f)
        {
            if (DropCount > 0) Clear();
            overlay.Count = 0;
            return;
        }
        if (!ReferenceEquals(Camera.Current, camera))
        {
            overlay.Count = 0;
            return;
        }
        Land(rain, speed, dt);
        Move(speed, dt);
        Show();
    }

    /// <summary>How hard it rains on the glass, 0 (dry) to 1: the ground's wetness times the player's rain density.</summary>
    float RainOnGlass()
    {
        float wet = RenderSettings.Of(GameObject.Scene).Wetness;
        if (wet <= 0f) return 0f;
        float density = World.Current.GetSystem<GraphicsOptions>()?.RainDensity ?? 1f;
        return Math.Clamp(wet, 0f, 1f) * density;
    }

    /// <summary>New drops: more the harder it rains and the faster the plane flies into the rain.</summary>
    void Land(float rain, float speed, float dt)
    {
        spawnDebt += rain * (14f + 0.5f * speed) * dt;
        float aspect = Screen.Aspect;
        while (spawnDebt >= 1f)
        {
            spawnDebt -= 1f;
            int slot = FreeSlot();
            drops[slot] = new Drop
            {
                At = new Vector2(random.Range(0f, aspect), random.Range(0f, 1f)),
                Size = random.Range(0.01f, 0.032f),
                Life = random.Range(4f, 9f),
                RunAfter = random.Range(0.4f, 3f),
                Alive = true,
            };
        }
    }

    /// <summary>A free slot, else the oldest drop's.</summary>
    int FreeSlot()
    {
        int oldest = 0;
        for (int i = 0; i < MaxDrops; i++)
        {
            if (!drops[i].Alive) return i;
            if (drops[i].Age > drops[oldest].Age) oldest = i;
        }
        return oldest;
    }

    void Move(float speed, float dt)
    {
        float aspect = Screen.Aspect;
        var centre = new Vector2(aspect * 0.5f, 0.55f);
        float airflow = MathF.Max(0f, speed - AirflowFrom) * 0.02f;
        int alive = 0;
        for (int i = 0; i < MaxDrops; i++)
        {
            ref var d = ref drops[i];
            if (!d.Alive) continue;
            d.Age += dt;
            if (airflow > 0f)
            {
                // The air over the glass streams up and out from the middle of the view.
                var away = d.At - centre;
                var push = Vector2.Normalize(new Vector2(away.X, away.Y * 0.5f - 0.25f) + new Vector2(0f, -0.001f));
                d.Velocity += push * airflow * dt * (1f + d.Size * 40f);
            }
            else if (d.Age > d.RunAfter && d.Size > 0.02f)
            {
                // A heavy drop runs down the glass, wavering a little.
                d.Velocity = new Vector2(MathF.Sin(d.Age * 3f + i) * 0.01f, 0.05f + d.Size * 3f);
            }
            else d.Velocity *= MathF.Max(0f, 1f - 4f * dt);
            d.At += d.Velocity * dt;
            bool gone = d.Age > d.Life || d.At.Y < -0.1f || d.At.Y > 1.1f || d.At.X < -0.1f || d.At.X > aspect + 0.1f;
            if (gone) d.Alive = false;
            else alive++;
        }
        DropCount = alive;
    }

    void Show()
    {
        float aspect = Screen.Aspect;
        int n = 0;
        var sprites = overlay!.Sprites;
        for (int i = 0; i < MaxDrops && n < sprites.Length; i++)
        {
            ref var d = ref drops[i];
            if (!d.Alive) continue;
            float grown = Math.Clamp(d.Age / LandTime, 0f, 1f);
            float fade = Math.Clamp((d.Life - d.Age) / 0.5f, 0f, 1f);
            float moving = d.Velocity.Length();
            // Stretched along its way: a drop blown fast is a streak.
            float stretch = 1f + Math.Min(moving * 6f, 3f);
            float turn = moving > 1e-4f ? MathF.Atan2(-d.Velocity.X, d.Velocity.Y) * ScalarMath.Rad2Deg : 0f;
            var size = new Vector2(d.Size, d.Size * stretch) * grown;
            sprites[n++] = new OverlaySprite(new Vector2(d.At.X / aspect, d.At.Y), size, turn, new Color(1f, 1f, 1f, 0.9f * fade));
        }
        overlay.Count = n;
    }

    void Clear()
    {
        for (int i = 0; i < MaxDrops; i++) drops[i].Alive = false;
        DropCount = 0;
    }

    /// <summary>
    /// A drop on glass: a clear lens with a dark rim at the top, the sky's light caught along its
    /// lower edge and a bright glint; everything else see-through.
    /// </summary>
    static Texture2D DropTexture() => ArtCache.Get("texture:cockpit-drop", () =>
    {
        var texture = TexturePainter.Paint("CockpitDrop", 32, 32, (u, v) =>
        {
            float x = u * 2f - 1f, y = v * 2f - 1f;
            float r = MathF.Sqrt(x * x + y * y);
            if (r >= 1f) return Color.Clear;
            float edge = Math.Clamp((1f - r) * 6f, 0f, 1f);
            float rim = MathF.Pow(r, 6f);
            // Dark above (the lens shows the ground upside down), light below (the sky).
            float shade = 0.7f + 0.3f * y;
            float glint = MathF.Exp(-((x + 0.35f) * (x + 0.35f) + (y + 0.4f) * (y + 0.4f)) * 40f);
            float light = Math.Clamp(shade * (0.6f + 0.4f * rim) + glint, 0f, 1f);
            float alpha = Math.Clamp(0.3f + 0.6f * rim + glint, 0f, 1f) * edge;
            return new Color(light * 0.92f, light * 0.95f, light, alpha);
        });
        texture.Repeat = false;
        return texture;
    });
}
