using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Game.Kits.Vehicles;

namespace Game.Settings;

/// <summary>
/// Every setting of the SETTINGS screen, loaded from the preference store when the world is made
/// and applied at once whenever one changes: the volumes to the mixer, the controls to the input
/// layer, the graphics choices to <see cref="GraphicsOptions"/>, the touch scheme to the vehicle
/// kit, the speed units to the vehicle kit's readout. Camera distance and field of view reach the
/// chase cameras through <see cref="ChaseCameraSettings"/>, the HUD size the level's canvases and
/// flight display through <see cref="HudScale"/>. All keys start with "Settings." and no progress key is touched.
/// </summary>
public sealed class GameSettings : IWorldSystem
{
    public const string BindingPrefix = StoredBindings.Prefix;

    /// <summary>The shadow map sizes of the choices "Off", "1024", "2048".</summary>
    static readonly string[] ShadowChoices = ["Off", "1024", "2048"];
    static readonly string[] Levels = ["Low", "Medium", "High"];

    readonly World world;
    PreferenceStore store;
    // The store as the settings were last read from it, until the first scene is built (then null).
    string? readFrom;

    public GameSettings(World world, PreferenceStore? store = null)
    {
        this.world = world;
        this.store = store ?? Preferences.Store;
        Audio = [MasterVolume, MusicVolume, EffectsVolume];
        Controls = [InvertPitch, MouseSensitivity, StickSensitivity, DeadZone, TouchScheme, OnScreenControls];
        Graphics = [Fullscreen, WindowSize, VSync, FrameCap, Quality, Shadows, Detail, DrawDistance, RainDensity, FieldOfView];
        Gameplay = [CameraDistance, HudSize, LandingCue, Units];
        foreach (var setting in All()) setting.Changed += Apply;
        Quality.Changed += ApplyPreset;
        readFrom = "";
        Load();
    }

    /// <summary>
    /// Just before the first scene is built the store is read again if it changed since the world
    /// was made: what a script set up before its first frame ("set pref Settings.HudSize") is in
    /// play from the start, as it would be after a restart.
    /// </summary>
    void IWorldSystem.OnSceneUnloading(Scene scene)
    {
        if (readFrom is null) return;
        bool changed = readFrom != store.Snapshot();
        readFrom = null;
        if (changed) Load();
    }

    /// <summary>The world's settings (made and loaded from the store on first use).</summary>
    public static GameSettings For(World world) => world.GetSystem<GameSettings>() ?? world.AddSystem(new GameSettings(world));

    public NumberSetting MasterVolume { get; } = new("MasterVolume", "Master volume", 100, 0, 100, 10, " %");
    public NumberSetting MusicVolume { get; } = new("MusicVolume", "Music", 80, 0, 100, 10, " %");
    public NumberSetting EffectsVolume { get; } = new("EffectsVolume", "Effects", 100, 0, 100, 10, " %");

    public SwitchSetting InvertPitch { get; } = new("InvertPitch", "Invert pitch", false);
    public NumberSetting MouseSensitivity { get; } = new("MouseSensitivity", "Mouse sensitivity", 100, 10, 300, 10, " %");
    public NumberSetting StickSensitivity { get; } = new("StickSensitivity", "Stick sensitivity", 100, 10, 300, 10, " %");
    public NumberSetting DeadZone { get; } = new("DeadZone", "Stick dead zone", 15, 0, 50, 5, " %");
    public ChoiceSetting TouchScheme { get; } = new("TouchScheme", "On-screen steering", ["Buttons", "Tilt", "SteeringWheel"], 0, ["Buttons", "Tilt", "Wheel"]);
    public SwitchSetting OnScreenControls { get; } = new("OnScreenControls", "On-screen controls", true);

    public SwitchSetting Fullscreen { get; } = new("Fullscreen", "Fullscreen", false);
    public ChoiceSetting WindowSize { get; } = new("WindowSize", "Window size", ["1280x720", "1600x900", "1920x1080", "2560x1440"], 0, ["1280 × 720", "1600 × 900", "1920 × 1080", "2560 × 1440"]);
    public SwitchSetting VSync { get; } = new("VSync", "Vertical sync", true);
    public ChoiceSetting FrameCap { get; } = new("FrameCap", "Frame-rate cap", ["30", "60", "120", "Off"], 1, ["30 fps", "60 fps", "120 fps", "Off"]);
    public ChoiceSetting Quality { get; } = new("Quality", "Quality preset", Levels, 2);
    public ChoiceSetting Shadows { get; } = new("Shadows", "Shadows", ShadowChoices, 2);
    public ChoiceSetting Detail { get; } = new("Detail", "Levels of detail", Levels, 2);
    public NumberSetting DrawDistance { get; } = new("DrawDistance", "Draw distance", 2000, 500, 4000, 250, " m");
    public NumberSetting RainDensity { get; } = new("RainDensity", "Rain density", 100, 25, 100, 25, " %");
    public NumberSetting FieldOfView { get; } = new("FieldOfView", "Field of view", 60, 50, 90, 5, "°");

