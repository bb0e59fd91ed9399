using App;
using Engine.Audio;
using Engine.Core;
using Engine.Desktop;
using Engine.Desktop.Audio;
using Engine.Hosting;
using Engine.Platform;

var options = LaunchOptions.Parse(args, out string error);
if (options is { Help: true })
{
    Console.WriteLine(LaunchOptions.Usage);
    return 0;
}
if (options is null)
{
    Console.Error.WriteLine($"airport: {error}");
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}
if (!options.Headless && !DesktopHost.CanOpenWindow(out string noWindow))
{
    Console.Error.WriteLine(noWindow);
    return 2;
}
if (options.Seed is int seed) GameRandom.Seed(seed);
Preferences.Store = new PreferenceStore(options.PrefsPath ?? PreferenceStore.DefaultPath());
if (options.Headless) LinkOpener.Launcher = start => Log.Info($"headless: not opening {string.Join(' ', start.ArgumentList)}");

IAudioBackend? sound = options.Headless ? null : RaylibAudio.TryCreate();
var world = Game.GameWorld.Create(sound);
world.Scenes.Add(DemoScene.Name, DemoScene.Build);
world.Scenes.Add(AirfieldDemo.Name, AirfieldDemo.Build);

int startScene = 0;
if (options.Scene is string sceneName && !world.Scenes.TryResolve(sceneName, out startScene))
{
    var names = Enumerable.Range(0, world.Scenes.Count).Select(i => $"{i} {world.Scenes.NameOf(i)}");
    Console.Error.WriteLine($"airport: no scene \"{ScriptText.Shown(sceneName)}\"; the scenes are: {string.Join(", ", names)}");
    return 2;
}
SceneManager.LoadScene(startScene);

if (!options.Headless) return DesktopRun.Run(world, options, sound!);

var host = new HeadlessHost(world);
if (options.ScriptPath is string script)
    return new AutomationRunner(host, Console.Out).RunFile(script);
if (options.Frames is int frames)
{
    host.Run(frames);
    return 0;
}
while (!Application.QuitRequested) host.RunFrame();
return 0;
