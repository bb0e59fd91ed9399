using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;
using Game.Kits.Weapons;

namespace BrennicKit;

/// <summary>
/// On the player's plane: a hit marker round the crosshair for a moment whenever one of the
/// player's rounds takes hit points off a target of <see cref="TargetTag"/> (larger and red for a
/// kill), and a missile warning (a red frame round the screen and a blinking "MISSILE" with its
/// distance) while a homing round of <see cref="MissileTag"/> chases the player's plane. It reads
/// the scene's target finder's lists, so it searches nothing, and allocates nothing in steady state.
/// </summary>
public sealed class CombatAlerts : Component
{
    /// <summary>Tags of the objects whose hits are marked.</summary>
    public string[] TargetTag = Array.Empty<string>();
    /// <summary>The tag the missiles' rounds carry.</summary>
    public string MissileTag = "Missile";
    public Texture2D? HitMarker, WarningFrame;
    /// <summary>How long a hit marker stays up, seconds of real time.</summary>
    public float HitSeconds = 0.25f;
    public bool Show = true;

    const string Warning = "MISSILE";
    static readonly Color Hit = Color.White, Kill = new(1f, 0.3f, 0.25f);

    readonly Dictionary<DamageReceiver, int> seenHitPoints = new(ReferenceEqualityComparer.Instance);
    readonly List<DamageReceiver> gone = new();
    readonly NumberText range = new("", " m");
    // Own styles, so the warning's size does not spill into other displays' labels.
    readonly GuiStyle warningStyle = new() { Alignment = TextAnchor.UpperCenter, FontSize = 34, Bold = true, TextColor = Kill };
    readonly GuiStyle rangeStyle = new() { Alignment = TextAnchor.UpperCenter, FontSize = 20, TextColor = Kill };
    DamageReceiver? own;
    float hitUntil;
    bool killMark;
    int killsSeen = -1;
    float threatDistance;

    /// <summary>True while a missile chases the player's plane.</summary>
    public bool MissileWarning { get; private set; }

    protected override void Start() => own = GetComponent<DamageReceiver>();

    protected override void Update()
    {
        var finder = Brennic.AIPool;
        if (finder == null) return;
        WatchHits(finder);
        WatchMissiles(finder);
    }

    void WatchHits(AIManager finder)
    {
        float now = Time.RealTime;
        var score = BrennicGame.gameManager;
        if (score != null)
        {
            if (killsSeen >= 0 && score.Killed > killsSeen) Mark(now, kill: true);
            killsSeen = score.Killed;
        }
        for (int k = 0; k < TargetTag.Length; k++)
        {
            var list = finder.FindTargets(TargetTag[k]);
            if (list is null) continue;
            for (int i = 0; i < list.Count; i++)
            {
                var target = list[i];
                if (target == null || !target.ActiveInHierarchy) continue;
                var damage = target.GetComponent<DamageReceiver>();
                if (damage == null) continue;
                if (seenHitPoints.TryGetValue(damage, out int before) && damage.HP < before && damage.LatestHit == GameObject)
                    Mark(now, kill: false);
                seenHitPoints[damage] = damage.HP;
            }
        }
        // Targets shot down or removed leave the table, so it does not grow through a long battle.
        if (Time.FrameCount % 60 != 0) return;
        foreach (var entry in seenHitPoints)
            if (entry.Key == null || !entry.Key.GameObject.ActiveInHierarchy) gone.Add(entry.Key!);
        for (int i = 0; i < gone.Count; i++) seenHitPoints.Remove(gone[i]);
        gone.Clear();
    }

    void Mark(float now, bool kill)
    {
        if (!kill && killMark && now < hitUntil) return;
        hitUntil = now + (kill ? HitSeconds * 2f : HitSeconds);
        killMark = kill;
    }

    void WatchMissiles(AIManager finder)
    {
        MissileWarning = false;
        var missiles = finder.FindTargets(MissileTag);
        if (missiles is null || own == null) return;
        threatDistance = float.MaxValue;
        for (int i = 0; i < missiles.Count; i++)
        {
            var missile = missiles[i];
            if (missile == null || !missile.ActiveInHierarchy) continue;
            var round = missile.GetComponent<Round>();
            if (round == null || !ReferenceEquals(round.Target, own)) continue;
            MissileWarning = true;
            threatDistance = MathF.Min(threatDistance, System.Numerics.Vector3.Distance(round.Position, Transform.Position));
        }
    }

    protected override void OnGui()
    {
        if (!Show) return;
        int w = Screen.Width, h = Screen.Height;
        if (HitMarker is not null && Time.RealTime < hitUntil)
        {
            Gui.Color = killMark ? Kill : Hit;
            float size = killMark ? HitMarker.Width * 1.5f : HitMarker.Width;
            Gui.DrawTexture(new Rect(w / 2 - size / 2, h / 2 - size / 2, size, size), HitMarker);
        }
        if (MissileWarning)
        {
            // Blinks twice a second.
            bool on = (int)(Time.RealTime * 4f) % 2 == 0;
            Gui.Color = on ? Color.White : new Color(1f, 1f, 1f, 0.45f);
            if (WarningFrame is not null) Gui.DrawTexture(new Rect(0f, 0f, w, h), WarningFrame);
            Gui.Color = on ? Color.White : new Color(1f, 1f, 1f, 0.5f);
            Gui.Label(new Rect(0f, h / 2 - 140, w, 40f), Warning, warningStyle);
            Gui.Label(new Rect(0f, h / 2 - 100, w, 30f), range.For((int)threatDistance), rangeStyle);
        }
        Gui.Color = Color.White;
    }
}