    public NumberSetting CameraDistance { get; } = new("CameraDistance", "Camera distance", 100, 70, 150, 10, " %");
    public NumberSetting HudSize { get; } = new("HudSize", "HUD size", 100, HudScale.Smallest, HudScale.Largest, 5, " %");
    public SwitchSetting LandingCue { get; } = new("LandingCue", "Landing cue", true);
    public ChoiceSetting Units { get; } = new("Units", "Speed units", ["kmh", "knots"], 0, ["km/h", "knots"]);

    /// <summary>The pages of the screen, each a list of settings in the order shown.</summary>
    public IReadOnlyList<Setting> Audio { get; }
    public IReadOnlyList<Setting> Controls { get; }
    public IReadOnlyList<Setting> Graphics { get; }
    public IReadOnlyList<Setting> Gameplay { get; }

    /// <summary>Speeds in knots rather than km/h.</summary>
    public bool SpeedInKnots => Units.Value == "knots";

    /// <summary>The player's bindings, as the input layer uses them.</summary>
    public ControlBindings Bindings => InputState.For(world).Controls;

    IEnumerable<Setting> All() => Audio.Concat(Controls).Concat(Graphics).Concat(Gameplay);

    /// <summary>Reads every setting and binding from the store (the store given, or the one in use) and applies them.</summary>
    public void Load(PreferenceStore? from = null)
    {
        store = from ?? store;
        foreach (var setting in All()) setting.Load(store);
        StoredBindings.Load(store, Bindings);
        if (readFrom is not null) readFrom = store.Snapshot();
        Apply();
    }

    /// <summary>
    /// Binds a key or pad control as the controls page asks (one of <paramref name="key"/> or
    /// <paramref name="pad"/>), stores the new binding, and returns the action it clashes with
    /// (nothing changes then), or null when it was bound.
    /// </summary>
    public ControlAction? Rebind(ControlAction action, BindingSlot slot, Key key, PadInput pad)
    {
        bool bound = slot is BindingSlot.Key or BindingSlot.AltKey
            ? Bindings.TryBind(action, slot, key, out var clash)
            : Bindings.TryBind(action, slot, pad, out clash);
        if (bound) store.SetString(BindingPrefix + action.Id, Bindings[action].ToString());
        return clash;
    }

    /// <summary>Every binding and the controls page's settings back to their defaults.</summary>
    public void ResetControls()
    {
        Bindings.ResetToDefaults();
        // An action never rebound has nothing stored and reads as its defaults already: only the others are written.
        foreach (var action in ControlActions.All)
            if (store.GetString(BindingPrefix + action.Id).Length > 0) store.SetString(BindingPrefix + action.Id, action.Defaults.ToString());
        foreach (var setting in Controls) setting.ResetToDefault();
        Apply();
    }

    /// <summary>Whether the card of controls for flying (or driving) has been shown once, ever.</summary>
    public bool CardShown(ActionGroup group) => store.GetString(CardKey(group)) == "On";

    public void MarkCardShown(ActionGroup group) => store.SetString(CardKey(group), "On");

    // Whole keys, not joined on each look: the card asks four times a second during play.
    const string FlyingCardKey = Setting.KeyPrefix + "FlyingCardShown", DrivingCardKey = Setting.KeyPrefix + "DrivingCardShown";

    static string CardKey(ActionGroup group) => group == ActionGroup.Fly ? FlyingCardKey : DrivingCardKey;

    /// <summary>The quality preset sets shadows, detail, draw distance and rain density; each can still be changed after.</summary>
    void ApplyPreset()
    {
        int level = Quality.Index;
        Shadows.Set(level);
        Detail.Set(level);
        DrawDistance.Set(level switch { 0 => 1000, 1 => 1500, _ => 2000 });
        RainDensity.Set(level switch { 0 => 25, 1 => 50, _ => 100 });
    }

    void Apply()
    {
        var volumes = AudioSystem.For(world).Volumes;
        volumes.Master = MasterVolume.Fraction;
        volumes.Music = MusicVolume.Fraction;
        volumes.Effects = EffectsVolume.Fraction;

        var controls = Bindings;
        controls.InvertPitch = InvertPitch.IsOn;
        controls.MouseSensitivity = MouseSensitivity.Fraction;
        controls.StickSensitivity = StickSensitivity.Fraction;
        controls.DeadZone = DeadZone.Fraction;
        if (Enum.TryParse<MobileControlScheme>(TouchScheme.Value, out var scheme)) VehicleSettings.Global.ControlScheme = scheme;
        VehicleSettings.Global.SpeedInKnots = SpeedInKnots;
        BrennicKit.FlightHud.ShowLandingCue = LandingCue.IsOn;

        var graphics = GraphicsOptions.For(world);
        graphics.Fullscreen = Fullscreen.IsOn;
        var size = WindowSize.Value.Split('x');
        graphics.WindowWidth = int.Parse(size[0]);
        graphics.WindowHeight = int.Parse(size[1]);
        graphics.VSync = VSync.IsOn;
        graphics.FrameCap = FrameCap.Value == "Off" ? 0 : int.Parse(FrameCap.Value);
        graphics.ShadowMapSize = Shadows.Value == "Off" ? 0 : int.Parse(Shadows.Value);
        graphics.DetailLevel = Detail.Index;
        graphics.DrawDistance = DrawDistance.Value;
        graphics.RainDensity = RainDensity.Fraction;
        graphics.FieldOfView = FieldOfView.Value;
    }
}
